/*
 * Checks the text files on disk, language by language. The data methods pair each language folder
 * present with file names from the arrays and tables below, and each theory loads its pair through
 * the shared Assets loader. Line lists are compared with English by position or with the index and
 * size tables, JSON files are checked for the keys they need, and the font test gathers all texts
 * of a language to look for characters its font cannot draw. The class is partial because the
 * placeholder regex is generated at build time.
 */
using Wrenlow.Platform.Ui;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Tests.Assets;

/// <summary>
/// The texts of every language folder, read the way the intro reads them: line lists split at each line feed,
/// tutorials and story pages as JSON. English is the reference; every translation must line up with it entry
/// for entry, so a screen that shows word 12 finds the same meaning in every language.
/// </summary>
public partial class TextDataTests
{
    /// <summary>Language folders and the font their texts are drawn with.</summary>
    static readonly (string Folder, string Font)[] AllLanguages =
    [
        ("en", "font/COOKIERUN BOLD"),
        ("ko", "font/COOKIERUN BOLD"),
        ("jp", "font/corp_round_v1"),
        ("vn", "font/FrancoisOne-Regular"),
    ];

    /// <summary>
    /// Membership here also decides how ShownText reads a file: names in this array are plain text,
    /// all others are parsed as JSON. A new file must therefore go into the array that matches its
    /// format.
    /// </summary>
    static readonly string[] LineLists =
        ["ui/message", "ui/common", "name/bird", "name/birdcontent", "name/house", "name/bg", "name/seed"];

    static readonly string[] Tutorials = ["tutorial", "artutorial", "makingroomtutorial"];

    /// <summary>
    /// Gives "book/1" to "book/7".
    /// </summary>
    static readonly string[] StoryPages = Enumerable.Range(1, 7).Select(n => $"book/{n}").ToArray();

    /// <summary>Entries the screens show by index; the meaning of each is in assets/data/README.md.</summary>
    static readonly Dictionary<string, int[]> UsedIndices = new()
    {
        ["ui/message"] = Enumerable.Range(0, 39).ToArray(),
        ["ui/common"] = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 14, 15, 16, 17, 18, 19, 20, 21, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 47, 48, 49, 50, 51, 52, 53, 54, 55, 56, 57],
    };

    /// <summary>How many names each catalogue copies from its list.</summary>
    static readonly Dictionary<string, int> CatalogueSizes = new()
    {
        ["name/bird"] = 90,
        ["name/birdcontent"] = 90,
        ["name/house"] = 20,
        ["name/bg"] = 30,
        ["name/seed"] = 10,
    };

    /// <summary>
    /// Shared by all tests and by the data methods, which need its Root to see which language
    /// folders exist.
    /// </summary>
    static readonly ResourceLoader Assets = new(AssetRoot());

    /// <summary>
    /// A language whose folder is absent yields no test rows, so the number of tests depends on
    /// what is on disk.
    /// </summary>
    static IEnumerable<(string Folder, string Font)> PresentLanguages() =>
        AllLanguages.Where(l => Directory.Exists(Path.Combine(Assets.Root, "data", l.Folder)));

    /// <summary>
    /// With all four folders present this gives 4 × 17 = 68 rows: seven lists, three tutorials and
    /// seven story pages per language.
    /// </summary>
    public static TheoryData<string, string> EveryFile()
    {
        var data = new TheoryData<string, string>();
        foreach (var (folder, _) in PresentLanguages())
            foreach (var file in LineLists.Concat(Tutorials).Concat(StoryPages))
                data.Add(folder, file);
        return data;
    }

    public static TheoryData<string, string> EveryLineList() => LanguagesTimes(LineLists);

    public static TheoryData<string, string> EveryTutorial() => LanguagesTimes(Tutorials);

    public static TheoryData<string, string> EveryStoryPage() => LanguagesTimes(StoryPages);

    /// <summary>
    /// Takes the names from the table's keys, so each row is sure to have an entry when the test
    /// looks up its list.
    /// </summary>
    public static TheoryData<string, string> EveryInterfaceList() => LanguagesTimes(UsedIndices.Keys);

    public static TheoryData<string, string> EveryNameList() => LanguagesTimes(CatalogueSizes.Keys);

    public static TheoryData<string> EveryLanguage() => new(PresentLanguages().Select(l => l.Folder));

    /// <summary>
    /// Pairs each present language with each file. English is among the languages, so in the
    /// comparing tests it is also checked against itself.
    /// </summary>
    static TheoryData<string, string> LanguagesTimes(IEnumerable<string> files)
    {
        var data = new TheoryData<string, string>();
        foreach (var (folder, _) in PresentLanguages())
            foreach (var file in files)
                data.Add(folder, file);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryFile))]
    public void Every_text_file_is_there_without_carriage_returns(string language, string file)
    {
        var text = Text(language, file);

        // Must come before the next assertion: Text gives null for a missing file, and this names
        // the file.
        Assert.True(text != null, $"data/{language}/{file} is missing");
        // Lines splits at line feeds only, so a carriage return would stay at the end of an entry
        // and reach the screen.
        Assert.DoesNotContain('\r', text);
    }

    [Theory]
    [MemberData(nameof(EveryLineList))]
    public void A_line_list_has_as_many_entries_as_in_english(string language, string list)
    {
        // A line feed at the end of the file adds an empty last entry: "a\nb\n" counts as three. A
        // translation must therefore end the same way as English.
        int english = Lines("en", list).Length, translated = Lines(language, list).Length;

        Assert.True(english == translated, $"data/{language}/{list} holds {translated} entries, English holds {english}");
    }

    [Theory]
    [MemberData(nameof(EveryNameList))]
    public void Every_catalogue_item_gets_a_name(string language, string list)
    {
        var lines = Lines(language, list);
        var size = CatalogueSizes[list];

        // More entries than the catalogue needs are allowed, fewer are not. This check also
        // protects the indexing below, which reads up to size - 1.
        Assert.True(lines.Length >= size, $"data/{language}/{list} holds {lines.Length} entries, the catalogue needs {size}");
        // The reported numbers count from zero, like the indices in the code, not like line
        // numbers in an editor.
        var empty = Enumerable.Range(0, size).Where(i => string.IsNullOrWhiteSpace(lines[i])).ToArray();
        Assert.True(empty.Length == 0, $"data/{language}/{list}: empty entries {string.Join(", ", empty)}");
    }

    [Theory]
    [MemberData(nameof(EveryInterfaceList))]
    public void Every_text_a_screen_shows_is_there(string language, string list)
    {
        var lines = Lines(language, list);

        // The length test comes first so that a short list is reported as missing entries instead
        // of throwing.
        var missing = UsedIndices[list].Where(i => i >= lines.Length || string.IsNullOrWhiteSpace(lines[i])).ToArray();
        Assert.True(missing.Length == 0, $"data/{language}/{list}: missing or empty entries {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(EveryLineList))]
    public void Each_entry_keeps_the_placeholders_of_english(string language, string list)
    {
        var english = Lines("en", list);
        var translated = Lines(language, list);

        // Stops at the shorter list, since a difference in length is reported by its own test.
        // Placeholders are compared as sets, so a translation may reorder or repeat them: "{1} of
        // {0}" matches "{0} of {1}".
        for (var i = 0; i < Math.Min(english.Length, translated.Length); i++)
            Assert.True(Placeholders(english[i]).SetEquals(Placeholders(translated[i])),
                $"data/{language}/{list} entry {i}: placeholders {Describe(translated[i])} where English has {Describe(english[i])}");
    }

    [Theory]
    [MemberData(nameof(EveryTutorial))]
    public void A_tutorial_has_a_text_on_every_page_it_shows(string language, string tutorial)
    {
        using var json = JsonDocument.Parse(Text(language, tutorial)!);
        var root = json.RootElement;
        var count = root.GetProperty("count").GetInt32();

        Assert.InRange(count, 1, 10);
        // Runs to 10, the highest count allowed, and not just to count. With a count of 4, pages 1
        // to 4 must hold text, while page 7 may be missing or blank but, if there, must be a
        // string.
        for (var page = 1; page <= 10; page++)
        {
            if (!root.TryGetProperty(page.ToString(), out var text))
            {
                Assert.True(page > count, $"data/{language}/{tutorial}: page {page} of {count} is missing");
                continue;
            }
            Assert.Equal(JsonValueKind.String, text.ValueKind);
            if (page <= count)
                Assert.False(string.IsNullOrWhiteSpace(text.GetString()), $"data/{language}/{tutorial}: page {page} of {count} is empty");
        }
    }

    [Theory]
    [MemberData(nameof(EveryStoryPage))]
    public void A_story_page_has_a_title_and_a_story(string language, string page)
    {
        using var json = JsonDocument.Parse(Text(language, page)!);

        foreach (var key in new[] { "name", "content" })
        {
            Assert.True(json.RootElement.TryGetProperty(key, out var value), $"data/{language}/{page} has no \"{key}\"");
            // A JSON null comes back as null and fails here; a number or object makes GetString
            // throw, which fails the test as well.
            Assert.False(string.IsNullOrWhiteSpace(value.GetString()), $"data/{language}/{page}: \"{key}\" is empty");
        }
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_language_font_draws_every_character_of_its_texts(string language)
    {
        var font = AllLanguages.Single(l => l.Folder == language).Font;
        // The font is read once per language, before the loop over its files.
        var metrics = FontOf(font);

        // Keyed by code point, so the message is sorted and names each character once, with the
        // first file that uses it. The scan goes by rune, so a character outside the basic plane
        // counts as one, not as two surrogates.
        var missing = new SortedDictionary<int, string>();
        foreach (var file in LineLists.Concat(Tutorials).Concat(StoryPages))
            foreach (var rune in ShownText(language, file).EnumerateRunes())
                if (!Rune.IsWhiteSpace(rune) && !metrics.Draws(rune.Value))
                    missing.TryAdd(rune.Value, file);

        Assert.True(missing.Count == 0, $"{font} cannot draw: " +
            string.Join(", ", missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' in {m.Value}")));
    }

    /// <summary>The font's own tables, read as the game measures its texts: a character counts as drawn only when its glyph has ink.</summary>
    static FontMetrics FontOf(string font) => FontMetrics.Read(File.ReadAllBytes(Assets.Locate(font, [".ttf", ".otf"])!));

    /// <summary>
    /// Checks the tool the font test relies on. The rows expected to be false matter most: a reader
    /// that claimed to draw everything would pass the font test for any text.
    /// </summary>
    [Theory]
    [InlineData("font/COOKIERUN BOLD", 'A', true)]
    [InlineData("font/COOKIERUN BOLD", '한', true)]
    [InlineData("font/COOKIERUN BOLD", '•', false)]
    [InlineData("font/corp_round_v1", 'あ', true)]
    [InlineData("font/FrancoisOne-Regular", 'ệ', true)]
    [InlineData("font/FrancoisOne-Regular", '★', false)]
    public void The_font_reader_tells_drawn_from_missing_characters(string font, char character, bool drawn)
    {
        Assert.Equal(drawn, FontOf(font).Draws(character));
    }

    /// <summary>A line list split exactly as the intro splits it: every piece between line feeds is an entry.</summary>
    static string[] Lines(string language, string list) =>
        (Text(language, list) ?? throw new FileNotFoundException($"data/{language}/{list}")).Split('\n');

    static string? Text(string language, string file) => Assets.LoadText($"data/{language}/{file}");

    /// <summary>What the player reads: the lines of a list, or the string values of a JSON file.</summary>
    static string ShownText(string language, string file)
    {
        // The file must exist, and Every_text_file_is_there_without_carriage_returns reports it if
        // not.
        var text = Text(language, file)!;
        if (LineLists.Contains(file))
            return text;
        using var json = JsonDocument.Parse(text);
        var shown = new StringBuilder();
        // Only string values at the top level are taken, so property names and a tutorial's
        // numeric count do not have to be drawable.
        foreach (var property in json.RootElement.EnumerateObject())
            if (property.Value.ValueKind == JsonValueKind.String)
                shown.Append(property.Value.GetString()).Append('\n');
        return shown.ToString();
    }

    /// <summary>
    /// Keeps only the index, as text: "{0:N0}" and "{0}" both give "0", so a translation may change
    /// the format but not the argument.
    /// </summary>
    static HashSet<string> Placeholders(string entry) =>
        PlaceholderPattern().Matches(entry).Select(m => m.Groups["index"].Value).ToHashSet();

    /// <summary>
    /// Sorted as text for a stable message, so "10" comes before "2"; an entry with 1 and 0 reads
    /// "{0} {1}".
    /// </summary>
    static string Describe(string entry)
    {
        var found = Placeholders(entry);
        return found.Count == 0 ? "none" : string.Join(" ", found.Order().Select(p => "{" + p + "}"));
    }

    /// <summary>
    /// Matches digits in braces, with an optional alignment or format: "{0}", "{1,5}" and "{2:N0}"
    /// match, "{name}" does not.
    /// </summary>
    [GeneratedRegex(@"\{(?<index>\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    static string AssetRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx")))
            dir = dir.Parent;
        // Falls back to the current directory when no solution file is found above the binaries,
        // so that case shows up as missing assets and not as an error here.
        return Path.Combine(dir?.FullName ?? Directory.GetCurrentDirectory(), "assets");
    }
}
