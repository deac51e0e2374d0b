using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wrenlow.Platform.Scene;

/// <summary>Which frame steps a kind of component has, worked out once per type.</summary>
internal readonly record struct FrameHooks(bool Update, bool LateUpdate)
{
    const DynamicallyAccessedMemberTypes Hooked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    // Shared by every engine of the process (tests run several at once).
    static readonly ConcurrentDictionary<Type, FrameHooks> Known = new();

    public static FrameHooks Of([DynamicallyAccessedMembers(Hooked)] Type type)
    {
        if (Known.TryGetValue(type, out var hooks)) return hooks;
        hooks = new FrameHooks(Overrides(type, "Update"), Overrides(type, "LateUpdate"));
        Known.TryAdd(type, hooks);
        return hooks;
    }

    static bool Overrides([DynamicallyAccessedMembers(Hooked)] Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
