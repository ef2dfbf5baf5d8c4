using System.Collections;
using Menagerie.Platform.Events;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Routines;

namespace Menagerie.Platform.Scenes;

/// <summary>
/// One behaviour attached to a scene object. The engine calls its hooks in this order: Awake and OnEnable
/// when the object becomes active (at once for a copy made during play), Start before the first Update,
/// then FixedUpdate, Update and LateUpdate each frame.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool isEnableNotified;
    private ComponentSubscriptions? subscriptions;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public string Name => SceneObject.Name;

    public bool IsLive { get; private set; } = true;

    /// <summary>True once the engine has begun destroying the component, so its OnDisable can tell a destroy from a switch-off.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            SceneObject?.World.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => IsLive && enabled && SceneObject.ActiveInHierarchy;

    internal bool HasAwoken { get; set; }

    internal bool HasStarted { get; set; }

    /// <summary>
    /// The physics step in which the component first heard contacts since it was last enabled, or 0 before that step:
    /// in that step the pairs already overlapping are new to it.
    /// </summary>
    internal long ContactsHeardSince { get; set; }

    /// <summary>The order the component joined its world in, which the frame lists keep.</summary>
    internal long JoinOrder { get; set; }

    /// <summary>Set by the lifecycle just before OnEnable and OnDisable; the handlers bound while enabled follow it.</summary>
    internal bool IsEnableNotified
    {
        get => isEnableNotified;
        set
        {
            isEnableNotified = value;
            subscriptions?.SetEnabled(value);
        }
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, null, body);

    /// <summary>Starts a routine that <see cref="StopRoutine(string)"/> can stop by name.</summary>
    public Routine StartRoutine(string name, IEnumerator body) => World.Routines.Start(this, name, body);

    /// <summary>Stops every routine of this component started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => World.Routines.StopByName(this, name);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void Destroy(SceneObject target, float delaySeconds = 0f) => World.Destroy(target, delaySeconds);

    public void Destroy(Component target, float delaySeconds = 0f) => World.Destroy(target, delaySeconds);

    public SceneObject Instantiate(Template template) => World.Instantiate(template);

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";

    /// <summary>
    /// Keeps <paramref name="handler"/> on <paramref name="signal"/> while this component is enabled on an active
    /// object: on at each enable (at once if it is enabled now), off at each disable and at destroy.
    /// </summary>
    protected void SubscribeWhileEnabled<TCallback>(SignalBase<TCallback> signal, TCallback handler)
        where TCallback : Delegate => Subscriptions().AddWhileEnabled(signal, handler);

    /// <summary>Puts <paramref name="handler"/> on <paramref name="signal"/> now and takes it off when this component is destroyed.</summary>
    protected void SubscribeUntilDestroyed<TCallback>(SignalBase<TCallback> signal, TCallback handler)
        where TCallback : Delegate => Subscriptions().AddUntilDestroyed(signal, handler);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    internal void MarkDestroyed()
    {
        IsLive = false;
        subscriptions?.ReleaseAll();
    }

    // A destroyed component would never take the handler off again.
    private ComponentSubscriptions Subscriptions() => IsLive
        ? subscriptions ??= new ComponentSubscriptions(isEnableNotified)
        : throw new InvalidOperationException($"{this} is destroyed and cannot subscribe.");
}
