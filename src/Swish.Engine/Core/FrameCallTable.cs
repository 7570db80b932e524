using System.Collections.Concurrent;
using System.Reflection;

namespace Swish.Engine.Core;

/// <summary>
/// Which per-frame methods each component type overrides, found once per type. Most components (transforms,
/// renderers, images, colliders) have none, and calling their empty methods three times a frame was a good part
/// of a frame's cost.
/// </summary>
internal static class FrameCallTable
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FrameCalls> Table = new();

    public static FrameCalls Of(Type type) => Table.GetOrAdd(type, static t => Find(t));

    private static FrameCalls Find(Type type) =>
        (Overrides(type, nameof(FrameCalls.FixedUpdate)) ? FrameCalls.FixedUpdate : FrameCalls.None)
        | (Overrides(type, nameof(FrameCalls.Update)) ? FrameCalls.Update : FrameCalls.None)
        | (Overrides(type, nameof(FrameCalls.LateUpdate)) ? FrameCalls.LateUpdate : FrameCalls.None);

    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Declared, Type.EmptyTypes);
            if (method != null && method.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }

        return false;
    }
}
