using Menagerie.Animals.Vision;
using Menagerie.Content.Sounds;
using Menagerie.Core.Audio;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Player;
using Menagerie.Progression;

namespace Menagerie.Content.Ship;

/// <summary>
/// The ship the player rides from the deck: the saucer model hovering over the water, its steering under the
/// joystick, its own catching range with a tractor beam, and the engine plume that shows while it flies.
/// </summary>
public static class SpaceShipContent
{
    /// <summary>How high the ship hovers; low enough for its beam to reach the animals, high enough to clear the shore.</summary>
    public const float HoverHeight = 1.8f;

    public const float RangeRadius = 4.2f;

    /// <summary>The saucer is drawn larger than its parts are made, so it reads from the camera's flying height.</summary>
    public const float ModelScale = 1.4f;
    public const float SpeedMax = 11f;
    public const float SpeedLerp = 2.5f;

    /// <summary>The engine's share of its full hum while the ship stands still.</summary>
    public const float EngineIdleVolume = 0.35f;

    private static readonly Color Beam = new(0.8f, 1f, 0.95f, 0.5f);

    /// <summary>The ship hovering over <paramref name="waterPoint"/>, and its seat.</summary>
    public static (SpaceShipManager Ship, Transform Seat) Build(World world, Vector3 waterPoint, PlayerManager player)
    {
        var ship = world.CreateObject("SpaceShip");
        ship.Tag = SpaceShipManager.SpaceShipTag;
        ship.Transform.Position = waterPoint with { Y = HoverHeight };
        ship.AddComponent(new Rigidbody { UseGravity = false });
        // Its body stays clear of the ground and the sea under it, so only walls and buildings ever push it.
        ship.AddComponent(new SphereCollider { Radius = 1.6f });
        var graphic = ship.CreateChild("Graphic");
        graphic.Transform.LocalScale = new Vector3(ModelScale);
        var parts = SpaceShipModel.Build(graphic);
        var animator = graphic.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Idle"));
        animator.AddState(new AnimatorState(SpaceShipManager.GetInState, ShipHoverMotion.GetInSeconds, Loop: false, Next: "Idle"));
        animator.AddMotion(new ShipHoverMotion(parts.Hull.Transform));
        var range = BuildRange(ship, player, parts.Seat, parts.Belly);
        var movement = ship.AddComponent(new SpaceShipMovement
        {
            Enabled = false,
            inputProvider = GameAssets.Of(world).Input,
            graphicTransform = graphic.Transform,
            speed_max = SpeedMax,
            speed_lerp = SpeedLerp,
        });
        ship.AddComponent(new SpaceShipEngineSound
        {
            spaceShipMovement = movement,
            hum = new HyperAudioEvent_loop { clip = GameSounds.ShipHum, volumeRange = new Vector2(EngineIdleVolume) },
            idleVolume = EngineIdleVolume,
        });
        var manager = ship.AddComponent(new SpaceShipManager
        {
            playerInSpaceShip = parts.Rider,
            spaceShipMovement = movement,
            playerVisionArea = range,
            objectAnimator = animator,
            engineParticleObject = BuildEngine(parts.Hull),
        });
        return (manager, parts.Seat);
    }

    /// <summary>The range sits on the water under the ship, where the animals swim; they fly up into the dome.</summary>
    private static PlayerVisionArea BuildRange(SceneObject ship, PlayerManager player, Transform hold, Transform belly)
    {
        var range = ship.CreateChild("VisionArea", new Vector3(0f, Island.WaterLevel + 0.06f - HoverHeight, 0f));
        range.AddComponent(new SphereCollider { IsTrigger = true, Radius = RangeRadius });
        var disc = range.AddComponent(new SpriteRenderer { Shape = SpriteShape.Disc, Size = new Vector2(RangeRadius * 2f), CastShadows = false });
        var area = range.AddComponent(new PlayerVisionArea
        {
            playerManager = player,
            isPlayer = false,
            backPackTransform = hold,
            visionSpriteRendered = disc,
            visionColor = new Color(0.7f, 0.95f, 1f, 0.55f),
            speedColor_show = 2.5f,
            speedColor_hide = 2f,
            spriteColor_alphaMax = 0.45f,
        });
        var beam = range.CreateChild("Beam");
        var cone = new ModelBuilder(beam).Add("Cone", MeshDescription.Cone(16), Beam);
        cone.SharedMaterial = new Material("Tractor beam") { Color = Beam, Transparent = true, Unlit = true };
        cone.CastShadows = false;
        beam.AddComponent(new TractorBeam { range = area, origin = belly });
        return area;
    }

    private static SceneObject BuildEngine(SceneObject hull)
    {
        var engine = hull.CreateChild("Engine", new Vector3(0f, -0.5f, 0f));
        engine.Transform.LocalRotation = Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        engine.AddComponent(new ParticleEmitter
        {
            EmissionRate = 30f,
            Lifetime = 0.5f,
            StartSpeed = 2.5f,
            StartSize = 0.45f,
            EndSizeScale = 0.2f,
            StartColor = Color.FromBytes(140, 230, 255),
            FadeOut = true,
            ConeAngle = 18f,
            Radius = 0.4f,
            MaxParticles = 40,
            WorldSpace = true,
        });
        return engine;
    }
}
