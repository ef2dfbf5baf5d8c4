using System.Collections;
using System.Globalization;
using Menagerie.Animals;
using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Audio;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.UI;

namespace Menagerie.Progression;

/// <summary>
/// A priced spot on the ground that unlocks part of the level. While the player stands still on it, it takes the
/// player's cash in growing portions, throwing a banknote pack for each, and counts its price down; paid in full, it
/// switches on what it unlocks and itself off for good. A half-paid area keeps its remaining price across restarts.
/// While a menu holds the player (the start screen, the level-up card) it waits as it does for a moving player, so
/// nothing is paid, and no card opens, behind a screen.
/// </summary>
public sealed class CashArea : Component, ICashDropEvents
{
    public const string GetCashRoutine = "GetCash";
    private const float MovingPause = 0.1f;
    private const int MinimumPortion = 10;
    private const int PortionShareOfRemain = 11;

    public int extraKey;
    public UIImage? darkIconImage;
    public Transform? borderTransform;
    public float borderScale_max = 1.2f;
    public float borderScaleSpeed = 1f;
    public float playerdistance = 3f;

    /// <summary>Completing the area raises the player level and opens the level-up menu.</summary>
    public bool isUnlockChangeLevel;

    public StoreArea? Store;

    /// <summary>The kind drawn dark on the tile and shown by the level-up card when the area opens no store of its own.</summary>
    public Animal? unlockAnimal;

    /// <summary>Raised once, with this area, when it completes.</summary>
    public readonly Signal<CashArea> UnlockAction = new();

    /// <summary>Raised with this area after each portion, once the price left is stored.</summary>
    public readonly Signal<CashArea> CashPaidAction = new();

    public int cashAmount_base = 5;
    public int cashAmount_step = 5;
    public int cashAmount_current;

    /// <summary>Seconds before the next payment, by seconds since the payments (re)started.</summary>
    public AnimationCurve dropDelay_curve = AnimationCurve.Constant(0f, 1f, 0.1f);

    public double dropTime_start;
    public int costAmount_total = 100;
    public SceneObject[] activeObjects_list = [];

    /// <summary>What the unlocked objects take the place of (a store's empty lot), switched off with them on.</summary>
    public SceneObject[] replacedObjects_list = [];
    public CashPack? cashPack;
    public UIText? cashText;
    public Transform? cashStartTransform;
    public Transform? playerTransfrom;
    public PlayerManager? playerManager;

    /// <summary>Heard for each portion, a little higher with every portion of one stand.</summary>
    public AudioClip? portionSound;

    public AudioClip? unlockSound;

    /// <summary>Portions paid since the player last stood still here, which raise the portion sound's pitch.</summary>
    public int portionsInRun;

    /// <summary>Raised on every pass of the payments in which a payment is made.</summary>
    public Signal CashDropEvent_start { get; } = new();

    /// <summary>Raised when the payments pause (the player moves), end, or complete the area.</summary>
    public Signal CashDropEvent_end { get; } = new();

    public int ExtraKey => extraKey;

    public string DoneKey => "cashArea" + ExtraKeyText;

    public string CostKey => "cashAreaCost" + ExtraKeyText;

    public bool IsDone
    {
        get => World.Store.GetBool(DoneKey);
        private set => World.Store.SetBool(DoneKey, value);
    }

    public int CostAmount_remain
    {
        get => World.Store.GetInt(CostKey, costAmount_total);
        private set => World.Store.SetInt(CostKey, value);
    }

    /// <summary>How much of the full price is paid, 0 to 1; a stored remainder above a since-lowered price reads as nothing paid.</summary>
    public float PaidShare => costAmount_total > 0 ? Math.Clamp(1f - ((float)CostAmount_remain / costAmount_total), 0f, 1f) : 0f;

    private Animal? UnlockedKind => Store?.AnimalSpawner_script.animalPrefab ?? unlockAnimal;

    private string ExtraKeyText => extraKey.ToString(CultureInfo.InvariantCulture);

    /// <summary>At creation: a done area switches on what it unlocked; a locked one shows its price and the kind it opens.</summary>
    public void Activation()
    {
        if (IsDone)
        {
            ActiveObjects();
            return;
        }

        ShowRemain(CostAmount_remain);
        if (darkIconImage is not null)
        {
            darkIconImage.Sprite = UnlockedKind?.animalDarkSprite;
        }
    }

    /// <summary>For development only: shows what the area unlocks without paying or saving anything.</summary>
    public void Button_VirtualOpen() => ActiveObjects();

    /// <summary>Grows the portion while it is below an eleventh of the price left, keeps it at least 10, caps it by what is left.</summary>
    public void ChangeCashAmount(int costAmount)
    {
        if (cashAmount_current < costAmount / PortionShareOfRemain)
        {
            cashAmount_current += cashAmount_step;
        }

        if (cashAmount_current < MinimumPortion)
        {
            cashAmount_current = MinimumPortion;
        }

        if (costAmount < cashAmount_current)
        {
            cashAmount_current = costAmount;
        }
    }

    public float ChangeDelayAmount() => dropDelay_curve.Evaluate((float)(World.Time.GameTime - dropTime_start));

    public void ResetDropData()
    {
        portionsInRun = 0;
        cashAmount_current = cashAmount_base;
        dropTime_start = World.Time.GameTime;
    }

    protected override void Awake() => Activation();

    protected override void Start() => playerTransfrom = PlayerManager.instance?.Transform;

    protected override void Update() => BorderChangeScale();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != PlayerManager.PlayerTag)
        {
            return;
        }

        World.Log.Info("player enter");
        ResetDropData();
        playerManager = other.GetComponentInParent<PlayerManager>();
        cashStartTransform = playerManager?.CashStartTransfrom;
        StartRoutine(GetCashRoutine, GetCash());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == PlayerManager.PlayerTag)
        {
            StopRoutine(GetCashRoutine);
        }
    }

    private void BorderChangeScale()
    {
        if (borderTransform is null || playerTransfrom is null)
        {
            return;
        }

        var near = Vector3.Distance(playerTransfrom.Position, Transform.Position) < playerdistance;
        var scale = borderTransform.LocalScale.X + ((near ? 1f : -1f) * borderScaleSpeed * World.Time.DeltaTime);
        scale = MathF.Max(1f, MathF.Min(scale, borderScale_max));
        borderTransform.LocalScale = new Vector3(scale);
    }

    private IEnumerator GetCash()
    {
        var cash = Cash.instance;
        while (cash.CashAvailable(1) && CostAmount_remain >= 1)
        {
            if (playerManager is { playerMovement.IsStop: false } || PlayerHold.Of(World).IsHeld)
            {
                CashDropEvent_end.Raise();
                ResetDropData();
                yield return new WaitForSeconds(MovingPause);
                continue;
            }

            CashDropEvent_start.Raise();
            PayPortion(cash);

            yield return new WaitForSeconds(ChangeDelayAmount());
        }

        CashDropEvent_end.Raise();
    }

    // The cash taken, the price left and, on completion, the done flag and the level reach the save together.
    private void PayPortion(Cash cash)
    {
        using (World.Store.BeginBatch())
        {
            Pay(cash);
            if (CostAmount_remain == 0)
            {
                Complete();
            }
        }
    }

    private void Pay(Cash cash)
    {
        var remain = CostAmount_remain;
        ChangeCashAmount(remain);
        cashAmount_current = Math.Min(cashAmount_current, cash.Cash_Get());
        cash.Cash_Change(-cashAmount_current);
        CostAmount_remain = remain - cashAmount_current;
        ShowRemain(remain - cashAmount_current);
        CashPaidAction.Raise(this);
        AudioPlayer.Play(portionSound, PortionPitch(portionsInRun++));
        if (cashPack is not null && cashStartTransform is not null)
        {
            cashPack.Create(cashStartTransform, Transform, CashPack.CashTypeEnum.oneTime);
        }
    }

    private void Complete()
    {
        if (Store is not null)
        {
            Store.isFirstOpen = true;
        }

        ActiveObjects();
        AudioPlayer.Play(unlockSound);
        IsDone = true;
        if (isUnlockChangeLevel)
        {
            PlayerLevel.instance.IncreaseLevel(1);
            ShowLevelUp();
        }

        UnlockAction.Raise(this);
        CashDropEvent_end.Raise();
    }

    /// <summary>Announces the level with the kind of the store this area opened.</summary>
    private void ShowLevelUp()
    {
        if (LevelUpMenu.Instance is { } menu && UnlockedKind is { } kind)
        {
            menu.animal = kind;
            LevelUpMenu.ShowPanel();
        }
    }

    private void ActiveObjects()
    {
        foreach (var unlocked in activeObjects_list)
        {
            unlocked.SetActive(true);
        }

        foreach (var replaced in replacedObjects_list)
        {
            replaced.SetActive(false);
        }

        SceneObject.SetActive(false);
    }

    /// <summary>Each portion of a stand sounds a semitone above the last, up to an octave.</summary>
    public static float PortionPitch(int portion) => MathF.Pow(2f, Math.Min(portion, 12) / 12f);

    private void ShowRemain(int remain)
    {
        if (cashText is not null)
        {
            cashText.Text = remain.ToString(CultureInfo.InvariantCulture);
        }
    }
}
