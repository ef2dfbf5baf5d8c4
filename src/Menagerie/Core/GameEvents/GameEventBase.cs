namespace Menagerie.Core.GameEvents;

/// <summary>A game-wide signal: an asset object any component can raise or listen to without knowing the other side.</summary>
public abstract class GameEventBase : WorldAsset
{
    /// <summary>Lower values initialise first; every event of the game shares 0, so declaration order decides.</summary>
    public virtual int InitOrder => 0;

    /// <summary>Set by a raise; cleared by <see cref="Clear"/> and <see cref="ResetActivation"/>.</summary>
    public bool isActive { get; private set; }

    /// <summary>True if the event may be raised only once until it is cleared.</summary>
    public abstract bool runOnce { get; }

    public abstract bool hasListener { get; }

    /// <summary>Reading it marks the event as raised; false for a run-once event that already was.</summary>
    protected bool CanRaise
    {
        get
        {
            if (runOnce && isActive)
            {
                return false;
            }

            isActive = true;
            return true;
        }
    }

    public virtual void Clear() => isActive = false;

    /// <summary>The event's initialisation step, called by its manager.</summary>
    public virtual void OnAwake()
    {
    }

    /// <summary>Makes a run-once event raisable again; the listeners stay.</summary>
    public void ResetActivation() => isActive = false;
}
