/*
 * Turns each AnimalKind record into a Template whose callback assembles the animal's object tree.
 * The templates for the game's kinds are created together and then looked up by name; Prefab reads
 * a kind's Animal data through the same lookup. Build wires the parts in order of dependence:
 * data, movement and flight first, then the graphic, then the state manager that refers to them.
 * AddStates comes last, since the states need the movement and scaler and the manager needs the
 * states.
 */
using Menagerie.Animals;
using Menagerie.Animals.States;
using Menagerie.Content.Sounds;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Content.Animals;

/// <summary>
/// Builds an animal kind's template: the kind's data, movement, trigger tagged "animal" on the animal layer, model with its swim
/// motion and outline, arc flight, catch meter, level badge and the five states.
/// </summary>
public static class AnimalTemplates
{
    public const string AnimalTag = "animal";
    public const string GraphicName = "Graphic";

    private const float TriggerRadius = 1.2f;
    private const float MeterHeight = 1.9f;
    private const float BadgeHeight = 2.6f;
    private const float DeathSeconds = 0.3f;

    /// <summary>
    /// Keyed by animalType, so two kinds in AnimalKinds.All with the same name would make this
    /// initialiser throw.
    /// </summary>
    private static readonly Dictionary<string, Template> Templates = AnimalKinds.All.ToDictionary(k => k.animalType, Create);

    /// <summary>
    /// Only the name is compared: a kind missing from AnimalKinds.All throws, and an altered copy
    /// of a listed kind gets the listed kind's template.
    /// </summary>
    public static Template Of(AnimalKind kind) => Templates[kind.animalType];

    /// <summary>The kind's data in <paramref name="world"/>, read from its template without making a copy.</summary>
    public static Animal Prefab(AnimalKind kind, World world) => Of(kind).Data<Animal>(world)!;

    /// <summary>A new template for <paramref name="kind"/>; the game's own kinds are made once, in <see cref="Of"/>.</summary>
    public static Template Create(AnimalKind kind)
    {
        // Declared before it is assigned so that the callback can capture the template it belongs
        // to. The variable is null until the constructor returns, so the callback must not run
        // before then.
        Template? template = null;
        template = new Template(kind.animalType, root => Build(root, kind, template!));
        return template;
    }

    private static void Build(SceneObject root, AnimalKind kind, Template template)
    {
        root.Tag = AnimalTag;
        root.Layer = Layers.Animal;
        // The price is not stored here; AnimalPriceTable pairs it with this component.
        var animal = root.AddComponent(new Animal { animalType = kind.animalType, level = kind.level, template = template });
        var movement = root.AddComponent(new AnimalMovement { animal = animal, time_maxNormal = kind.time_maxNormal, time_maxExcape = kind.time_maxExcape });
        var collider = root.AddComponent(new SphereCollider { IsTrigger = true, Radius = TriggerRadius });
        var flight = root.AddComponent<SplashObjectMovemenet>();

        var graphic = root.CreateChild(GraphicName);
        // Movement, outline and scaler work with the Graphic object while the swim motion is
        // handed the Body below it, which gives the swim a transform of its own.
        var body = graphic.CreateChild("Body");
        // Must run before the icons are requested, because they are painted from the parts it
        // adds.
        kind.buildModel(new ModelBuilder(body));
        (animal.animalIcon, animal.animalDarkSprite) = AnimalIcons.Of(kind.animalType, body);
        movement.graphicTransform = graphic.Transform;
        var outline = graphic.AddComponent(new Outline { Color = kind.outlineColor, Width = 0.08f, Enabled = false });
        graphic.AddComponent<Animator>()
            .AddState(new AnimatorState(SwimMotion.SwimState))
            .AddState(new AnimatorState(SwimMotion.DeathState, DeathSeconds, Loop: false))
            .AddMotion(new SwimMotion(body.Transform));
        var scaler = graphic.AddComponent(new SplashObjectHelper { splashObjectMovemenet = flight });

        var stateManager = root.AddComponent(new AnimalStateManager
        {
            outline = outline,
            animal = animal,
            animalCatchingUI = CatchMeterContent.Build(root, MeterHeight, kind.hp_max),
            animalLevelUI = LevelBadgeContent.Build(root, BadgeHeight),
            splashObjectMovemenet = flight,
            animalCollider = collider,
            animalCatchedParticlePref = CatchEffectContent.Prefab(root.World),
            speed_normal = kind.speed_normal,
            speed_escape = kind.speed_escape,
        });
        // Animal and state manager refer to each other, so this side of the link can be set only
        // once the manager exists.
        animal.animalStateManager = stateManager;
        animal.animalMovement = movement;
        AddStates(root, stateManager, movement, scaler);
    }

    private static void AddStates(SceneObject root, AnimalStateManager stateManager, AnimalMovement movement, SplashObjectHelper scaler)
    {
        stateManager.animalState_Normal = root.AddComponent(new AnimalState_Normal { animalMovement = movement });
        stateManager.animalState_Catching = root.AddComponent(new AnimalState_Catching { animalMovement = movement, catchSound = GameSounds.CatchPop });
        // The two curves meet at a quarter size: the animal shrinks from 1 to 0.25 on its way to
        // the character and grows from 0.25 to 1 on its way to the store. Change both ends
        // together, or its size jumps between the flights.
        stateManager.animalState_Throw = root.AddComponent(new AnimalState_Throw
        {
            splashObjectHelpr = scaler,
            throwSound = GameSounds.Throw,
            scaleCurve_toCharacter = AnimationCurve.Linear(0f, 1f, 1f, 0.25f),
            scaleCurve_toStore = AnimationCurve.Linear(0f, 0.25f, 1f, 1f),
        });
        stateManager.animalState_Escape = root.AddComponent(new AnimalState_Escape { animalMovement = movement });
        stateManager.animalState_Idle = root.AddComponent<AnimalState_Idle>();
        // Has to follow the assignment of the normal state above, or it would copy a null.
        stateManager.initialState = stateManager.animalState_Normal;
    }
}
