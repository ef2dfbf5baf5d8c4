using Menagerie.Core.Audio;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Audio;
using Menagerie.Player;
using Menagerie.Presentation;

namespace Menagerie.Economy;

/// <summary>
/// A visitor's tip: a coin that flies from the visitor's hand to the ground, spins there with a glow, and pays its
/// amount into the cash the first time the player touches it.
/// </summary>
public sealed class TipMoney : Component
{
    public const string HideClip = "TipMoney_hide";
    private const float ArcHeight = 4f;
    private const float FlightSeconds = 0.5f;
    private const float SpinDegreesPerSecond = 180f;
    private const float PopUpDelayMin = 0.1f;
    private const float PopUpDelayMax = 0.5f;

    public TipPopUp? tipPopUp;
    public SplashObjectMovemenet? splashObjectMovemenet;
    public Transform? graphicTransform;
    public SceneObject? groundParticle;
    public ClipPlayer? anim;
    public int amount;

    /// <summary>Heard when the tip is picked up.</summary>
    public AudioClip? pickUpSound;

    /// <summary>Heard as the coin lands on the ground.</summary>
    public AudioClip? landSound;

    /// <summary>The template <see cref="Create"/> copies.</summary>
    public Template? template;

    /// <summary>A copy of this template flying from <paramref name="startTransform"/> to <paramref name="endPos"/>, worth <paramref name="amount"/>.</summary>
    public TipMoney Create(Transform startTransform, Vector3 endPos, int amount)
    {
        var tip = World.Instantiate(template ?? throw new InvalidOperationException($"The tip '{Name}' has no template."))
            .GetComponent<TipMoney>() ?? throw new InvalidOperationException($"The template '{template.Name}' makes no tip.");
        var flight = tip.splashObjectMovemenet!;
        flight.StartData(tip.EndAction, startTransform, endPos, ArcHeight, FlightSeconds);
        flight.Enabled = true;
        tip.groundParticle?.SetActive(false);
        tip.amount = amount;
        TipsOnGround.Dropped(World, amount);
        return tip;
    }

    /// <summary>The coin has landed: it glows on the ground.</summary>
    public void EndAction()
    {
        groundParticle?.SetActive(true);
        AudioPlayer.Play(landSound);
        if (splashObjectMovemenet is not null)
        {
            splashObjectMovemenet.Enabled = false;
        }
    }

    public void DestroyTip() => Destroy(SceneObject);

    protected override void Update()
    {
        if (graphicTransform is not null)
        {
            graphicTransform.Rotation = Rotations.FromEuler(0f, SpinDegreesPerSecond * World.Time.DeltaTime, 0f) * graphicTransform.Rotation;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != PlayerManager.PlayerTag)
        {
            return;
        }

        // A tip pays once: its trigger goes off at the first touch, so walking over it again while it hides pays nothing.
        if (GetComponent<Collider>() is { } trigger)
        {
            trigger.Enabled = false;
        }

        TipsOnGround.PickedUp(World, amount);
        AudioPlayer.Play(pickUpSound);
        anim?.Play(HideClip);
        tipPopUp?.Create(Transform, amount, World.Random.Range(PopUpDelayMin, PopUpDelayMax));
    }
}
