/*
 * Runs ResourceLoader over real files in a temporary folder, which each test gets anew and deletes
 * afterwards. Write puts files there and PngHead makes just enough of a picture to carry a size;
 * the tests then load by path without extension and check sizes, settings, text and what comes
 * back as null.
 */
using System.Numerics;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Platform;

/// <summary>
/// Log.Written is static, so lines from tests running alongside would be counted here; xUnit runs
/// the tests of one collection one after another.
/// </summary>
[Collection(HearsTheLog.Name)]
public sealed class ResourceLoaderTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("wrenlow-assets-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Holds no pixels: width goes big-endian at offset 16 and height at 20, so 96 becomes 0, 0, 0,
    /// 96. A sprite loaded from it can only take its size from the header.
    /// </summary>
    static byte[] PngHead(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    [Fact]
    public void A_sprite_knows_its_size_and_sidecar_settings_without_a_gpu_and_a_missing_one_is_null()
    {
        Write("ui/panel.png", PngHead(96, 64));
        Write("ui/panel.sprite.json", "{\"border\":[24,20,24,20],\"pivot\":[0.5,0],\"ppu\":150}"u8.ToArray());
        Write("unit/1.png", PngHead(256, 256));
        var loader = new ResourceLoader(_root);

        var panel = loader.LoadSprite("ui/panel")!;
        Assert.Equal((96, 64), (panel.Width, panel.Height));
        Assert.Equal(new Vector4(24, 20, 24, 20), panel.Border);
        Assert.Equal(new Vector2(0.5f, 0), panel.Pivot);
        Assert.Equal(150f, panel.PixelsPerUnit);
        var bird = loader.LoadSprite("unit/1")!;
        // No sidecar was written for this one, so the default of 100 pixels to a unit applies: 256
        // / 100 = 2.56.
        Assert.Equal(new Vector2(2.56f, 2.56f), bird.WorldSize);
        // A second load hands back the same object, not an equal copy.
        Assert.Same(bird, loader.LoadSprite("unit/1"));
        Assert.Null(loader.LoadSprite("unit/2"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("data/../../x")]
    public void Paths_never_leave_the_assets_folder(string path) => Assert.Null(new ResourceLoader(_root).LoadText(path));

    [Fact]
    public void Text_is_found_with_or_without_its_extension_and_a_broken_picture_is_nothing_named_once_in_the_log()
    {
        Write("data/en/ui/common.txt", "Gold\nLikes\n"u8.ToArray());
        Write("data/common/bird/1.json", "{\"needlike\":0}"u8.ToArray());
        Write("unit/9.png", "not a png at all, sorry"u8.ToArray());
        var loader = new ResourceLoader(_root);
        Assert.Equal("Gold\nLikes\n", loader.LoadText("data/en/ui/common"));
        Assert.Equal("{\"needlike\":0}", loader.LoadText("data/common/bird/1"));
        var said = new List<string>();
        // Delegates made from the same method on the same list compare equal, so the removal in
        // the finally block takes off this very handler even if an assertion fails.
        Log.Written += said.Add;
        try
        {
            Assert.Null(loader.LoadSprite("unit/9"));
            Assert.Null(loader.LoadSprite("unit/9"));
        }
        finally
        {
            Log.Written -= said.Add;
        }
        // Two failed loads leave one line: the second attempt returns null without logging again.
        Assert.Contains("unit/9", Assert.Single(said));
    }
}
