using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.BuiltInCamera;

/// <summary>
/// The desktop's built-in camera: two 360° pictures (a room, then a park) looked into in the
/// direction the game's gyroscope points, as a phone's camera would show the world around the
/// player. Its GPU resources go when it is disposed, with every picture still open.
/// </summary>
public sealed class PanoramaCameraSource : ICameraSource, IDisposable
{
    public static readonly CameraDevice Room = new("Built-in camera: room");
    public static readonly CameraDevice Park = new("Built-in camera: park");

    readonly Engine _engine;
    readonly (CameraDevice Device, PanoramaPicture Picture)[] _panoramas;
    readonly List<PanoramaCameraTexture> _open = new();

    public PanoramaCameraSource(Engine engine)
    {
        _engine = engine;
        _panoramas =
        [
            (Room, new PanoramaPicture(engine.Resources, "ar/panorama/room", new PanoramaColours((236, 214, 178), (150, 102, 64)))),
            (Park, new PanoramaPicture(engine.Resources, "ar/panorama/park", new PanoramaColours((150, 200, 240), (96, 160, 80)))),
        ];
        Devices = [Room, Park];
    }

    public IReadOnlyList<CameraDevice> Devices { get; }

    internal PanoramaShader Shader { get; } = new();

    public ICameraTexture Open(CameraDevice device, int requestedWidth, int requestedHeight, int requestedFps)
    {
        var index = Array.FindIndex(_panoramas, p => p.Device == device);
        if (index < 0) throw new ArgumentException($"the built-in camera has no device \"{device.Name}\"", nameof(device));
        var texture = new PanoramaCameraTexture(this, _panoramas[index].Picture, device.Name, requestedWidth, requestedHeight, requestedFps);
        _open.Add(texture);
        return texture;
    }

    /// <summary>Where the phone's back camera looks: the AR camera's own turn (see <see cref="PhoneFrame"/>).</summary>
    internal Quaternion ViewRotation()
    {
        var attitude = _engine.Services.Get<IGyroscope>()?.Attitude ?? Quaternion.Identity;
        return Quaternion.Normalize(PhoneFrame.CameraParent * attitude * PhoneFrame.ScreenFix);
    }

    /// <summary>A camera has closed; a panorama no open camera looks into lets go of its texture (32 MB) until one does again.</summary>
    internal void Closed(PanoramaCameraTexture texture, PanoramaPicture panorama)
    {
        _open.Remove(texture);
        if (!_open.Any(t => t.Panorama == panorama)) panorama.LetGo();
    }

    public void Dispose()
    {
        foreach (var texture in _open.ToArray()) texture.Dispose();
        foreach (var (_, picture) in _panoramas) picture.Dispose();
        Shader.Dispose();
    }
}
