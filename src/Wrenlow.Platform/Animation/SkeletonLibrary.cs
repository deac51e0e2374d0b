using System.Runtime.CompilerServices;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Platform.Animation;

/// <summary>
/// Skeletons read once for the run and shared, per resource path: every house of a catalogue's list, a garden
/// page and the birdhouse showing the same house use one reading of its file. A skeleton named ahead of its start
/// (<see cref="ReadAhead"/>: a list fills its rows before it is first opened) is read and parsed on a worker, so the
/// frame that first shows it finds it parsed. A file that cannot be read is left to the component starting it,
/// which says what is wrong.
/// </summary>
public static class SkeletonLibrary
{
    sealed class Shelf
    {
        public readonly Dictionary<string, Task<SkeletonData?>> Skeletons = new(StringComparer.Ordinal);
    }

    static readonly ConditionalWeakTable<ResourceLoader, Shelf> Shelves = new();

    /// <summary>Starts reading the skeleton of <paramref name="path"/> on a worker, unless it is read or on its way.</summary>
    public static void ReadAhead(ResourceLoader resources, string path)
    {
        var shelf = Shelves.GetOrCreateValue(resources);
        lock (shelf)
            if (!shelf.Skeletons.ContainsKey(path)) shelf.Skeletons[path] = Task.Run(() => TryRead(resources, path));
    }

    /// <summary>The skeleton of <paramref name="path"/> if it has been read already, else null.</summary>
    internal static SkeletonData? Read(ResourceLoader resources, string path)
    {
        var shelf = Shelves.GetOrCreateValue(resources);
        lock (shelf)
            return shelf.Skeletons.TryGetValue(path, out var reading) && reading.IsCompletedSuccessfully ? reading.Result : null;
    }

    /// <summary>Keeps a skeleton read on the spot for the next component of the same path.</summary>
    internal static void Keep(ResourceLoader resources, string path, SkeletonData data)
    {
        var shelf = Shelves.GetOrCreateValue(resources);
        lock (shelf)
            shelf.Skeletons[path] = Task.FromResult<SkeletonData?>(data);
    }

    static SkeletonData? TryRead(ResourceLoader resources, string path)
    {
        try
        {
            return resources.LoadText(path) is { } text ? SkeletonData.Parse(text, path) : null;
        }
        catch (Exception e) when (e is SkeletonDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
