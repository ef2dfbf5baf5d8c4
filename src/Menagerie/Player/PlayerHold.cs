namespace Menagerie.Player;

/// <summary>
/// Keeps the player still while anything holds it (a menu over the game): the joystick lets go of its drag and
/// ignores presses and steering keys until the last holder lets go. Holders that are destroyed stop holding.
/// </summary>
public sealed class PlayerHold
{
    private readonly HashSet<Component> holders = new(ReferenceEqualityComparer.Instance);

    public static PlayerHold Of(World world) => world.Statics.GetOrCreate(() => new PlayerHold());

    public bool IsHeld
    {
        get
        {
            holders.RemoveWhere(static h => !h.IsLive);
            return holders.Count > 0;
        }
    }

    public void Hold(Component holder) => holders.Add(holder);

    public void Release(Component holder) => holders.Remove(holder);
}
