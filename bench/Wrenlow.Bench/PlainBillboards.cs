using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow.Bench;

/// <summary>
/// The world through a perspective camera as a hand-written Raylib loop draws it: BeginMode3D with
/// a Camera3D where the game's camera is, looking its way at its field of view and clip planes, and
/// every sprite and particle a DrawBillboardPro facing the eye, placed, sized, turned and mirrored
/// as the game has it on its node's plane, farthest first.
/// </summary>
sealed class PlainBillboards
{
    readonly record struct Billboard(Texture2D Texture, Rectangle Source, Vector3 Position, Vector2 Size, Vector2 Origin, float Rotation, Raylib_cs.Color Tint, float Distance);

    List<Billboard> _billboards = new();
    Camera3D _eye;
    double _near, _far;

    public int Count => _billboards.Count;

    /// <summary>Takes the world's sprites and particles as they are now; <paramref name="textureOf"/> gives the loop's own texture of a picture file.</summary>
    public void LookAt(IReadOnlyList<DrawItem> world, Camera camera, Func<string, Texture2D> textureOf)
    {
        _billboards.Clear();
        var rotation = camera.Node.WorldRotation;
        var eye = camera.Node.WorldPosition;
        var (right, up, forward) = (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(-Vector3.UnitZ, rotation));
        _eye = new Camera3D(eye, eye + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        (_near, _far) = (camera.NearClip, camera.FarClip);
        foreach (var item in world)
        {
            var node = item.Component.Node;
            var distance = Vector3.Dot(node.WorldPosition - eye, forward);
            if (distance < camera.NearClip) continue;
            var m = node.WorldMatrix;
            var scale = Matrix3x2.CreateScale(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length());
            void Add(Sprite sprite, Vector2 size, Matrix3x2 placement, Platform.Color colour)
            {
                var tint = QuadDrawer.ToRaylib(colour, node.WorldAlpha);
                if (tint.A == 0 || sprite.FilePath is not { } file) return;
                var texture = textureOf(file);
                var billboard = Place(texture, -sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size, placement, tint);
                var offset = placement.Translation;
                _billboards.Add(billboard with { Position = node.WorldPosition + right * offset.X + up * offset.Y, Distance = distance });
            }
            if (item.Component is SpriteRenderer renderer)
                Add(renderer.Sprite!, renderer.WorldSize, Matrix3x2.CreateScale(renderer.FlipX ? -1 : 1, renderer.FlipY ? -1 : 1) * scale, renderer.Color);
            else if (item.Component is IQuadSource quads)
                for (var i = 0; i < quads.QuadCount; i++)
                {
                    var quad = quads.GetQuad(i);
                    Add(quad.Sprite, quad.Sprite.WorldSize, Matrix3x2.CreateScale(quad.FlipX ? -1 : 1, 1) * quad.Transform * scale, quad.Color);
                }
        }
        // Farthest first; pictures at one depth keep the draw list's order.
        _billboards = _billboards.OrderByDescending(b => b.Distance).ToList();
    }

    /// <summary>
    /// The rectangle <paramref name="min"/>..<paramref name="max"/> (y up) under <paramref name="placement"/>
    /// as Raylib's billboard: its size, the offset of its bottom left corner from the placement's
    /// origin, and its turn; a mirrored placement reads the texture backwards.
    /// </summary>
    static Billboard Place(Texture2D texture, Vector2 min, Vector2 max, Matrix3x2 placement, Raylib_cs.Color tint)
    {
        var (across, up) = (new Vector2(placement.M11, placement.M12), new Vector2(placement.M21, placement.M22));
        var mirrored = across.X * up.Y - across.Y * up.X < 0;
        // A mirrored placement is a mirror about the vertical first, then an unmirrored one.
        var right = mirrored ? -across : across;
        var (width, height) = (right.Length(), up.Length());
        var left = mirrored ? -max.X : min.X;
        var source = mirrored ? new Rectangle(texture.Width, 0, -texture.Width, texture.Height) : new Rectangle(0, 0, texture.Width, texture.Height);
        return new Billboard(texture, source, default, new Vector2((max.X - min.X) * width, (max.Y - min.Y) * height),
            -new Vector2(left * width, min.Y * height), MathF.Atan2(right.Y, right.X) * 180 / MathF.PI, tint, 0);
    }

    public void Draw()
    {
        if (_billboards.Count == 0) return;
        var (near, far) = (Rlgl.GetCullDistanceNear(), Rlgl.GetCullDistanceFar());
        Rlgl.SetClipPlanes(_near, _far);
        Raylib.BeginMode3D(_eye);
        foreach (var b in _billboards) Raylib.DrawBillboardPro(_eye, b.Texture, b.Source, b.Position, _eye.Up, b.Size, b.Origin, b.Rotation, b.Tint);
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(near, far);
    }
}
