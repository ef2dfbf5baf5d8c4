using System.Globalization;
using Menagerie.Platform.UI;

namespace Menagerie.UI;

/// <summary>
/// Writes a number into the text on its object so that a change is seen: the shown value counts quickly from
/// the old number to the new one and the text bounces. The first number is written at once.
/// </summary>
public sealed class NumberRoll : Component
{
    /// <summary>Seconds a count takes; 0 writes every number at once.</summary>
    public float duration = 0.45f;

    /// <summary>The share of <see cref="duration"/> a count takes for a player who asked for less motion.</summary>
    public const float ReducedShare = 0.3f;

    private long from;
    private long shown;
    private float elapsed;
    private bool hasValue;

    /// <summary>The number the text is counting to, or shows.</summary>
    public int Target { get; private set; }

    /// <summary>The roll of <paramref name="text"/>, added on first use.</summary>
    public static NumberRoll Of(UIText text) => text.GetComponent<NumberRoll>() ?? text.SceneObject.AddComponent(new NumberRoll());

    public void RollTo(int value)
    {
        if (hasValue && value == Target)
        {
            return;
        }

        var isChange = hasValue;
        hasValue = true;
        Target = value;
        from = shown;
        elapsed = 0f;
        if (!isChange || duration <= 0f)
        {
            Write(value);
            return;
        }

        ChangeBounce.Play(SceneObject);
    }

    protected override void Update()
    {
        if (shown == Target)
        {
            return;
        }

        elapsed += World.Time.DeltaTime;
        var t = Math.Clamp(elapsed / Duration, 0f, 1f);
        var eased = 1f - ((1f - t) * (1f - t) * (1f - t));
        Write(t >= 1f ? Target : from + (long)MathF.Round((Target - from) * eased));
    }

    private float Duration => World.Preferences().ReducedMotion ? duration * ReducedShare : duration;

    private void Write(long value)
    {
        shown = value;
        if (GetComponent<UIText>() is { } text)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
