using System.Runtime.InteropServices;

namespace Wrenlow.Desktop.Webcam;

/// <summary>
/// The newest frame the capture thread has read, for the main thread to copy while the next one is
/// being written. The thread fills a back buffer of its own and swaps it in under the lock, so an
/// older frame is simply overwritten: nothing ever queues behind the newest.
/// </summary>
internal sealed class NewestFrame
{
    readonly object _gate = new();
    byte[] _front = [];
    byte[] _back = [];
    int _width;
    int _height;
    long _number;

    public int Width
    {
        get { lock (_gate) return _width; }
    }

    public int Height
    {
        get { lock (_gate) return _height; }
    }

    public long Number
    {
        get { lock (_gate) return _number; }
    }

    /// <summary>Takes a frame of RGBA pixels, top row first (capture thread only). Allocates only when the frame's size changes.</summary>
    public void Publish(IntPtr rgba, int width, int height)
    {
        var length = width * height * 4;
        if (_back.Length != length)
            _back = new byte[length];
        Marshal.Copy(rgba, _back, 0, length);
        lock (_gate)
        {
            (_front, _back) = (_back, _front);
            _width = width;
            _height = height;
            _number++;
        }
    }

    /// <summary>Copies the newest frame into <paramref name="destination"/> and returns its number, or 0 when there is none yet or it does not fit.</summary>
    public long CopyTo(Span<byte> destination)
    {
        lock (_gate)
        {
            if (_number == 0 || destination.Length < _front.Length)
                return 0;
            _front.CopyTo(destination);
            return _number;
        }
    }
}
