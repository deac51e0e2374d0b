namespace Wrenlow.State;

/// <summary>
/// A resource file of the installed game is missing or malformed. The start stops with the one line of
/// <see cref="Exception.Message"/> ("data/common/bird/7: not valid JSON (...)"), never with half a game loaded.
/// </summary>
public sealed class ResourceFault : Exception
{
    public ResourceFault(string path, string problem, Exception? cause = null)
        : base(path + ": " + problem, cause)
    {
        ResourcePath = path;
    }

    public string ResourcePath { get; }
}
