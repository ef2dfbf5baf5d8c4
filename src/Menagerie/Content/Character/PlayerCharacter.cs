/*
 * Assembles the player object and wires its components together. Build makes the model first,
 * because the vision area and the animators need its parts; it then adds the body, the movement,
 * the dive and the overhead canvas, and gathers them in the PlayerManager it returns. The dive and
 * the vision area are made before that manager exists, so their links back to it are filled in
 * last. Dive and flight start disabled.
 */
using Menagerie.Content.Sounds;
using Menagerie.Core.Audio;
using Menagerie.Platform.Animation;
using Menagerie.Player;
using Menagerie.Presentation;

namespace Menagerie.Content.Character;

/// <summary>
/// The player in the level: the model with its animators, a body that gravity keeps on the ground, the movement
/// under the joystick, the dive off the board and the hub that other parts reach the player through.
/// </summary>
public static class PlayerCharacter
{
    public const string PlayerTag = PlayerManager.PlayerTag;
    public const float BounceSeconds = 0.3f;

    public static PlayerManager Build(World world, Vector3 position)
    {
        var player = world.CreateObject("Player");
        player.Tag = PlayerTag;
        player.Layer = Layers.Player;
        player.Transform.Position = position;
        var parts = PlayerModel.Build(player);
        var body = player.AddComponent(new Rigidbody());
        // With its centre at 0.95 and a height of 1.9, the capsule runs from 0 to 1.9, so the
        // object's origin is at the feet.
        player.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.95f, 0f), Radius = 0.4f, Height = 1.9f });

        var vision = PlayerVisionContent.Build(player, parts.BackPackPoint);
        var movement = player.AddComponent(new PlayerMovement
        {
            inputProvider = GameAssets.Of(world).Input,
            graphicTransform = parts.Graphic.Transform,
            animController = CharacterAnimator(parts),
            groundLayer = LayerMask.FromLayers(Layers.Ground),
            playerVisionArea = vision,
            backpackAnimator = BackpackAnimator(parts),
            jetpackParticle = [.. parts.Flames],
            takeOffSound = GameSounds.TakeOff,
            landSound = GameSounds.Land,
        });
        // The curve goes from 0 up to 1 at 0.4 and back to 0 at 1, a quick rise and a longer fall.
        var dive = player.AddComponent(new PlayerDive
        {
            Enabled = false,
            playerRigid = body,
            time_max = 0.9f,
            diveSound = GameSounds.Splash,
            yFactor = 2.2f,
            yCurve = new AnimationCurve(new Keyframe(0f, 0f, 4f, 4f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f, -2.5f, -2.5f)),
        });
        var canvasParent = player.CreateChild("CanvasParent", new Vector3(0f, 3.3f, 0f));
        var canvas = PlayerCanvasContent.Build(canvasParent.Transform);
        var flight = player.AddComponent(new SplashObjectMovemenet { Enabled = false });
        var manager = player.AddComponent(new PlayerManager
        {
            playerMovement = movement,
            playerVisionArea = vision,
            playerDive = dive,
            canvasParent = canvasParent.Transform,
            playerCanvasTransform = canvas.Transform,
            cashStartTransfrom = player.CreateChild("CashStart", new Vector3(0f, 1.1f, 0.4f)).Transform,
            splashObjectMovemenet = flight,
            backPackAnim = BounceClips(parts),
            backPackTransform = parts.BackPackPoint,
        });
        dive.playerManager = manager;
        vision.playerManager = manager;
        return manager;
    }

    private static Animator CharacterAnimator(PlayerModelParts parts)
    {
        var animator = parts.Graphic.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Idle"));
        // Plays once for 0.6 and then passes to Idle by name, so the name must match the state
        // added above.
        animator.AddState(new AnimatorState(PlayerMovement.GetInState, 0.6f, Loop: false, Next: "Idle"));
        animator.AddMotion(new PlayerPoseMotion(parts));
        return animator;
    }

    private static Animator BackpackAnimator(PlayerModelParts parts)
    {
        var animator = parts.Backpack.AddComponent<Animator>();
        // The lid motion asks only whether the open state is current, so close, like any state but
        // open, lowers the lid.
        animator.AddState(new AnimatorState(PlayerMovement.BackpackCloseState));
        animator.AddState(new AnimatorState(PlayerMovement.BackpackOpenState));
        animator.AddMotion(new BackpackLidMotion(parts.Lid));
        return animator;
    }

    private static ClipPlayer BounceClips(PlayerModelParts parts)
    {
        var clips = parts.Backpack.AddComponent<ClipPlayer>();
        // Swells to 1.3 at 0.105 s (0.3 * 0.35) and is back to 1 at 0.3 s, so a finished bounce
        // leaves the size unchanged.
        var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(BounceSeconds * 0.35f, 1.3f), new Keyframe(BounceSeconds, 1f));
        clips.AddClip(new AnimationClip(PlayerManager.BackPackBounceClip).Scale(string.Empty, swell).Event(0f, nameof(AnimatorAudioPlayer.PlayAudio), GameSounds.BackpackBounce));
        // The clip's event at time 0 names PlayAudio, so the component with that method sits on
        // the same object as the clip player.
        parts.Backpack.AddComponent<AnimatorAudioPlayer>();
        return clips;
    }
}
