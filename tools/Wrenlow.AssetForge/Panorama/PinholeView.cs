/*
 * Renders a flat camera picture from a panorama that spans the full circle across and pole to pole
 * down. Look builds a camera basis from yaw and pitch, sends a ray through each output pixel,
 * turns its direction into panorama coordinates and blends the four nearest pixels.
 */
using System.Numerics;
using SkiaSharp;

namespace Wrenlow.AssetForge.Panorama;

/// <summary>
/// What an ordinary camera standing at the viewer's eye sees of a panorama, the way the AR hunt shows it;
/// the contact sheets are made of these views so the art is judged as it will be seen.
/// </summary>
public static class PinholeView
{
    public static SKBitmap Look(SKBitmap panorama, float yawDegrees, float pitchDegrees, float fieldDegrees, int width, int height)
    {
        // The indexing below expects four bytes per pixel and no row padding, with channels in
        // RGBA order.
        var source = panorama.Bytes;
        var (w, h) = (panorama.Width, panorama.Height);
        var yaw = yawDegrees * MathF.PI / 180f;
        var pitch = pitchDegrees * MathF.PI / 180f;
        // Half the horizontal field: 90 degrees gives a reach of 1.
        var reach = MathF.Tan(fieldDegrees * MathF.PI / 360f);
        var ahead = new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(yaw));
        var right = new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw));
        var up = Vector3.Cross(ahead, right);
        var view = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var rgba = new byte[width * height * 4];
        // Each row writes its own stretch of rgba, so the rows need no lock.
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var across = ((x + 0.5f) / width * 2 - 1) * reach;
                var down = ((y + 0.5f) / height * 2 - 1) * reach * height / width;
                var d = Vector3.Normalize(ahead + across * right - down * up);
                var px = (MathF.Atan2(d.X, d.Z) / MathF.Tau + 0.5f) * w - 0.5f;
                // Stopping short of the last row keeps y0 + 1 inside the image; columns wrap in
                // Tap instead, where -1 becomes w - 1.
                var py = Math.Clamp((0.5f - MathF.Asin(Math.Clamp(d.Y, -1, 1)) / MathF.PI) * h - 0.5f, 0, h - 1.001f);
                var x0 = (int)MathF.Floor(px);
                var y0 = (int)py;
                var (fx, fy) = (px - x0, py - y0);
                var o = (y * width + x) * 4;
                for (var c = 0; c < 3; c++)
                {
                    float Tap(int i, int j) => source[((y0 + j) * w + ((x0 + i) % w + w) % w) * 4 + c];
                    var value = (Tap(0, 0) * (1 - fx) + Tap(1, 0) * fx) * (1 - fy) + (Tap(0, 1) * (1 - fx) + Tap(1, 1) * fx) * fy;
                    rgba[o + c] = (byte)Math.Clamp(value + 0.5f, 0, 255);
                }
                rgba[o + 3] = 255;
            }
        });
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, view.GetPixels(), rgba.Length);
        return view;
    }
}
