namespace Wrenlow.Platform.Scene;

/// <summary>The outside services of the app (videos, statistics, share sheet, camera, ...), one per interface.</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service already set (by the host, or a test), else one made by <paramref name="make"/> and set.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        if (Get<T>() is { } set) return set;
        var made = make();
        Set(made);
        return made;
    }

    /// <summary>
    /// The same, made from <paramref name="argument"/>: with a static <paramref name="make"/> nothing is allocated once
    /// the service is set, where a lambda that captures makes its closure at every call (a service asked for every frame).
    /// </summary>
    public T GetOrAdd<T, TArgument>(TArgument argument, Func<TArgument, T> make) where T : class
    {
        if (Get<T>() is { } set) return set;
        var made = make(argument);
        Set(made);
        return made;
    }
}
