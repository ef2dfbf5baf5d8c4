using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Animation;

/// <summary>
/// Named bool, float, int and trigger parameters and named states with a playback speed. Content gives it
/// states and motions; game code sets parameters and plays states by name. A parameter that was never set
/// reads as its default, and a state that content never added plays as a one-second loop.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The length of a state that is played without having been added.</summary>
    public const float UnknownStateLength = 1f;

    private readonly Dictionary<string, bool> bools = [];
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, int> ints = [];
    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, AnimatorState> states = [];
    // Each motion with the name its faults are logged under, looked up once instead of every frame.
    private readonly List<(IAnimatorMotion Motion, string Name)> motions = [];

    /// <summary>Multiplies the frame time the states and motions advance by; below 0 it holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing now: the first state added until another is played.</summary>
    public AnimatorState? CurrentState { get; private set; }

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Seconds (at speed 1) into the current pass of the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>How far through the current pass the state is, 0 to 1.</summary>
    public float NormalizedTime => CurrentState is { Length: > 0f } state ? StateTime / state.Length : 1f;

    public Animator AddState(AnimatorState state)
    {
        states[state.Name] = state;
        CurrentState ??= state;
        return this;
    }

    public Animator AddMotion(IAnimatorMotion motion)
    {
        motions.Add((motion, motion.GetType().Name));
        return this;
    }

    public bool IsInState(string stateName) => CurrentState?.Name == stateName;

    /// <summary>Enters the state from its start; a state already playing carries on.</summary>
    public void Play(string stateName)
    {
        if (!IsInState(stateName))
        {
            Play(stateName, 0f);
        }
    }

    /// <summary>Enters the state at <paramref name="normalizedTime"/> (0 is its start), also when it is already playing.</summary>
    public void Play(string stateName, float normalizedTime)
    {
        CurrentState = StateNamed(stateName);
        StateTime = Math.Clamp(normalizedTime, 0f, 1f) * CurrentState.Length;
    }

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => ints[name] = value;

    public int GetInteger(string name) => ints.GetValueOrDefault(name);

    /// <summary>Raises the trigger; it stays set until it is consumed or reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>True once for each time the trigger was raised: reading it clears it.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <summary>Moves the current state on by the frame time × <see cref="Speed"/>, then lets the motions pose the model.</summary>
    internal void Advance(float deltaSeconds)
    {
        var animationSeconds = MathF.Max(0f, deltaSeconds * Speed);
        if (CurrentState is not null)
        {
            AdvanceState(CurrentState, animationSeconds);
        }

        // The animation system runs outside every hook, so each motion, being content's code, gets its own barrier.
        foreach (var (motion, name) in motions)
        {
            try
            {
                motion.Apply(this, animationSeconds);
            }
            catch (Exception fault) when (HookBarrier.Catches(fault))
            {
                World.Faults.Report(this, name, fault);
            }
        }
    }

    protected internal override void OnEnable() => World.Animation().Add(this);

    protected internal override void OnDisable() => World.Animation().Remove(this);

    private void AdvanceState(AnimatorState state, float seconds)
    {
        StateTime += seconds;
        if (StateTime < state.Length)
        {
            return;
        }

        if (state.Loop && state.Length > 0f)
        {
            StateTime %= state.Length;
        }
        else if (state.Next is { } next)
        {
            Play(next, 0f);
        }
        else
        {
            StateTime = state.Length;
        }
    }

    private AnimatorState StateNamed(string stateName)
    {
        if (!states.TryGetValue(stateName, out var state))
        {
            state = new AnimatorState(stateName, UnknownStateLength);
            states[stateName] = state;
        }

        return state;
    }
}
