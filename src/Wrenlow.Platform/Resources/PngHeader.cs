using System.Buffers.Binary;

namespace Wrenlow.Platform.Resources;

/// <summary>Reads a PNG's pixel size from its header, so sprites know their size without a GPU.</summary>
public static class PngHeader
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height of the PNG file, or null when the file is not a PNG.</summary>
    public static (int Width, int Height)? Read(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var stream = File.OpenRead(path);
        return stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length ? Parse(head) : null;
    }

    public static (int Width, int Height)? Parse(ReadOnlySpan<byte> head)
    {
        if (head.Length < 24 || !head[..8].SequenceEqual(Signature)) return null;
        if (!head.Slice(12, 4).SequenceEqual("IHDR"u8)) return null;
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4)), BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4)));
        return width > 0 && height > 0 ? (width, height) : null;
    }
}
