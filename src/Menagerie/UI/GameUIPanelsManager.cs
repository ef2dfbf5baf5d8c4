using Menagerie.Core;

namespace Menagerie.UI;

/// <summary>
/// Counts the open panels that are not popups and tells listeners when the first one opens and the last one
/// closes. Each panel is counted at most once, so a panel hidden by a listener while it opens, or hidden twice,
/// never takes the count below what its own opening added.
/// </summary>
public static class GameUIPanelsManager
{
    /// <summary>Called when the number of open counting panels goes from 0 to 1.</summary>
    public static Signal OnAnyPanelShow => Tally.AnyShown;

    /// <summary>Called when that number returns to 0.</summary>
    public static Signal OnAllPanelsHide => Tally.AllHidden;

    /// <summary>The open counting panels of the running game; it lives for the whole run, across scene loads.</summary>
    public static int activePanels => Tally.Count;

    public static bool IsAnyPanelActive => activePanels > 0;

    private static PanelTally Tally => WorldSingleton.CurrentOrCreate(NewTally);

    private static PanelTally TallyOf(World world) => world.Statics.GetOrCreate(NewTally);

    private static PanelTally NewTally() => new();

    /// <summary>Brings the count in line with <paramref name="panel"/>'s <see cref="GameUIPanel.IsActive"/>; the show and hide sequences call it.</summary>
    public static void PanelUpdate(GameUIPanel panel)
    {
        if (panel.IsPopup)
        {
            return;
        }

        var tally = TallyOf(panel.World);
        if (panel.IsActive && !tally.Counts(panel))
        {
            if (tally.Count == 0 && tally.AnyShown.HasSubscribers)
            {
                tally.AnyShown.Raise();

                // A listener may have hidden the panel; its own hide found it uncounted and left the count alone.
                if (!panel.IsActive)
                {
                    tally.RaiseAllHiddenIfNone();
                    return;
                }
            }

            tally.Add(panel);
        }
        else if (!panel.IsActive && tally.Counts(panel))
        {
            tally.Remove(panel);
            tally.RaiseAllHiddenIfNone();
        }
    }
}
