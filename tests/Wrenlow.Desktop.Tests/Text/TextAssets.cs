namespace Wrenlow.Desktop.Tests.Text;

/// <summary>The shipped fonts and the sample texts, read from the repository the tests were built from.</summary>
internal static class TextAssets
{
    private static readonly Lazy<string> RepositoryRoot = new(FindRepositoryRoot);

    public static readonly string[] Languages = ["en", "ko", "jp", "vn"];

    /// <summary>The font file each language's texts are drawn with, by its resource path under assets/.</summary>
    public static string FontPathFor(string language) => language switch
    {
        "en" or "ko" => "font/COOKIERUN BOLD.ttf",
        "jp" => "font/corp_round_v1.ttf",
        "vn" => "font/FrancoisOne-Regular.ttf",
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "no such language"),
    };

    public static byte[] FontFor(string language) =>
        File.ReadAllBytes(Path.Combine(RepositoryRoot.Value, "assets", FontPathFor(language)));

    /// <summary>A shipped font file by its name under assets/font/.</summary>
    public static byte[] Font(string file) => File.ReadAllBytes(Path.Combine(RepositoryRoot.Value, "assets", "font", file));

    public static string Sample(string language) =>
        File.ReadAllText(Path.Combine(RepositoryRoot.Value, "tests", "Wrenlow.Desktop.Tests", "Text", "samples", language + ".txt"));

    /// <summary>A text file of the repository, by its path from the repository's top.</summary>
    public static string RepositoryText(string path) => File.ReadAllText(Path.Combine(RepositoryRoot.Value, path));

    /// <summary>Every distinct codepoint of <paramref name="text"/> that a glyph is drawn for (no line breaks).</summary>
    public static int[] DrawnCodepoints(string text) =>
        text.EnumerateRunes().Select(rune => rune.Value).Where(codepoint => codepoint >= 0x20).Distinct().ToArray();

    private static string FindRepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory != null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Wrenlow.slnx")))
                return directory.FullName;
        }
        throw new DirectoryNotFoundException($"No Wrenlow.slnx above {AppContext.BaseDirectory}: the tests must run from a build inside the repository.");
    }
}
