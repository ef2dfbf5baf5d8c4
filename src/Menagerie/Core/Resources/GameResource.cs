namespace Menagerie.Core.Resources;

/// <summary>A persisted game value: an asset object shared by every scene, registered with <see cref="GameResourceManager"/>.</summary>
public abstract class GameResource : WorldAsset
{
    /// <summary>Lower values initialise first; every resource of the game shares 0, so declaration order decides.</summary>
    public virtual int InitOrder => 0;

    /// <summary>The store key the resource is persisted under.</summary>
    public abstract string PrefsKey { get; }

    /// <summary>Drops the value listeners; the resource's own events are left alone.</summary>
    public abstract void ClearEvents();

    /// <summary>The one initialisation step at scene start, called by the manager.</summary>
    public abstract void OnAwake();
}
