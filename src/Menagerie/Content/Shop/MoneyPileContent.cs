/*
 * Builds the spot where earned cash piles up and is collected. Build assembles the pallet and its
 * trigger, then a MoneyStacker holding the bundle, burst and flat note templates, and last a
 * MoneyStackHelper that ties the stacker to the pop-up made by PopUp. The helper is returned so
 * that the shop can hand both it and its stacker to the customer spawner. Enabling the pop-up
 * plays its clip, whose closing event calls back into MoneyStackPop. PalletSize feeds the model,
 * the trigger and the obstacle, so they change together.
 */
using Menagerie.Content.Animals;
using Menagerie.Content.Sounds;
using Menagerie.Economy;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Content.Shop;

/// <summary>
/// The money pile beside the kiosk: a pallet that bundles jump onto, four by three a layer, a sparkle where each
/// bundle is collected and a green "+amount" that pops up over it.
/// </summary>
public static class MoneyPileContent
{
    public const float PopUpSeconds = 1.1f;
    private const float UnitsPerWorldUnit = 100f;
    /// <summary>
    /// X is the width along world X, and Y is the depth along world Z.
    /// </summary>
    private static readonly Vector2 PalletSize = new(3.4f, 1.6f);

    public static Template CollectBurst { get; } = new("MoneyBurst", BuildBurst);

    public static Template Bundle { get; } = new("MoneyBundle", root => BanknoteModel.Build(new ModelBuilder(root), root));

    public static Template FlatNote { get; } = new("FlatNote", BuildFlatNote);

    /// <summary>
    /// Adding 0.2 to the full size leaves a margin of 0.1 a side, 3.6 by 1.8 in all. The trigger in
    /// Build is 4 by 2.4, so it reaches past this edge and can be entered without crossing the
    /// obstacle.
    /// </summary>
    public static NavObstacle Obstacle =>
        new BoxObstacle(GroundRect.FromCenter(new Vector2(IslandSpots.MoneyPile.X, IslandSpots.MoneyPile.Z), PalletSize + new Vector2(0.2f)));

    /// <summary>The pile; the tutorial's cashier step gives it the payment goal that gates collecting it.</summary>
    public static MoneyStackHelper Build(World world)
    {
        var pile = world.CreateObject("MoneyPile");
        pile.Transform.Position = IslandSpots.MoneyPile;
        pile.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(PalletSize.X + 0.6f, 2f, PalletSize.Y + 0.8f) });
        var model = new ModelBuilder(pile);
        model.Add("Pallet", MeshDescription.Box, Palette.Wood, new Vector3(0f, 0.07f, 0f), new Vector3(PalletSize.X, 0.14f, PalletSize.Y)).CastShadows = false;
        // Slats sit at x -1.4, 0 and 1.4. Each spans heights 0.135 to 0.165, sunk slightly into
        // the pallet top at 0.14 so that no faces share a plane.
        for (var i = -1; i <= 1; i++)
        {
            model.Add("Slat", MeshDescription.Box, Palette.DarkWood, new Vector3(i * 1.4f, 0.15f, 0f), new Vector3(0.18f, 0.03f, PalletSize.Y)).CastShadows = false;
        }

        var monies = pile.CreateChild("Monies", new Vector3(0f, 0.22f, 0f));
        var stacker = pile.AddComponent(new MoneyStacker
        {
            moneiesParent = monies.Transform,
            stackSize = new Vector2(4f, 3f),
            stackOffset = new Vector3(0.76f, 0.17f, 0.42f),
            spawnScale = Vector3.One,
            m_CollectDelay = 0.04f,
            moneyObject = Bundle,
            collectParticle = CollectBurst,
            moneyPrefab2D = FlatNote,
            landSound = GameSounds.Coin,
        });
        return pile.AddComponent(new MoneyStackHelper
        {
            moneyStacker = stacker,
            moneyStackPop = PopUp(pile),
            collectSound = GameSounds.Collect,
        });
    }

    private static MoneyStackPop PopUp(SceneObject pile)
    {
        // White over a dark shadow, high over the pile: it reads over the notes and the lawn, and over the keeper's head.
        var pop = WorldBadgeCanvas.CreatePopUp(pile, "MoneyPop", 3.1f, new Vector2(340f, 120f), UnitsPerWorldUnit);
        var label = WorldBadgeCanvas.Label(pop, "Amount", string.Empty, 92f, Color.White);
        label.ShadowColor = Palette.PopUpShadow;
        label.ShadowOffset = new Vector2(0f, -7f);
        // The clip sets the scale outright, so its keys are multiples of the canvas's own scale,
        // read here before the first key of 0 can replace it.
        var scale = pop.Transform.LocalScale.X;
        // Grows to 1.3 times by 0.15 s, settles by 0.3 s and holds to the end while the amount
        // rises 60 canvas units. The event finds its method by name on the MoneyStackPop added
        // below.
        var clip = new AnimationClip("MoneyPop_show")
            .Scale(string.Empty, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, scale * 1.3f), new Keyframe(0.3f, scale), new Keyframe(PopUpSeconds, scale)))
            .Position("Amount", null, AnimationCurve.EaseInOut(0f, 0f, PopUpSeconds, 60f), null)
            .Event(PopUpSeconds, nameof(MoneyStackPop.DeactiveObject));
        pop.AddComponent(new ClipPlayer { PlayOnEnable = clip.Name }).AddClip(clip);
        pop.SetActive(false);
        return pop.AddComponent(new MoneyStackPop { moneyText = label });
    }

    /// <summary>
    /// With a rate of 0 the particles come from the burst alone: 10 at once, within the cap of 12.
    /// </summary>
    private static void BuildBurst(SceneObject root) => root.AddComponent(new ParticleEmitter
    {
        EmissionRate = 0f,
        BurstCount = 10,
        Lifetime = 0.45f,
        StartSpeed = 3f,
        StartSize = 0.18f,
        EndSizeScale = 0.2f,
        StartColor = Palette.Confetti,
        Shape = EmitterShape.Sphere,
        Radius = 0.2f,
        MaxParticles = 12,
    });

    private static void BuildFlatNote(SceneObject root) =>
        root.AddComponent(new UIImage { Sprite = Badges.Banknote, RaycastTarget = false }).Rect.SizeDelta = new Vector2(64f, 32f);
}
