/*
 * Finds by reflection whether a component type overrides Start, Update or LateUpdate, and keeps
 * each answer in a concurrent dictionary keyed by type. Component's constructor reads both flags.
 * Ticks takes in LateTicks, so a type with only a LateUpdate counts as ticking too.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvanta.Engine.Scenes;

/// <summary>Which component types have frame hooks of their own, looked up once per type.</summary>
internal static class ComponentHooks
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, bool> s_Ticks = new();
    private static readonly ConcurrentDictionary<Type, bool> s_Late = new();

    public static bool Ticks(Type type) => s_Ticks.GetOrAdd(type, static t =>
        Overrides(t, nameof(Component.Start)) || Overrides(t, nameof(Component.Update)) || LateTicks(t));

    public static bool LateTicks(Type type) => s_Late.GetOrAdd(type, static t => Overrides(t, nameof(Component.LateUpdate)));

    private static bool Overrides(Type type, string name)
    {
        foreach (MethodInfo method in type.GetMethods(Instance))
        {
            // GetBaseDefinition leads an override back to Component, so a method that hides a hook
            // with "new" does not count.
            if (method.Name == name && method.GetParameters().Length == 0 && method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        }
        return false;
    }
}
