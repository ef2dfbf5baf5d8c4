using System.Collections;
using Menagerie.Core.Audio;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Presentation;
using Menagerie.UI;

namespace Menagerie.Economy;

/// <summary>
/// The look of the money pile: money objects that jump onto a grid of layers as customers pay, and leave one by one
/// when the player collects, each with a burst and a flat copy that flies across the screen to the cash label.
/// </summary>
public sealed class MoneyStacker : Component
{
    private const float JumpSeconds = 0.5f;
    private const float FlatFlightSeconds = 0.5f;
    private const float CollectParticleSeconds = 1f;

    public Transform? moneiesParent;

    /// <summary>One layer: x objects along the first axis, y rows along the second.</summary>
    public Vector2 stackSize = new(3f, 3f);

    /// <summary>Spacing: x between columns, y between layers, z between rows.</summary>
    public Vector3 stackOffset = Vector3.One;

    public Vector3 spawnScale = Vector3.One;
    public float m_CollectDelay = 0.05f;
    public readonly Stack<Transform> stackedMoney = new();
    public Template? moneyObject;
    public Template? collectParticle;
    public Template? moneyPrefab2D;
    /// <summary>The canvas the flat copies fly on; the HUD's, round its cash icon, when the scene sets none.</summary>
    public Canvas? canvas;

    public Transform? moneyTargets;

    /// <summary>Heard as each bundle lands on the pile.</summary>
    public AudioClip? landSound;

    /// <summary>The grid offset of slot <paramref name="n"/>: columns, then rows, then layers upward, centred on the stacker.</summary>
    public Vector3 PositionCalculator(int n)
    {
        var perLayer = stackSize.X * stackSize.Y;
        var layer = (int)(n / perLayer);
        var rest = n - (perLayer * layer);
        var row = (int)(rest / stackSize.X);
        var column = (int)(rest - (stackSize.X * row));
        return new Vector3(column - (int)(stackSize.X * 0.5f), layer, row - (int)(stackSize.Y * 0.5f));
    }

    /// <summary>One money object that jumps from <paramref name="spawnPosition"/> onto the next free slot.</summary>
    public void AddMoney(Vector3 spawnPosition)
    {
        var money = World.Instantiate(moneyObject!, spawnPosition, Quaternion.Identity, moneiesParent ?? Transform);
        money.Transform.LocalScale = spawnScale;
        StartRoutine(StackAnimation(money.Transform));
    }

    public void Collect() => StartRoutine(CollectRoutine());

    protected override void Start()
    {
        if (moneyTargets is null && CashUIManager.instance?.cashIcon is { } icon)
        {
            moneyTargets = icon.Transform;
            canvas ??= icon.Canvas;
        }
    }

    private IEnumerator StackAnimation(Transform money)
    {
        var start = money.Position;
        var offset = PositionCalculator(stackedMoney.Count) * new Vector3(-1f, 1f, -1f);
        var target = Transform.Position + (offset * stackOffset);
        var mid = ((start + target) / 2f) + (Vector3.UnitY * Vector3.Distance(target, start));
        stackedMoney.Push(money);
        money.Rotation *= Rotations.FromEuler(0f, World.Random.Range(-300, 300), 0f);
        var startRotation = money.Rotation;
        var targetRotation = Rotations.FromEuler(0f, World.Random.Range(-10, 10), 0f);
        var timer = 0f;
        while (timer < JumpSeconds)
        {
            timer = MathF.Min(timer + World.Time.DeltaTime, JumpSeconds);
            if (!money.SceneObject.IsLive)
            {
                yield break;
            }

            var t = Math.Clamp(timer / JumpSeconds, 0f, 1f);
            money.Position = GeometricFormula.BezierFromula(start, mid, target, t);
            money.Rotation = Quaternion.Lerp(startRotation, targetRotation, t);
            yield return WaitForEndOfFrame.Instance;
        }

        AudioPlayer.Play(landSound);
    }

    private IEnumerator CollectRoutine()
    {
        while (stackedMoney.TryPop(out var money))
        {
            if (collectParticle is not null)
            {
                var burst = World.Instantiate(collectParticle, money.Position, money.Rotation);
                burst.Transform.LocalScale = spawnScale;
                Destroy(burst, CollectParticleSeconds);
            }

            var lastPosition = money.Position;
            Destroy(money.SceneObject);
            StartRoutine(FlatFlight(lastPosition));
            yield return new WaitForSeconds(m_CollectDelay);
        }
    }

    private IEnumerator FlatFlight(Vector3 from)
    {
        if (canvas is null || moneyPrefab2D is null || moneyTargets is null || World.Rendering().MainCamera is not { } camera)
        {
            yield break;
        }

        var start = CanvasPoint(camera.WorldToViewportPoint(from));
        var flat = World.Instantiate(moneyPrefab2D, parent: canvas.Transform);
        flat.Transform.Position = start;
        var timer = 0f;
        while (timer < FlatFlightSeconds)
        {
            timer = MathF.Min(timer + World.Time.DeltaTime, FlatFlightSeconds);
            flat.Transform.Position = Vector3.Lerp(start, moneyTargets.Position, Math.Clamp(timer / FlatFlightSeconds, 0f, 1f));
            yield return WaitForEndOfFrame.Instance;
        }

        Destroy(flat);
    }

    // An overlay canvas's world is the screen in pixels; a camera canvas sits at its plane distance.
    private Vector3 CanvasPoint(Vector3 viewport)
    {
        if (canvas!.IsOverlay)
        {
            var screen = World.UI().ScreenSize;
            return new Vector3(viewport.X * screen.X, viewport.Y * screen.Y, 0f);
        }

        return canvas.ViewCamera!.ViewportToWorldPoint(viewport with { Z = canvas.PlaneDistance });
    }
}
