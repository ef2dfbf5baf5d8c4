using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Audio;
using Menagerie.Player;

namespace Menagerie.Economy;

/// <summary>
/// The money pile's value and trigger: each payment raises the value by the whole price at once, and the player
/// standing on the pile turns all of it into cash. The value is saved, so money not yet collected survives a restart.
/// </summary>
public sealed class MoneyStackHelper : Component
{
    public const string ValueKey = "MoneyStackValue";

    /// <summary>A pile rebuilt at start shows one bundle per this much value, up to <see cref="RebuiltBundlesMax"/>.</summary>
    public const int RebuiltBundleValue = 5;

    public const int RebuiltBundlesMax = 48;

    public MoneyStacker? moneyStacker;
    public MoneyStackPop? moneyStackPop;

    /// <summary>Gives the payment goal that must be met before the pile can be collected; none leaves it open.</summary>
    public ICashierGoal? tutorialStep_Cashier;

    /// <summary>Heard when a positive value is collected.</summary>
    public AudioClip? collectSound;

    /// <summary>Raised when a positive value is collected.</summary>
    public readonly Signal MoneyCollectedEvent = new();

    public int moneyStackValue
    {
        get => World.Store.GetInt(ValueKey, 0);
        set => World.Store.SetInt(ValueKey, value);
    }

    protected override void Start()
    {
        var bundles = Math.Min(RebuiltBundlesMax, (moneyStackValue + RebuiltBundleValue - 1) / RebuiltBundleValue);
        for (var i = 0; i < bundles; i++)
        {
            moneyStacker!.AddMoney(moneyStacker.Transform.Position);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Tag != PlayerManager.PlayerTag || tutorialStep_Cashier is { isCashierTutorialDone: false })
        {
            return;
        }

        var value = moneyStackValue;
        if (value > 0)
        {
            moneyStackPop?.StartData(value);
            AudioPlayer.Play(collectSound);
            MoneyCollectedEvent.Raise();
        }

        moneyStacker?.Collect();
        using (World.Store.BeginBatch())
        {
            Cash.instance.Cash_Change(value);
            moneyStackValue = 0;
        }
    }
}
