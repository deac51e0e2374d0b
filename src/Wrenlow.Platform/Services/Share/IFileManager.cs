namespace Wrenlow.Platform.Services;

/// <summary>The system's file manager: what shows the player a folder of theirs in a window of its own.</summary>
public interface IFileManager
{
    /// <summary>Opens <paramref name="folder"/> in the file manager, without waiting for it; where there is none, says so in the log.</summary>
    void Show(string folder);
}
