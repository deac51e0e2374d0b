using OpenCvSharp;
using OpenCvSharp.Internal;

namespace Wrenlow.Desktop.Webcam;

/// <summary>
/// A capture's BGR frame and its RGBA copy, converted by OpenCV. The wrapper's own
/// <see cref="Cv2.CvtColor"/> makes two throwaway array views a call, managed garbage at every
/// frame; this keeps one pair of native views over the same two pictures instead, for as long as
/// they live (OpenCV resizes a picture in place, so the views stay good).
/// </summary>
internal sealed class RgbaConversion : IDisposable
{
    readonly IntPtr _bgrView;
    readonly IntPtr _rgbaView;

    public RgbaConversion()
    {
        NativeMethods.HandleException(NativeMethods.core_InputArray_new_byMat(Bgr.CvPtr, out _bgrView));
        NativeMethods.HandleException(NativeMethods.core_OutputArray_new_byMat(Rgba.CvPtr, out _rgbaView));
    }

    /// <summary>Where the capture reads its frame (BGR, top row first).</summary>
    public Mat Bgr { get; } = new();

    /// <summary>The frame as RGBA, top row first, after <see cref="Convert"/>.</summary>
    public Mat Rgba { get; } = new();

    public void Convert() =>
        NativeMethods.HandleException(NativeMethods.imgproc_cvtColor(_bgrView, _rgbaView, (int)ColorConversionCodes.BGR2RGBA, 0));

    public void Dispose()
    {
        NativeMethods.HandleException(NativeMethods.core_InputArray_delete(_bgrView));
        NativeMethods.HandleException(NativeMethods.core_OutputArray_delete(_rgbaView));
        Bgr.Dispose();
        Rgba.Dispose();
    }
}
