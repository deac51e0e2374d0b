/*
 * Draws a posed house by moving its cut pictures with matrices instead of repainting its shapes.
 * Draw first has BoneWorld turn the bones into world matrices for the given time, then places each
 * picture through its bone, in part order so that later parts cover earlier ones. Both read the
 * tracks through Sample, which returns a neutral fallback where a target has no track.
 */
using System.Numerics;
using SkiaSharp;

namespace Wrenlow.AssetForge.Houses;

/// <summary>
/// Poses a house for the contact sheet from its own keys, with the game's rules (eased keys use
/// smoothstep; translation adds, scale multiplies, alpha replaces). The forge cannot reach the engine
/// layer, so this is the small sampling step the sheet needs, nothing more.
/// </summary>
public static class HousePoser
{
    /// <summary>Draws the house at <paramref name="time"/> of its idle loop (null: the rest pose).</summary>
    public static void Draw(SKCanvas canvas, HouseDesign house, IReadOnlyList<CutPart> cuts, float? time, float scale, float originX, float originY)
    {
        var world = BoneWorld(house, time);
        // Matrix3x2 products apply from left to right: scale and flip y first, then move to the
        // cell's origin.
        var toCell = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(originX, originY);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var cut in cuts)
        {
            // Alpha tracks are looked up by part name, the other kinds by bone name.
            var alpha = time is { } t ? Sample(house, TrackKind.Alpha, cut.Part.Name, t, [1f])[0] : 1f;
            if (alpha <= 0.001f)
                continue;
            var bone = house.BoneNamed(cut.Part.Bone);
            var top = cut.Bottom + cut.Picture.Height;
            // Sends the picture's top-left pixel to (Left, top) and turns y up, so row 10 lands at
            // top - 10.
            var imageToHouse = new Matrix3x2(1, 0, 0, -1, cut.Left, top);
            // Parts are drawn in house units, not relative to their bone. Taking off the bone's
            // rest position makes rotation and scale pivot on the bone; in the rest pose the world
            // matrix adds it straight back.
            var matrix = imageToHouse * Matrix3x2.CreateTranslation(-bone.X, -bone.Y) * world[bone.Name] * toCell;
            canvas.Save();
            // SetMatrix replaces whatever transform the canvas had, until Restore. SKMatrix takes
            // its values row by row for column vectors, hence M21 before M12.
            canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
            paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(alpha * 255));
            using var image = SKImage.FromBitmap(cut.Picture);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        }
    }

    static Dictionary<string, Matrix3x2> BoneWorld(HouseDesign house, float? time)
    {
        var world = new Dictionary<string, Matrix3x2>();
        // Parents must come before their children; HouseDesign.Bone ensures this by refusing an
        // unknown parent.
        foreach (var bone in house.Bones)
        {
            var parent = bone.Parent is { } p ? house.BoneNamed(p) : null;
            // Bones are stored in house units, so a child at (40, 420) under a parent at (0, 300)
            // gets the local offset (40, 120).
            var position = new Vector2(bone.X - (parent?.X ?? 0), bone.Y - (parent?.Y ?? 0));
            float angle = 0;
            var size = Vector2.One;
            if (time is { } t)
            {
                angle = Sample(house, TrackKind.Rotate, bone.Name, t, [0f])[0];
                var move = Sample(house, TrackKind.Translate, bone.Name, t, [0f, 0f]);
                position += new Vector2(move[0], move[1]);
                var grow = Sample(house, TrackKind.Scale, bone.Name, t, [1f, 1f]);
                size = new Vector2(grow[0], grow[1]);
            }
            var local = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(angle * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(position);
            world[bone.Name] = parent is null ? local : local * world[parent.Name];
        }
        return world;
    }

    static float[] Sample(HouseDesign house, TrackKind kind, string target, float time, float[] fallback)
    {
        var track = house.Tracks.FirstOrDefault(t => t.Kind == kind && t.Target == target);
        if (track is null)
            return fallback;
        var keys = track.Keys;
        // The strict comparison steps past keys that share a time, such as a Puff starting at 0,
        // so the division below never has a zero span.
        var next = Array.FindIndex(keys, k => k.Time > time);
        if (next == 0)
            return keys[0].Value;
        if (next < 0)
            return keys[^1].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        var progress = (time - from.Time) / (to.Time - from.Time);
        // The earlier key decides the easing of the whole span: a quarter of the way becomes about
        // 0.16.
        if (from.Smooth)
            progress = progress * progress * (3 - 2 * progress);
        return from.Value.Select((v, c) => v + (to.Value[c] - v) * progress).ToArray();
    }
}
