namespace Vorlund.Catching;

/// <summary>A target that catchers chase and catch, one main catcher at a time.</summary>
public interface ICatchable
{
    /// <summary>The catcher has come into range.</summary>
    void StartChasing(ICatcher catcher);

    /// <summary>The catcher has left the range.</summary>
    void StopChasing(ICatcher catcher);

    /// <summary>The catcher asks to become the main catcher; true when accepted.</summary>
    bool StartCatching(ICatcher catcher);

    /// <summary>The catcher gives up; true when it was the main catcher and its catch is cancelled.</summary>
    bool StopCatching(ICatcher catcher);
}
