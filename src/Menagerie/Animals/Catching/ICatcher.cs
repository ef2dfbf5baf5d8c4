namespace Vorlund.Catching;

/// <summary>An actor that catches targets.</summary>
public interface ICatcher
{
    Transform Transform { get; }

    /// <summary>The speed factor of a catch: 1 runs the target's nominal catch duration.</summary>
    float CatchingPowerCoef { get; }

    /// <summary>The target has been caught by this catcher.</summary>
    void CatchingCompleted(ICatchable catchable);
}
