using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Audio;
using Menagerie.Platform.UI;

namespace Menagerie.Progression;

/// <summary>
/// One card of the upgrade menu: shows the next level of its stat with the price and the value it brings, and
/// buys it with a green bounce when the player has the cash, or refuses with a red bounce.
/// </summary>
public sealed class UpgradePack : Component
{
    public const string RedBounceClip = "UpgradePack_redBounce";
    public const string GreenBounceClip = "UpgradePack_greenBounce";
    public const string Arrow = " → ";

    public PlayerStat playerStat = null!;
    public UIText? cashText;
    public UIText? levelText;

    /// <summary>Holds price and level; shown while a next level exists.</summary>
    public SceneObject? infoPack;

    /// <summary>Shown instead of <see cref="infoPack"/> at the last level.</summary>
    public SceneObject? maxPack;

    public ClipPlayer? objectAnim;

    /// <summary>The entry last looked up.</summary>
    public PlayerStatClass? statInfo;

    /// <summary>The stat's value now and at the next level ("5 → 8"), or only now at the last level.</summary>
    public UIText? valueText;

    /// <summary>How a stat value is written, for instance "0" for whole animals or "0.0" for speeds.</summary>
    public string valueFormat = "0.#";

    public AudioClip? boughtSound;
    public AudioClip? refusedSound;

    /// <summary>Raised after each successful purchase.</summary>
    public Signal UpgradeDoneEvent { get; } = new();

    /// <summary>Whether a press would buy: a next level exists and the cash covers its price.</summary>
    public bool CanBuy => TryGetNext(out var entry) && Cash.instance.CashAvailable(entry.cost);

    public void Refresh()
    {
        statInfo = null;
        var hasNext = TryGetNext(out var entry);
        if (entry is not null)
        {
            SetText(levelText, "Level " + (playerStat.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture));
            SetText(cashText, entry.cost.ToString(CultureInfo.InvariantCulture));
        }

        SetText(valueText, ValueLine(entry));
        infoPack?.SetActive(hasNext);
        maxPack?.SetActive(!hasNext);
    }

    /// <summary>
    /// Buys the next level. Nothing is taken unless the level is there to buy and the whole price is paid, so a
    /// refusal (too little cash, or a stat already at its last level) never costs the player anything.
    /// </summary>
    public void UpgradeButton()
    {
        if (maxPack?.ActiveSelf == true)
        {
            return;
        }

        if (!TryGetNext(out var entry))
        {
            Refresh();
            Bounce(RedBounceClip, refusedSound);
            return;
        }

        statInfo = entry;
        var cash = Cash.instance;
        // The price and the new level are one change: a save never holds one without the other.
        using (World.Store.BeginBatch())
        {
            if (!cash.CashAvailable(entry.cost) || !cash.Cash_Change(-entry.cost))
            {
                Bounce(RedBounceClip, refusedSound);
                return;
            }

            playerStat.IncreaseLevel();
        }

        Refresh();
        Bounce(GreenBounceClip, boughtSound);
        if (UpgradeDoneEvent.HasSubscribers)
        {
            UpgradeDoneEvent.Raise();
        }
    }

    // The stat may have changed while the menu was closed (another card, a loaded save), so each opening shows it anew.
    protected override void OnEnable() => Refresh();

    // A stat without entries has no level to buy (the table itself cannot be read).
    private bool TryGetNext([NotNullWhen(true)] out PlayerStatClass? entry)
    {
        entry = null;
        if (playerStat.statList.Count == 0 || !playerStat.GetInfo(playerStat.CurrentLevel + 1, out var found))
        {
            return false;
        }

        entry = found;
        return true;
    }

    private string ValueLine(PlayerStatClass? next)
    {
        if (playerStat.statList.Count == 0)
        {
            return string.Empty;
        }

        var now = Value(playerStat.CurrentValue);
        return next is null ? now : now + Arrow + Value(next.value);
    }

    private static void SetText(UIText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }

    // A bounce pressed again while it plays starts over, so every press answers.
    private void Bounce(string clip, AudioClip? sound)
    {
        AudioPlayer.Play(sound);
        objectAnim?.Rewind(clip);
        objectAnim?.Play(clip);
    }

    private string Value(float value) => value.ToString(valueFormat, CultureInfo.InvariantCulture);
}
