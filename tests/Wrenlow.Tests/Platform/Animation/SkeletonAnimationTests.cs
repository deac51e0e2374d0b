/*
 * Checks how a skeleton file becomes textured quads: reading and sharing of the data, bone and
 * pivot placement, animation time, skins and restart. Each test runs a headless host over a
 * temporary asset folder that the constructor fills with one small skeleton and three picture
 * headers. Most tests get their host and component from Scene, change the component, let frames
 * pass and then inspect its quads. Quad 0 is the post and quad 1 the sign, as long as the sign is
 * not faded out.
 */
using System.Buffers.Binary;
using System.Numerics;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Platform.Animation;

public sealed class SkeletonAnimationTests : IDisposable
{
    // A sign on a post: the sign's lower-left corner is pinned 200 px (1 world unit) right of the root;
    // in "idle" the sign fades out, stays away around the first second, and fades back.
    const string Skeleton = """
        {
          "pixelsPerUnit": 200,
          "bones": [ { "name": "root" }, { "name": "hook", "parent": "root", "x": 200 } ],
          "parts": [
            { "name": "post", "bone": "root", "picture": "test/post" },
            { "name": "sign", "bone": "hook", "picture": "test/sign", "pivot": [0, 0] }
          ],
          "skins": { "default": {}, "winter": { "sign": "test/sign_snow" } },
          "animations": {
            "none": { "duration": 0 },
            "idle": { "duration": 2, "parts": { "sign": { "alpha": [
              { "time": 0, "alpha": 1 }, { "time": 0.8, "alpha": 0 }, { "time": 1.2, "alpha": 0 },
              { "time": 2, "alpha": 1 } ] } } }
          }
        }
        """;

    /// <summary>
    /// The random suffix keeps tests apart: xUnit creates a new instance of the class for each test
    /// case, so each one writes and deletes its own folder.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "wrenlow-skeleton-" + Guid.NewGuid().ToString("N"));

    public SkeletonAnimationTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "test"));
        File.WriteAllText(Path.Combine(_root, "test", "sign.json"), Skeleton);
        WritePngHeader("test/post", 40, 300);
        WritePngHeader("test/sign", 100, 50);
        WritePngHeader("test/sign_snow", 100, 60);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // Sprites only need their size, which comes from the PNG header.
    void WritePngHeader(string path, int width, int height)
    {
        // 33 bytes hold the 8-byte signature and one IHDR chunk: 4 for length, 4 for type, 13 of
        // data and 4 for the checksum. Width goes at 16 and height at 20, both big-endian as PNG
        // requires; the bytes not written here stay zero.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(Path.Combine(_root, path + ".png"), bytes);
    }

    (HeadlessHost Host, SkeletonAnimation Sign) Scene(string? animation = "none", bool loop = false)
    {
        // The caller owns the returned host and must dispose it. One frame has already run by
        // then, so the component has started and its quads can be read without further waiting.
        var sign = new SkeletonAnimation { DataPath = "test/sign", AnimationName = animation, Loop = loop };
        var host = new HeadlessHost([new SceneOf("s", s => s.Add(new Node("house")).AddComponent(sign))], assetRoot: _root);
        host.Start("s");
        host.Frames(1);
        return (host, sign);
    }

    [Fact]
    public void Houses_of_one_skeleton_share_its_reading_and_one_named_while_its_list_fills_is_read_on_a_worker()
    {
        var first = new SkeletonAnimation { DataPath = "test/sign" };
        var second = new SkeletonAnimation { DataPath = "test/sign" };
        var later = new SkeletonAnimation();
        using var host = new HeadlessHost([new SceneOf("s", s =>
        {
            s.Add(new Node("a")).AddComponent(first);
            s.Add(new Node("b")).AddComponent(second);
            var row = s.Add(new Node("row"));
            // Hidden before the first frame, so this component has not started when its data path
            // is set further down.
            row.SetActive(false);
            row.AddComponent(later);
        })], assetRoot: _root);
        host.Start("s");
        host.Frames(1);
        Assert.Same(first.Data, second.Data);

        // A copy of the file under another name, so what the worker read cannot be the first reading.
        File.Copy(Path.Combine(_root, "test", "sign.json"), Path.Combine(_root, "test", "copy.json"));
        later.DataPath = "test/copy";
        // Reading happens on another thread, so poll for it: at most 500 waits of 10 ms, about 5
        // seconds, before the check below fails.
        for (var waited = 0; SkeletonLibrary.Read(host.Engine.Resources, "test/copy") == null && waited < 500; waited++) Thread.Sleep(10);
        var readAhead = SkeletonLibrary.Read(host.Engine.Resources, "test/copy");
        Assert.NotNull(readAhead);
        later.Node.SetActive(true);
        host.Frames(1);
        // Being the same instance proves that showing the row took the worker's result and did not
        // read the file again.
        Assert.Same(readAhead, later.Data);
        Assert.Equal(2, later.QuadCount);
    }

    [Fact]
    public void A_quad_pins_the_part_pivot_on_its_bone_in_world_units()
    {
        var (host, sign) = Scene();
        using var _ = host;

        Assert.Equal(2, sign.QuadCount);
        var quad = sign.GetQuad(1);
        Assert.Equal("test/sign", quad.Sprite.Path);
        // The renderer draws the 100 × 50 px sprite 1 × 0.5 units, centred on its own pivot.
        var lowerLeft = Vector2.Transform(new Vector2(-0.5f, -0.25f), quad.Transform);
        var upperRight = Vector2.Transform(new Vector2(0.5f, 0.25f), quad.Transform);
        // The hook's 200 px make 1 unit at 200 px per unit, and pivot (0, 0) puts the sign's
        // lower-left corner there. Its 100 × 50 px then reach to 1 + 0.5 = 1.5 and 0.25.
        Assert.Equal(1f, lowerLeft.X, 4);
        Assert.Equal(0f, lowerLeft.Y, 4);
        Assert.Equal(1.5f, upperRight.X, 4);
        Assert.Equal(0.25f, upperRight.Y, 4);
    }

    [Fact]
    public void A_looping_animation_advances_with_the_frames_wraps_and_drops_faded_parts()
    {
        var (host, sign) = Scene();
        using var _ = host;
        sign.SetAnimation("idle", loop: true);

        host.Seconds(1.0);
        Assert.InRange(sign.Time, 0.98f, 1.02f);
        // At 1.0 s the sign is between its keys at 0.8 and 1.2, both with alpha 0, so it yields no
        // quad at all and only the post remains.
        Assert.Equal(1, sign.QuadCount);
        Assert.Equal("test/post", sign.GetQuad(0).Sprite.Path);

        host.Seconds(1.5);
        // 2.5 s in total wrap round the 2 s duration to 0.5 s. The sign is then fading from 1 at 0
        // s to 0 at 0.8 s, so its alpha is 1 - 0.5 / 0.8 = 0.375.
        Assert.InRange(sign.Time, 0.45f, 0.55f);
        Assert.Equal(2, sign.QuadCount);
        Assert.InRange(sign.GetQuad(1).Color.A, 0.33f, 0.42f);
    }

    [Fact]
    public void A_single_run_stops_on_its_last_keys()
    {
        var (host, sign) = Scene("idle", loop: false);
        using var _ = host;

        host.Seconds(3.0);

        // Had the time wrapped, 3 s would land on 1 s, where the sign is gone. Two quads and full
        // alpha show that it held the keys at 2 s.
        Assert.Equal(2, sign.QuadCount);
        Assert.Equal(1f, sign.GetQuad(1).Color.A, 3);
    }

    [Fact]
    public void Initialize_starts_over_from_the_data_with_the_initial_skin_and_animation()
    {
        var (host, sign) = Scene();
        using var _ = host;
        sign.SetSkin("winter");
        sign.SetAnimation("idle", loop: false);
        host.Seconds(0.5);

        // These must be set before Initialize, which takes them up in place of the skin and
        // animation chosen through the setters above.
        sign.AnimationName = "idle";
        sign.Loop = true;
        sign.Initialize();

        Assert.Equal("default", sign.Skin!.Name);
        Assert.Equal(0f, sign.Time);
        Assert.Equal("test/sign", sign.GetQuad(1).Sprite.Path);
        Assert.True(sign.Loop);
        // Full alpha belongs to time 0 of "idle"; at the 0.5 s reached before, it would be about
        // 0.375.
        Assert.Equal(1f, sign.GetQuad(1).Color.A, 3);
    }

    [Fact]
    public void A_skin_swaps_the_pictures_and_unknown_names_say_which_file_lacks_them()
    {
        var (host, sign) = Scene();
        using var _ = host;

        sign.SetSkin("winter");

        // "winter" lists only the sign, so only that part's picture changes.
        Assert.Equal("test/sign_snow", sign.GetQuad(1).Sprite.Path);
        var skin = Assert.Throws<InvalidOperationException>(() => sign.SetSkin("summer"));
        Assert.Contains("test/sign", skin.Message);
        Assert.Contains("\"summer\"", skin.Message);
        var animation = Assert.Throws<InvalidOperationException>(() => sign.SetAnimation("dance", true));
        Assert.Contains("\"dance\"", animation.Message);
    }
}
