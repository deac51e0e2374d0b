using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.Text;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// What the game needs before its first frame, checked before the window opens, so a broken
/// installation ends with one line naming the file instead of a crash: the assets folder itself, and
/// every font the texts may be drawn with (a damaged font would otherwise reach the native rasteriser).
/// </summary>
public static class InstallationCheck
{
    /// <summary>The first thing wrong ("FILE: what is wrong"), or null when the game can start.</summary>
    public static string? Problem(ResourceLoader resources)
    {
        if (!Directory.Exists(resources.Root)) return $"{resources.Root}: the game's assets folder is missing";
        foreach (var path in FontLibrary.FallbackFontPaths)
        {
            if (resources.Locate(path, FontExtensions) is not { } file) return $"{Path.Combine(resources.Root, path)}.ttf: the font file is missing";
            if (FontProblem(file) is { } problem) return $"{file}: {problem}";
        }
        return null;
    }

    static readonly string[] FontExtensions = [".ttf", ".otf"];

    static string? FontProblem(string file)
    {
        try
        {
            return FontFileCheck.Problem(File.ReadAllBytes(file)) is { } problem ? "not a usable font: " + problem : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the font file cannot be read ({e.Message})";
        }
    }
}
