namespace Wrenlow;

/// <summary>Holds the one instance of <typeparamref name="T"/> for the whole app run, made on first use.</summary>
public class Singleton<T> where T : new()
{
    static T? _instance;

    public static T Instance => _instance ??= new T();

    /// <summary>Replaces the instance with a newly constructed one, so a test or a new game starts from the defaults.</summary>
    public static void Clear() => _instance = new T();
}
