using Menagerie.Platform.Audio;
using static Menagerie.Platform.Audio.Synth;

namespace Menagerie.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised on first use instead of shipped as files. Each clip is scaled to the
/// level it is heard at: effects well under full scale, the sea far under them, so overlapping sounds stay clear
/// of clipping (the shared player also keeps at most <see cref="VoicesPerClip"/> of one clip at once).
/// </summary>
public static class GameSounds
{
    /// <summary>The loudest an action's sound gets.</summary>
    public const float EffectPeak = 0.28f;

    /// <summary>Ticks and clicks that repeat fast sit under the effects.</summary>
    public const float TickPeak = 0.14f;

    public const float AmbiencePeak = 0.09f;

    public const int VoicesPerClip = 3;

    /// <summary>One clip played again within this many seconds on the shared player is heard once.</summary>
    public const float RepeatGapSeconds = 0.04f;

    private static readonly List<Lazy<AudioClip>> Registry = [];

    /// <summary>A tick while the catch meter drains.</summary>
    public static AudioClip CatchTick => catchTick.Value;

    /// <summary>The caught animal pops up out of the water.</summary>
    public static AudioClip CatchPop => catchPop.Value;

    public static AudioClip BackpackBounce => backpackBounce.Value;

    /// <summary>The backpack is full: two soft notes falling.</summary>
    public static AudioClip BackpackFull => backpackFull.Value;

    /// <summary>The jet pack fires as the player leaves the ground.</summary>
    public static AudioClip TakeOff => takeOff.Value;

    /// <summary>The player lands on the island.</summary>
    public static AudioClip Land => land.Value;

    /// <summary>Anything thrown along an arc: an animal to a store or a hand, money to the pile.</summary>
    public static AudioClip Throw => throwSwoosh.Value;

    /// <summary>An animal lands in its store's pool or pen.</summary>
    public static AudioClip StoreDrop => storeDrop.Value;

    /// <summary>A customer pays.</summary>
    public static AudioClip Coin => coin.Value;

    /// <summary>The money pile is collected.</summary>
    public static AudioClip Collect => collect.Value;

    /// <summary>One portion of cash goes into a cash area; played at a rising pitch as the portions grow.</summary>
    public static AudioClip CashPortion => cashPortion.Value;

    public static AudioClip Unlock => unlock.Value;

    /// <summary>A latch clicks and a gate (or a barrier) swings open.</summary>
    public static AudioClip DoorOpen => doorOpen.Value;

    public static AudioClip LevelUp => levelUp.Value;

    public static AudioClip UpgradeBought => upgradeBought.Value;

    public static AudioClip UpgradeRefused => upgradeRefused.Value;

    public static AudioClip Tip => tip.Value;

    /// <summary>A visitor's tip coin lands on the ground.</summary>
    public static AudioClip TipLand => tipLand.Value;

    /// <summary>A visitor's camera takes a photo: the shutter opens and snaps shut.</summary>
    public static AudioClip Shutter => shutter.Value;

    public static AudioClip ShipBoard => shipBoard.Value;

    public static AudioClip ShipPark => shipPark.Value;

    /// <summary>The player dives into the sea.</summary>
    public static AudioClip Splash => splash.Value;

    public static AudioClip Click => click.Value;

    /// <summary>A soft, seamless loop of surf under everything.</summary>
    public static AudioClip SeaAmbience => seaAmbience.Value;

    /// <summary>The ship's engine, looping while it is steered.</summary>
    public static AudioClip ShipHum => shipHum.Value;

    /// <summary>The clips that loop; every other clip is a one-shot effect.</summary>
    public static IReadOnlyList<AudioClip> Loops => [SeaAmbience, ShipHum];

    /// <summary>Every clip, in the order they are listed here (made now if not yet).</summary>
    public static IReadOnlyList<AudioClip> All => [.. Registry.Select(c => c.Value)];

    private static readonly Lazy<AudioClip> catchTick = Clip("catchTick", TickPeak, () => Tone(Wave.Triangle, 1900f, 1700f, 0.035f, 0.001f, 1f));

    private static readonly Lazy<AudioClip> catchPop = Clip("catchPop", EffectPeak, () => Tone(Wave.Sine, 420f, 1150f, 0.13f, 0.002f, 1f));

    private static readonly Lazy<AudioClip> backpackBounce = Clip("backpackBounce", EffectPeak * 0.8f, () =>
        Sequence(0.03f, Tone(Wave.Sine, 190f, 95f, 0.12f, 0.002f, 1f), Tone(Wave.Triangle, 700f, 540f, 0.09f, 0.002f, 0.35f)));

    private static readonly Lazy<AudioClip> backpackFull = Clip("backpackFull", EffectPeak * 0.8f, () =>
        Sequence(0.1f, Tone(Wave.Triangle, 523f, 515f, 0.12f, 0.003f, 1f), Tone(Wave.Triangle, 392f, 380f, 0.22f, 0.003f, 1f)));

    private static readonly Lazy<AudioClip> takeOff = Clip("takeOff", EffectPeak * 0.7f, () =>
        Sequence(0.02f, Tone(Wave.Sine, 110f, 190f, 0.32f, 0.02f, 0.6f), Swoosh(0.38f, 1f, seed: 61)));

    private static readonly Lazy<AudioClip> land = Clip("land", TickPeak * 1.4f, () =>
        Sequence(0.01f, Tone(Wave.Sine, 150f, 70f, 0.12f, 0.002f, 1f), Click(0.05f, 0.3f, seed: 62)));

    private static readonly Lazy<AudioClip> throwSwoosh = Clip("throw", EffectPeak * 0.7f, () => Swoosh(0.3f, 1f, seed: 7));

    private static readonly Lazy<AudioClip> storeDrop = Clip("storeDrop", EffectPeak, () =>
        Sequence(0.04f, Tone(Wave.Sine, 760f, 210f, 0.09f, 0.001f, 1f), Swoosh(0.22f, 0.5f, seed: 21)));

    private static readonly Lazy<AudioClip> coin = Clip("coin", EffectPeak, () =>
        Sequence(0.07f, Tone(Wave.Square, 988f, 988f, 0.08f, 0.002f, 1f), Tone(Wave.Square, 1319f, 1319f, 0.3f, 0.002f, 1f)));

    private static readonly Lazy<AudioClip> collect = Clip("collect", EffectPeak * 0.8f, () =>
        Sequence(0.05f, [.. new[] { 1175f, 1319f, 1480f, 1568f, 1760f }.Select(hz => Tone(Wave.Square, hz, hz, 0.12f, 0.002f, 0.6f))]));

    private static readonly Lazy<AudioClip> cashPortion = Clip("cashPortion", TickPeak * 1.3f, () => Tone(Wave.Triangle, 880f, 930f, 0.06f, 0.001f, 1f));

    private static readonly Lazy<AudioClip> unlock = Clip("unlock", EffectPeak, () =>
        Sequence(0.12f, Bell(1047f, 0.8f, 0.6f), Bell(1568f, 0.9f, 0.5f), Bell(2093f, 0.7f, 0.3f)));

    private static readonly Lazy<AudioClip> doorOpen = Clip("doorOpen", EffectPeak * 0.8f, () =>
        Sequence(0.07f, Click(0.04f, 1f, seed: 51), Tone(Wave.Triangle, 210f, 330f, 0.5f, 0.06f, 0.7f), Swoosh(0.55f, 0.6f, seed: 52)));

    private static readonly Lazy<AudioClip> levelUp = Clip("levelUp", EffectPeak, () =>
        Sequence(0.1f, [.. new[] { 523f, 659f, 784f, 1047f }.Select((hz, i) => Tone(Wave.Triangle, hz, hz, i == 3 ? 0.6f : 0.2f, 0.004f, 1f))]));

    private static readonly Lazy<AudioClip> upgradeBought = Clip("upgradeBought", EffectPeak, () =>
        Sequence(0.08f, Tone(Wave.Triangle, 660f, 660f, 0.12f, 0.003f, 1f), Tone(Wave.Triangle, 990f, 1010f, 0.25f, 0.003f, 1f)));

    private static readonly Lazy<AudioClip> upgradeRefused = Clip("upgradeRefused", EffectPeak * 0.8f, () =>
        Sequence(0.11f, Tone(Wave.Square, 196f, 185f, 0.09f, 0.002f, 1f), Tone(Wave.Square, 165f, 150f, 0.14f, 0.002f, 1f)));

    private static readonly Lazy<AudioClip> tip = Clip("tip", EffectPeak * 0.8f, () => Sequence(0.06f, Bell(1760f, 0.35f, 1f), Bell(2637f, 0.4f, 0.6f)));

    private static readonly Lazy<AudioClip> tipLand = Clip("tipLand", TickPeak * 1.4f, () =>
        Sequence(0.05f, Bell(2349f, 0.22f, 1f), Bell(2093f, 0.3f, 0.7f)));

    private static readonly Lazy<AudioClip> shutter = Clip("shutter", TickPeak * 1.3f, () =>
        Sequence(0.035f, Click(0.02f, 1f, seed: 71), Swoosh(0.06f, 0.35f, seed: 72), Click(0.03f, 0.8f, seed: 73)));

    private static readonly Lazy<AudioClip> shipBoard = Clip("shipBoard", EffectPeak, () =>
        Sequence(0.05f, Tone(Wave.Sine, 180f, 620f, 0.45f, 0.01f, 1f), Swoosh(0.4f, 0.6f, seed: 31)));

    private static readonly Lazy<AudioClip> shipPark = Clip("shipPark", EffectPeak, () =>
        Sequence(0.05f, Tone(Wave.Sine, 620f, 160f, 0.45f, 0.01f, 1f), Swoosh(0.35f, 0.5f, seed: 32)));

    private static readonly Lazy<AudioClip> splash = Clip("splash", EffectPeak, () =>
        Sequence(0.02f, Tone(Wave.Sine, 240f, 70f, 0.15f, 0.002f, 0.8f), Swoosh(0.45f, 1f, seed: 41)));

    private static readonly Lazy<AudioClip> click = Clip("click", TickPeak * 1.2f, () => Tone(Wave.Triangle, 1400f, 1000f, 0.04f, 0.001f, 1f));

    private static readonly Lazy<AudioClip> shipHum = Clip("shipHum", AmbiencePeak, () => Drone(2f, 96f, throbsPerLoop: 6));

    private static readonly Lazy<AudioClip> seaAmbience = Clip("seaAmbience", AmbiencePeak, () => Surf(8f, seed: 3));

    private static Lazy<AudioClip> Clip(string name, float peak, Func<float[]> make)
    {
        var clip = new Lazy<AudioClip>(() => new AudioClip(name, Normalize(make(), peak), SampleRate));
        Registry.Add(clip);
        return clip;
    }
}
