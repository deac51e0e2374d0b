using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.Text;
using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Timing;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Tests.Text;

/// <summary>
/// What the scene walk asks the glyph worker for once the game has offered its language's texts: a dialog
/// whose rows are filled only when it opens still finds its letters rasterised. No window: the worker is a
/// queue run by hand and the rasteriser a recorder, so nothing reaches an atlas.
/// </summary>
public sealed class LanguageGlyphPrefetchTests : IDisposable
{
    const string CorpRound = "font/corp_round_v1";

    readonly ResourceLoader _resources = ResourceLoader.NextToProgram();
    readonly FontLibrary _fonts;
    readonly TextureCache _textures = new();
    readonly Queue<Action> _worker = new();
    readonly List<(int PixelSize, int Codepoint)> _asked = new();
    readonly ScenePrefetch _prefetch;
    readonly GlyphPrefetch _glyphs;
    readonly Engine _engine;

    public LanguageGlyphPrefetchTests()
    {
        _fonts = new FontLibrary(_resources);
        var glyphs = _glyphs = new GlyphPrefetch(_worker.Enqueue, (_, pixelSize, codepoints) =>
        {
            foreach (var codepoint in codepoints) _asked.Add((pixelSize, codepoint));
            return [];
        });
        _prefetch = new ScenePrefetch(_textures, _fonts, glyphs, _resources);
        _engine = new Engine(_resources, new SystemWallClock(), new GameRandom(7), new SilentAudio()) { Store = new MemoryKeyValueStore() };
        _engine.RegisterScene(new GardenWithAHiddenList(_resources.LoadFont(CorpRound)!));
        _engine.LoadSceneNow(GardenWithAHiddenList.Name);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }

    /// <summary>Follows the scene at <paramref name="canvasScale"/> and runs what the worker was given.</summary>
    (int PixelSize, char Character)[] Follow(float canvasScale = 1f)
    {
        _asked.Clear();
        _prefetch.Follow(_engine, canvasScale);
        while (_worker.TryDequeue(out var work)) work();
        return _asked.Where(ask => ask.Codepoint > 0x7E).Select(ask => (ask.PixelSize, (char)ask.Codepoint)).Order().ToArray();
    }

    LanguageTexts Offer(params string[] texts)
    {
        var language = _engine.Services.GetOrAdd(() => new LanguageTexts());
        language.Offer(texts);
        return language;
    }

    [Fact]
    public void Without_the_language_only_the_texts_present_are_asked_for()
    {
        Assert.Equal([(20, 'ひ'), (20, 'よ')], Follow());
    }

    [Theory]
    // The label at 20 canvas units and the list's empty row at 30, in window pixels (a size bucket).
    [InlineData(1f, false, new[] { 20, 30 })]
    [InlineData(0.75f, false, new[] { 15, 24 })]
    // With larger text a text may be drawn one step up as well.
    [InlineData(1f, true, new[] { 20, 24, 30, 36 })]
    public void The_languages_characters_reach_the_worker_at_each_size_the_scenes_texts_are_drawn_at_and_no_other(float canvasScale, bool larger, int[] sizes)
    {
        _engine.LargerText = larger;
        Offer("巣箱", "ひよ");

        var asked = Follow(canvasScale);

        var expected = sizes.SelectMany(size => "巣箱ひよ".Select(character => (size, character))).Order().ToArray();
        Assert.Equal(expected, asked);
        // Printable ASCII (counts, prices) comes along at every one of those sizes.
        Assert.Equal(sizes.Length * ('~' - ' ' + 1), _asked.Count(ask => ask.Codepoint <= 0x7E));
    }

    [Fact]
    public void Nothing_is_asked_twice_and_a_new_offer_asks_only_what_is_new()
    {
        Offer("巣箱");
        Assert.Equal([(20, 'ひ'), (20, 'よ'), (20, '巣'), (20, '箱'), (30, '巣'), (30, '箱')], Follow());

        Assert.Empty(Follow()); // the same scene, the same size: not walked again
        Offer("巣箱", "鳥");
        Assert.Equal([(20, '鳥'), (30, '鳥')], Follow());
        Assert.Equal(0, _asked.Count(ask => ask.Codepoint <= 0x7E)); // underway already
    }

    [Fact]
    public void A_window_being_resized_asks_for_the_sizes_it_passes_only_once_it_rests_at_one()
    {
        Offer("巣");
        Follow(1f);

        // A drag through other sizes asks for nothing; the size it stops at, after a moment.
        foreach (var passing in new[] { 0.9f, 0.8f, 0.75f }) Assert.Empty(Follow(passing));
        var rested = Enumerable.Range(0, 40).SelectMany(_ => Follow(0.75f)).ToArray();

        Assert.Equal([(15, 'ひ'), (15, 'よ'), (15, '巣'), (24, '巣')], rested.Order().ToArray());
    }

    [Fact]
    public void A_scene_built_ahead_has_its_letters_asked_for_while_the_one_before_shows_and_is_ready_once_they_came()
    {
        var font = _resources.LoadFont(CorpRound)!;
        _engine.RegisterScene(new SceneOf("next", scene => scene.Add(new Node("title")).AddComponent(new Platform.Ui.Text { Font = font, FontSize = 40, Content = "巣箱" })));
        Follow();
        _engine.PrepareScene("next");
        Assert.False(_prefetch.PreparedSceneReady(_engine)); // not walked yet

        Assert.Equal([(40, '巣'), (40, '箱')], Follow());
        Assert.Equal("letters", _engine.SceneName);
        Assert.False(_prefetch.PreparedSceneReady(_engine)); // rasterised, not yet in their atlas
        _glyphs.Pump(TimeSpan.FromSeconds(1));
        Assert.True(_prefetch.PreparedSceneReady(_engine));
    }

    [Fact]
    public void An_offer_keeps_each_character_once_and_leaves_control_characters_out()
    {
        var language = Offer("とり\nとり", "\tり巣");

        Assert.Equal("とり巣", language.Characters[('~' - ' ' + 1)..]);
        Assert.Equal(1, language.Revision);
    }

    sealed class SceneOf(string name, Action<SceneRoot> build) : ISceneBuilder
    {
        public string SceneName => name;

        public void Build(SceneRoot scene) => build(scene);
    }

    /// <summary>A label shown at once and a hidden list whose row gets its words only when the list opens.</summary>
    sealed class GardenWithAHiddenList(FontAsset font) : ISceneBuilder
    {
        public const string Name = "letters";

        public string SceneName => Name;

        public void Build(SceneRoot scene)
        {
            var canvas = scene.Add(new Node("canvas"));
            canvas.AddComponent(new Platform.Ui.Text { Font = font, FontSize = 20, Content = "ひよ" });
            var list = new Node("list");
            list.SetParent(canvas);
            list.AddComponent(new Platform.Ui.Text { Font = font, FontSize = 30, Content = "" });
            list.SetActive(false);
        }
    }
}
