/*
 * Builds the two templates behind a visitor's tip: the coin that lies in the world and the text
 * that pops up in its place. Coin and PopUp pair a name with a builder method, and Prefab hands
 * out the TipMoney of the coin made for a world. BuildCoin fetches the pop-up's TipPopUp from the
 * same world and gives it to TipMoney, so the coin depends on the pop-up and not the other way
 * round. Each builder puts its timing into an animation clip whose last event calls a method of
 * the root's component by name, which is how both objects end.
 */
using Menagerie.Content.Animals;
using Menagerie.Content.Sounds;
using Menagerie.Economy;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Content.Shop;

/// <summary>
/// A visitor's tip: a gold coin standing on its edge that spins over a soft golden glow, shrinks away when picked
/// up, and a "+amount" in gold that rises where it was.
/// </summary>
public static class TipContent
{
    /// <summary>
    /// Ends the shrinking curve and also times the DestroyTip event, so the coin has reached zero
    /// size when it is called.
    /// </summary>
    public const float HideSeconds = 0.35f;
    public const float PopUpSeconds = 1.1f;
    private const float UnitsPerWorldUnit = 100f;

    public static Template Coin { get; } = new("TipMoney", BuildCoin);

    public static Template PopUp { get; } = new("TipPopUp", BuildPopUp);

    /// <summary>
    /// The result is non-null only because BuildCoin adds a TipMoney to the root.
    /// </summary>
    public static TipMoney Prefab(World world) => Coin.Data<TipMoney>(world)!;

    private static void BuildCoin(SceneObject root)
    {
        // Centred 0.5 up with radius 0.8, the trigger spans about 0.62 to each side at ground
        // level (√(0.64 − 0.25)).
        root.AddComponent(new SphereCollider { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f), Radius = 0.8f });
        // Starts disabled, so a new coin rests where it is put until the flight is enabled;
        // TipMoney holds the reference.
        var flight = root.AddComponent(new SplashObjectMovemenet { Enabled = false });
        var graphic = root.CreateChild("Graphic", new Vector3(0f, 0.55f, 0f));
        var model = new ModelBuilder(root);
        model.Add("Face", MeshDescription.Cylinder(16), Palette.Gold, Vector3.Zero, new Vector3(0.7f, 0.12f, 0.7f), new Vector3(90f, 0f, 0f), graphic);
        model.Add("Rim", MeshDescription.Torus(16, 4, 0.18f), Palette.CoinText, Vector3.Zero, new Vector3(0.72f, 0.72f, 0.72f), new Vector3(90f, 0f, 0f), graphic);
        // At 0.16 deep against the face's 0.12, the mark stands out 0.02 on both sides and reads
        // from front and back.
        model.Add("Mark", MeshDescription.Box, Palette.CoinFace, Vector3.Zero, new Vector3(0.12f, 0.36f, 0.16f), parent: graphic);

        // The glow on the ground stands for the coin's shadow, which would only be a dark blot under a spinning coin.
        foreach (var part in graphic.GetComponentsInChildren<MeshRenderer>())
        {
            part.CastShadows = false;
        }

        // Hangs from the root, not from Graphic, so the hide clip neither shrinks nor lifts it;
        // TipMoney gets it separately as groundParticle.
        var glow = root.CreateChild("GroundGlow", new Vector3(0f, 0.07f, 0f));
        glow.AddComponent(new SpriteRenderer { Sprite = Badges.Round, Size = new Vector2(1.4f), Color = Palette.TipGlow, CastShadows = false });
        model.Add("GlowRing", MeshDescription.Torus(24, 3, 0.1f), Palette.Gold, new Vector3(0f, 0.03f, 0f), new Vector3(1.3f, 0.3f, 1.3f), parent: glow).CastShadows = false;
        UpwardParticles.Add(glow, "Sparkles", Vector3.Zero, new ParticleEmitter
        {
            EmissionRate = 6f,
            Lifetime = 0.9f,
            StartSpeed = 0.8f,
            StartSize = 0.12f,
            EndSizeScale = 0.2f,
            StartColor = Palette.Confetti,
            ConeAngle = 15f,
            Radius = 0.35f,
            MaxParticles = 10,
        });
        // Clip tracks find their child by name, so "Graphic" must match the child above, and the
        // 0.55 start must match its height or the coin would jump as it begins to hide.
        var hide = new AnimationClip(TipMoney.HideClip)
            .Scale("Graphic", AnimationCurve.EaseInOut(0f, 1f, HideSeconds, 0f))
            .Position("Graphic", null, AnimationCurve.EaseInOut(0f, 0.55f, HideSeconds, 1.5f), null)
            .Event(HideSeconds, nameof(TipMoney.DestroyTip));
        root.AddComponent(new TipMoney
        {
            tipPopUp = PopUp.Data<TipPopUp>(root.World),
            splashObjectMovemenet = flight,
            graphicTransform = graphic.Transform,
            groundParticle = glow,
            anim = root.AddComponent<ClipPlayer>().AddClip(hide),
            pickUpSound = GameSounds.Tip,
            landSound = GameSounds.TipLand,
            template = Coin,
        });
    }

    private static void BuildPopUp(SceneObject root)
    {
        var canvas = WorldBadgeCanvas.CreatePopUp(root, "Canvas", 1.6f, new Vector2(200f, 80f), UnitsPerWorldUnit);
        // Read before the next line zeroes it: the clip's keys are multiples of this scale, and
        // taken afterwards they would all be 0 and the text would stay invisible.
        var scale = canvas.Transform.LocalScale.X;
        canvas.Transform.LocalScale = Vector3.Zero;
        var label = WorldBadgeCanvas.Label(canvas, "Amount", string.Empty, 66f, Palette.Gold);
        label.ShadowColor = Palette.PopUpShadow;
        label.ShadowOffset = new Vector2(0f, -6f);
        // Grows to 1.3 times the resting scale by 0.15 s, settles at 0.3 s, then eases to 0.8
        // while rising from 1.6, the height the canvas was created at, to 2.6.
        var show = new AnimationClip(TipPopUp.ShowClip)
            .Scale("Canvas", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, scale * 1.3f), new Keyframe(0.3f, scale), new Keyframe(PopUpSeconds, scale * 0.8f)))
            .Position("Canvas", null, AnimationCurve.EaseInOut(0f, 1.6f, PopUpSeconds, 2.6f), null)
            .Event(PopUpSeconds, nameof(TipPopUp.DestroyThis));
        root.AddComponent(new TipPopUp { tipText = label, anim = root.AddComponent<ClipPlayer>().AddClip(show), template = PopUp });
    }
}
