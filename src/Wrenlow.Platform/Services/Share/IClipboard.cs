namespace Wrenlow.Platform.Services;

/// <summary>The system's clipboard, where a text the player copies waits to be pasted elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);
}
