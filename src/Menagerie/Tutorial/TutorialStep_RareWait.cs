using System.Collections;
using System.Globalization;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;

namespace Menagerie.Tutorial;

/// <summary>
/// Waits, with the arrow set on the rare store but hidden, until the store reports one of its rare kinds in the
/// backpack. Until the player's level lets the first rare kind be caught, the hint names that level instead.
/// </summary>
public sealed class TutorialStep_RareWait : TutorialBase
{
    public Transform? targetTransform;
    public StoreArea_Rare? storeArea_Rare;

    /// <summary>The hint while no rare kind can be caught yet; {0} is the level that lets the first one be caught.</summary>
    public string hint_belowLevel = string.Empty;

    /// <summary>Set when the store reports a rare animal in the backpack after scene start, also before the step's turn.</summary>
    public bool isRareFound;

    private (int Level, string Format, string Text)? belowLevelText;

    public override string CurrentHint =>
        storeArea_Rare is { } store && FirstRareLevel(store) is { } level && PlayerLevel.instance.PlayerLevelValue < level && hint_belowLevel.Length > 0
            ? BelowLevelHint(level)
            : hint;

    public override IEnumerator TutorialProcess()
    {
        arrowRenderer?.ChangeArrowTarget(targetTransform);
        HideArrow();

        // An open store reports what the backpack holds at its creation, before anyone listens: a restart would miss it.
        if (storeArea_Rare is { IsActiveAndEnabled: true } store && (store.BackpackHoldsRare || store.animalCount > 0))
        {
            isRareFound = true;
        }

        yield return TutorialWait.Until(() => isRareFound);
    }

    protected override void Start()
    {
        if (storeArea_Rare is not null)
        {
            SubscribeUntilDestroyed(storeArea_Rare.CatchRareEvent, CatchRare);
        }
    }

    private static int? FirstRareLevel(StoreArea_Rare store)
    {
        int? first = null;
        foreach (var kind in store.animalPrefs)
        {
            first = Math.Min(first ?? kind.level, kind.level);
        }

        return first;
    }

    // The hint line asks for the hint every frame: the text is made once for the level it names.
    private string BelowLevelHint(int level)
    {
        if (belowLevelText is not { } made || made.Level != level || !ReferenceEquals(made.Format, hint_belowLevel))
        {
            made = (level, hint_belowLevel, string.Format(CultureInfo.InvariantCulture, hint_belowLevel, level));
            belowLevelText = made;
        }

        return made.Text;
    }

    private void CatchRare() => isRareFound = true;
}
