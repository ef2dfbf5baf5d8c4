/*
 * Uses reflection to find which hooks a component type overrides, and caches the answer per type.
 * Lifecycle reads the frame flags when a component starts, to pick its update lists. SceneObject
 * reads HandlesContacts as a component is added, to list it as a contact receiver.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Menagerie.Platform.Physics;

namespace Menagerie.Platform.Scenes;

/// <summary>
/// Which hooks a component type overrides, so the frame and the physics step only call the ones that do something.
/// </summary>
internal readonly record struct HookTable(bool FixedUpdate, bool Update, bool LateUpdate, bool TriggerEnter, bool TriggerStay, bool TriggerExit)
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, HookTable> Cache = new();

    public bool HandlesContacts => TriggerEnter || TriggerStay || TriggerExit;

    /// <summary>
    /// Racing threads may both compute an entry, harmlessly, since the result depends only on the
    /// type.
    /// </summary>
    public static HookTable For(Type type) => Cache.GetOrAdd(type, static t => new HookTable(
        Overrides(t, nameof(Component.FixedUpdate)),
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate)),
        OverridesContact(t, nameof(Component.OnTriggerEnter)),
        OverridesContact(t, nameof(Component.OnTriggerStay)),
        OverridesContact(t, nameof(Component.OnTriggerExit))));

    private static bool Overrides(Type type, string hook) => DeclaredBelowComponent(type.GetMethod(hook, Flags, Type.EmptyTypes));

    private static bool OverridesContact(Type type, string hook) => DeclaredBelowComponent(type.GetMethod(hook, Flags, [typeof(Collider)]));

    /// <summary>
    /// Reflection finds the most derived override, so one inherited from an intermediate base class
    /// counts too.
    /// </summary>
    private static bool DeclaredBelowComponent(MethodInfo? method) => method?.DeclaringType != typeof(Component);
}
