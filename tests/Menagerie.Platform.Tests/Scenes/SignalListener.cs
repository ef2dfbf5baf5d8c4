using Menagerie.Platform.Events;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Scenes;

/// <summary>Binds handlers that write "label" into a journal, from the hook named in <see cref="BindIn"/>.</summary>
internal sealed class SignalListener(Signal signal, List<string> journal) : Component
{
    public string BindIn { get; init; } = nameof(Awake);

    public bool UntilDestroyed { get; init; }

    private Action[]? handlers;

    public string[] Labels { get; init; } = ["heard"];

    /// <summary>Binds from outside any hook, as a method called by another component would.</summary>
    public void BindNow()
    {
        handlers ??= [.. Labels.Select(label => (Action)new LabelledHandler(label, journal).Hear)];
        foreach (var handler in handlers)
        {
            if (UntilDestroyed)
            {
                SubscribeUntilDestroyed(signal, handler);
            }
            else
            {
                SubscribeWhileEnabled(signal, handler);
            }
        }
    }

    protected internal override void Awake() => BindIfIn(nameof(Awake));

    protected internal override void OnEnable() => BindIfIn(nameof(OnEnable));

    protected internal override void Start() => BindIfIn(nameof(Start));

    private void BindIfIn(string hook)
    {
        if (BindIn == hook)
        {
            BindNow();
        }
    }

    private sealed class LabelledHandler(string label, List<string> journal)
    {
        public void Hear() => journal.Add(label);
    }
}
