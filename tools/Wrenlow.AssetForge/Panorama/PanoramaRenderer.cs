using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama;

/// <summary>
/// Paints a scene into the six cube faces, then samples the equirectangular panorama from them over the
/// sky. Every pixel is found from its own direction, so the left and right edges meet without a seam.
/// </summary>
public sealed class PanoramaRenderer
{
    /// <summary>Cube-face pixels per panorama pixel straight through a face's middle (more towards its rim).</summary>
    const float FaceDetail = 2f;

    /// <summary>Extra pixels round each face, so sampling at a face's edge never reads past what was painted.</summary>
    const int Border = 4;

    /// <summary>Samples per panorama pixel along each axis, averaged to smooth the edges.</summary>
    const int Samples = 3;

    readonly int _width;
    readonly int _height;
    readonly float _focal;
    readonly int _faceSize;

    public PanoramaRenderer(int width = PanoramaFrame.Width)
    {
        _width = width;
        _height = width / 2;
        _focal = FaceDetail * width / MathF.Tau;
        _faceSize = 2 * ((int)MathF.Ceiling(_focal) + Border);
    }

    public SKBitmap Render(PanoramaScene scene)
    {
        var faces = new byte[CubeFace.All.Count][];
        Parallel.For(0, faces.Length, i => faces[i] = PaintFace(scene, CubeFace.All[i]));
        return Sample(faces, scene.Sky);
    }

    byte[] PaintFace(PanoramaScene scene, CubeFace face)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(_faceSize, _faceSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var pen = new ScenePen(canvas, _focal * PanoramaFrame.PixelAngle, scene.Seed);
            foreach (var layer in scene.Layers.Where(l => l.Plane.FacesViewer))
            {
                canvas.Save();
                canvas.SetMatrix(layer.Plane.OnFace(face, _focal, _faceSize / 2f));
                layer.Art.Paint(pen);
                canvas.Restore();
            }
        }
        return bitmap.Bytes;
    }

    SKBitmap Sample(byte[][] faces, SkyDome sky)
    {
        var columns = SubSteps(_width, i => (i / (double)_width - 0.5) * Math.Tau);
        var rows = SubSteps(_height, i => (0.5 - i / (double)_height) * Math.PI);
        var skyColours = rows.Select(pitch => sky.At((float)Math.Sin(pitch))).ToArray();
        var rgba = new byte[_width * _height * 4];
        Parallel.For(0, _height, y =>
        {
            Span<float> sum = stackalloc float[3];
            for (var x = 0; x < _width; x++)
            {
                sum.Clear();
                for (var sy = 0; sy < Samples; sy++)
                {
                    var pitch = rows[y * Samples + sy];
                    var (cosPitch, sinPitch) = ((float)Math.Cos(pitch), (float)Math.Sin(pitch));
                    var behind = skyColours[y * Samples + sy];
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var yaw = columns[x * Samples + sx];
                        var direction = new Vector3(cosPitch * (float)Math.Sin(yaw), sinPitch, cosPitch * (float)Math.Cos(yaw));
                        AddSample(faces, direction, behind, sum);
                    }
                }
                var o = (y * _width + x) * 4;
                for (var c = 0; c < 3; c++)
                    rgba[o + c] = (byte)Math.Clamp(MathF.Round(sum[c] / (Samples * Samples)), 0, 255);
                rgba[o + 3] = 255;
            }
        });
        var bitmap = new SKBitmap(new SKImageInfo(_width, _height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        return bitmap;
    }

    /// <summary>The angles of the sub-samples of every pixel along one axis, <see cref="Samples"/> per pixel.</summary>
    static double[] SubSteps(int count, Func<double, double> angle)
        => Enumerable.Range(0, count * Samples).Select(i => angle((i + 0.5) / Samples)).ToArray();

    /// <summary>Adds one sample: the cube-face colour seen in that direction, laid over the sky.</summary>
    void AddSample(byte[][] faces, Vector3 d, SKColor behind, Span<float> sum)
    {
        var index = CubeFace.Through(d);
        var face = CubeFace.All[index];
        var depth = Vector3.Dot(d, face.Forward);
        var centre = _faceSize / 2f;
        var px = centre + _focal * Vector3.Dot(d, face.Right) / depth - 0.5f;
        var py = centre - _focal * Vector3.Dot(d, face.Up) / depth - 0.5f;
        var x0 = (int)MathF.Floor(px);
        var y0 = (int)MathF.Floor(py);
        var fx = px - x0;
        var fy = py - y0;
        var pixels = faces[index];
        Span<float> texel = stackalloc float[4];
        texel.Clear();
        for (var j = 0; j < 2; j++)
            for (var i = 0; i < 2; i++)
            {
                var weight = (i == 0 ? 1 - fx : fx) * (j == 0 ? 1 - fy : fy);
                var o = ((y0 + j) * _faceSize + x0 + i) * 4;
                for (var c = 0; c < 4; c++)
                    texel[c] += pixels[o + c] * weight;
            }
        var clear = 1 - texel[3] / 255f;
        sum[0] += texel[0] + behind.Red * clear;
        sum[1] += texel[1] + behind.Green * clear;
        sum[2] += texel[2] + behind.Blue * clear;
    }
}
