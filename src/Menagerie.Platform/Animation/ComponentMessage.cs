/*
 * Delivers a named call to an object's components by reflection. Send asks FindReceiver for at
 * most one method per live component and runs it through the world's fault handling, then logs a
 * warning if no component had a match.
 */
using System.Reflection;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Animation;

/// <summary>
/// Calls a method by name on every component of an object that has one, the way content names its clip
/// events ("DeactiveObject", "PlayAudio"): a method taking the argument gets it, a method taking nothing is
/// called without it.
/// </summary>
internal static class ComponentMessage
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Send(SceneObject target, string methodName, object? argument)
    {
        var received = false;
        // Iterates over a copy, since a called method may change the component list; IsLive is
        // then checked just before each call.
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsLive && FindReceiver(component.GetType(), methodName, argument) is { } method)
            {
                var arguments = method.GetParameters().Length == 0 ? null : new[] { argument };
                // DoNotWrapExceptions lets the method's own exception surface instead of a
                // TargetInvocationException.
                target.World.Faults.Run(component, methodName, (method, arguments), static (c, call) =>
                    call.method.Invoke(c, BindingFlags.DoNotWrapExceptions, binder: null, call.arguments, culture: null));
                received = true;
            }
        }

        if (!received)
        {
            target.World.Log.Warning($"The clip event '{methodName}' found no receiver on '{target.Name}'.");
        }
    }

    private static MethodInfo? FindReceiver(Type type, string methodName, object? argument)
    {
        MethodInfo? withoutArgument = null;
        // Walks up level by level because reflection on a derived type omits its bases' private
        // methods.
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var method in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (method.Name != methodName)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                // No conversion happens: a boxed int does not match a float parameter, and a null
                // argument matches only parameterless methods.
                if (parameters.Length == 1 && argument is not null && parameters[0].ParameterType.IsInstanceOfType(argument))
                {
                    return method;
                }

                if (parameters.Length == 0)
                {
                    // Keeps the most derived parameterless method but searches on, as a base
                    // method taking the argument still wins.
                    withoutArgument ??= method;
                }
            }
        }

        return withoutArgument;
    }
}
