using System.Numerics;
using System.Text.Json;
using Wrenlow.Platform.Diagnostics;

namespace Wrenlow.Platform.Resources;

/// <summary>
/// Finds resources by extension-less path under the assets folder ("unit/1" → assets/unit/1.png).
/// The assets travel next to the executable, so the folder is found whatever the working directory.
/// Pictures, fonts and sounds are cached by path; a missing or unreadable one gives null, and the log
/// hears about it once (<see cref="Complain"/>): the game goes on without it rather than stopping.
/// </summary>
public sealed class ResourceLoader
{
    static readonly string[] TextExtensions = [".json", ".txt", ""];
    static readonly string[] FontExtensions = [".ttf", ".otf"];
    static readonly string[] AudioExtensions = [".wav", ".ogg", ".mp3"];

    readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, FontAsset?> _fonts = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    readonly HashSet<string> _complainedOf = new(StringComparer.Ordinal);

    public ResourceLoader(string root) => Root = root;

    /// <summary>The assets folder next to the running program.</summary>
    public static ResourceLoader NextToProgram() => new(System.IO.Path.Combine(AppContext.BaseDirectory, "assets"));

    public string Root { get; }

    /// <summary>The file of a resource path with the first extension that exists, or null.</summary>
    public string? Locate(string path, IReadOnlyList<string> extensions)
    {
        if (path.Contains("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(path))
            return null; // resource paths stay inside the assets folder
        foreach (var ext in extensions)
        {
            var file = System.IO.Path.Combine(Root, path + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    public bool Exists(string path, IReadOnlyList<string> extensions) => Locate(path, extensions) != null;

    /// <summary>Logs "RESOURCE: PROBLEM" the first time a resource turns out to be missing or unreadable; the
    /// same resource asked for again every frame says nothing more.</summary>
    public void Complain(string path, string problem)
    {
        if (_complainedOf.Add(path)) Log.Info($"{path}: {problem}");
    }

    /// <summary>A text resource (".json", ".txt" or no extension), or null when it is missing.</summary>
    public string? LoadText(string path)
    {
        var file = Locate(path, TextExtensions);
        return file == null ? null : File.ReadAllText(file);
    }

    public Sprite? LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached)) return cached;
        var sprite = ReadSprite(path);
        _sprites[path] = sprite;
        return sprite;
    }

    public FontAsset? LoadFont(string path) => Cached(_fonts, path, FontExtensions, "font", static (p, f) => new FontAsset(p, f));

    public AudioClip? LoadAudio(string path) => Cached(_clips, path, AudioExtensions, "sound", static (p, f) => new AudioClip(p, f));

    T? Cached<T>(Dictionary<string, T?> cache, string path, string[] extensions, string kind, Func<string, string, T> make) where T : class
    {
        if (cache.TryGetValue(path, out var cached)) return cached;
        var file = Locate(path, extensions);
        if (file == null) Complain(path, $"no {kind} file ({string.Join(", ", extensions)}) under {Root}");
        var value = file == null ? null : make(path, file);
        cache[path] = value;
        return value;
    }

    Sprite? ReadSprite(string path)
    {
        var file = Locate(path, [".png"]);
        if (file == null)
        {
            Complain(path, $"no picture file (.png) under {Root}");
            return null;
        }
        try
        {
            var size = PngHeader.Read(file) ?? throw new InvalidDataException($"{file} is not a PNG picture");
            var settings = Locate(path, [".sprite.json"]) is { } sidecar ? SpriteSettings.Read(sidecar) : new SpriteSettings();
            return NewSprite(path, file, size, settings);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Complain(path, $"the picture is drawn as nothing: {e.Message}");
            return null;
        }
    }

    static Sprite NewSprite(string path, string file, (int Width, int Height) size, SpriteSettings settings) =>
        new(path, file, size.Width, size.Height)
        {
            Pivot = settings.Pivot,
            Border = settings.Border,
            PixelsPerUnit = settings.PixelsPerUnit,
        };

    sealed class SpriteSettings
    {
        public Vector2 Pivot { get; private init; } = new(0.5f, 0.5f);
        public Vector4 Border { get; private init; }
        public float PixelsPerUnit { get; private init; } = 100f;

        public static SpriteSettings Read(string file)
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                var root = doc.RootElement;
                var s = new SpriteSettings();
                var read = new SpriteSettings
                {
                    Pivot = root.TryGetProperty("pivot", out var p) ? new Vector2(p[0].GetSingle(), p[1].GetSingle()) : s.Pivot,
                    Border = root.TryGetProperty("border", out var b)
                        ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle())
                        : s.Border,
                    PixelsPerUnit = root.TryGetProperty("ppu", out var u) ? u.GetSingle() : s.PixelsPerUnit,
                };
                // A picture of no size, or of infinite size, cannot be placed in the world.
                return read.PixelsPerUnit is > 0 and < float.PositiveInfinity
                    ? read
                    : throw new InvalidDataException($"{file}: sprite settings are malformed (ppu must be a positive number)");
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or IndexOutOfRangeException or FormatException)
            {
                throw new InvalidDataException($"{file}: sprite settings are malformed ({e.Message})", e);
            }
        }
    }
}
