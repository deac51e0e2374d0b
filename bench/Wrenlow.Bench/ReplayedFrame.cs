using Wrenlow.Desktop.Rendering.Recording;

namespace Wrenlow.Bench;

/// <summary>
/// The floor of what a frame of the game can cost: the Raylib calls one of its frames made (from
/// the camera's picture through the swap), recorded and then made again each frame by a plain
/// loop, with nothing of the game or its renderer in between. The calls draw from the game's own
/// textures (the same pictures, mipmaps and sampling), so the loop fills the same pixels the same way.
/// </summary>
sealed class ReplayedFrame
{
    DrawRecording? _recording;

    public DrawRecording Recording => _recording ?? throw new InvalidOperationException("no frame has been recorded yet");

    /// <summary>Runs one of the game's frames with <paramref name="frame"/> and keeps what it drew: the garden changes as it is played, so each turn replays a fresh one.</summary>
    public void Record(Action frame) => _recording = DrawRecording.Of(frame);

    /// <summary>The recorded frame, drawn again.</summary>
    public void Frame()
    {
        foreach (var call in Recording.Calls) call.Play();
    }
}
