using System.Text.RegularExpressions;

namespace Wrenlow.Tests.Platform;

/// <summary>The engine layer draws what the game gives it: its code names none of the game's pictures, fonts or sounds.</summary>
public sealed partial class EngineLayerContentTests
{
    static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Wrenlow.slnx above the test binaries");
    }

    /// <summary>Every quoted text in the code of <paramref name="folder"/> (comments left aside) that starts with one of <paramref name="resourceFolders"/>.</summary>
    static List<string> ResourcePathsNamedIn(string folder, IReadOnlySet<string> resourceFolders) =>
    [
        .. from file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
           where !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
           from line in File.ReadLines(file).Select((text, index) => (Text: text, Number: index + 1))
           where !line.Text.TrimStart().StartsWith("//", StringComparison.Ordinal)
           from Match quoted in Quoted().Matches(line.Text)
           let text = quoted.Groups["text"].Value
           where text.Contains('/') && resourceFolders.Contains(text[..text.IndexOf('/')])
           select $"{Path.GetRelativePath(folder, file)}:{line.Number}: \"{text}\"",
    ];

    [Fact]
    public void The_engine_layer_names_no_picture_font_or_sound_of_the_game()
    {
        var root = RepositoryRoot();
        var resourceFolders = Directory.GetDirectories(Path.Combine(root, "assets")).Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal)!;

        Assert.Empty(ResourcePathsNamedIn(Path.Combine(root, "src", "Wrenlow.Platform"), resourceFolders!));
        // The same look at the game finds its resources, so an empty answer above means something.
        Assert.Contains(ResourcePathsNamedIn(Path.Combine(root, "src", "Wrenlow"), resourceFolders!), found => found.Contains("\"ui/button/wide_green\""));
    }

    [GeneratedRegex("\"(?<text>[^\"\\\\]*)\"")]
    private static partial Regex Quoted();
}
