namespace Wrenlow;

/// <summary>Holds the one instance of <typeparamref name="T"/> for the whole app run, made on first use.</summary>
public class Singleton<T> where T : new()
{
    static T? _instance;

    public static T Instance => _instance ??= new T();

    /// <summary>Drops the current instance and installs a fresh one with every default.</summary>
    public static void Clear() => _instance = new T();
}
