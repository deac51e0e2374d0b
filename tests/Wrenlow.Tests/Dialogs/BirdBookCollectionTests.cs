/*
 * Plays the bird collection and its detail card through a whole garden world. Each test calls
 * World once, handing over any changes to the game state, opens the collection from the garden
 * button, and then taps, drags or lets time pass before reading nodes, texts, sounds and state.
 * xUnit makes a new instance of the class for each test, so the world kept in the field is never
 * shared between tests, and Dispose ends it. Birds are indexed from 0, while sprite names and
 * shown levels count from 1.
 */
using System.Numerics;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using static Wrenlow.Tests.Dialogs.BirdBookWorld;
using static Wrenlow.Tests.Support.WholeGardenWorld;

namespace Wrenlow.Tests.Dialogs;

/// <summary>The bird collection and the detail card, as a player opens them from the garden.</summary>
public sealed class BirdBookCollectionTests : IDisposable
{
    /// <summary>
    /// Stays null until World is called; Game and Word read through it, so they may be used only
    /// after that.
    /// </summary>
    BirdBookWorld? _world;

    GameState Game => _world!.Game;

    string Word(int k) => Game.Words[k];

    /// <summary>
    /// Builds the world on the first call only. A later call in the same test returns the same
    /// world and ignores its arguments, so state changes must go in with the first.
    /// </summary>
    BirdBookWorld World(Action<GameState>? before = null, GameState.Language language = GameState.Language.English) =>
        _world ??= new BirdBookWorld(before, language);

    /// <summary>
    /// xUnit calls this after failed tests too; a test that stopped before building its world
    /// leaves null here.
    /// </summary>
    public void Dispose() => _world?.Dispose();

    [Fact]
    public void The_garden_button_opens_the_grid_of_ninety_cards_in_rows_of_three()
    {
        var world = World();
        world.TapGarden(world.Garden.CollectionButton!);

        Assert.True(world.IsOpen(world.Collection));
        Assert.True(world.Collection.BirdPanel.ActiveSelf);
        Assert.Equal(Word(7), world.Collection.TitleText.Content);
        var grid = world.Collection.ScrollContent!;
        Assert.Equal(90, grid.Children.Count);
        // Ninety cards in rows of three make 30 rows of 210, plus 20.
        Assert.Equal(30 * 210 + 20, grid.Size.Y);
        Assert.Equal(new Vector3(155, -105, 0), world.Card(0).LocalPosition);
        // Card 89 is in row 29, column 2: 155 + 2 × 170 = 495 across and -105 - 29 × 210 = -6195
        // down.
        Assert.Equal(new Vector3(495, -6195, 0), world.Card(89).LocalPosition);
        Assert.Equal(Game.Birds[89].Name, Text(world.Card(89), "name"));
        Assert.Equal("unit/90", world.Card(89).FindChild("find/icon")!.GetComponent<Image>()!.Sprite!.Path);
    }

    /// <summary>
    /// Levels are stored from 0 and shown from 1. The half-full rows fix the experience a level
    /// takes: 1 of 2 at stored level 0, and 3 of 6 at stored level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "Level 1", 0.5f)]
    [InlineData(2, 3, 1234, "Level 3", 0.5f)]
    [InlineData(1, 0, 7, "Level 2", 0f)]
    public void A_collected_card_shows_its_level_experience_and_gold(int level, int exp, int gold, string label, float bar)
    {
        var world = World(g =>
        {
            var bird = g.Birds[5];
            bird.IsOpen = true;
            bird.Level = level;
            bird.Experience = exp;
            bird.Price = gold;
        });
        world.TapGarden(world.Garden.CollectionButton!);

        var card = world.Card(5);
        Assert.True(Shown(card, "find"));
        Assert.False(Shown(card, "notfind"));
        Assert.False(Shown(card, "find/bg4"));
        Assert.Equal(label, Text(card, "find/lvtxt"));
        // The invariant culture fixes the separator, so 1234 must read "+1,234" whatever the
        // machine's locale.
        Assert.Equal("+" + gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Text(card, "find/buytxt"));
        var slider = card.FindChild("find/Slider")!.GetComponent<Slider>()!;
        Assert.Equal(bar, slider.Value, 3);
        // The slider's value and the fill that draws it are separate, so both are checked.
        Assert.Equal(bar, slider.Fill!.FillAmount, 3);
    }

    /// <summary>What a card still to find says: the likes it waits for, that they are there, the rare-bird hint, or for a
    /// bird of the AR hunt (never in an egg, whatever the likes) that it is found there.</summary>
    public static TheoryData<int, int, double, bool, string> CardsToFind => new()
    {
        // bird, its likes needed, likes owned, special, hint
        { 12, 1500, 1000, false, "{word8} : 1,500" },
        { 12, 1500, 1500, false, "{message6}" },
        { 12, 1500, 99999, false, "{message6}" },
        { 9, 1500, 99999, true, "{message17}" },
        { 59, 0, 0, true, "{message17}" },
        { 60, 0, 0, false, "{message31}" },
        { 72, 0, 99999, false, "{message31}" },
        { 69, 0, 0, true, "{message31}" },
        { 89, 1500, 0, true, "{message31}" },
    };

    /// <summary>
    /// The rows pin the edges. Owning exactly the 1,500 likes needed is enough, one set short of
    /// them shows the number, and the hunt's hint starts at index 60, where it wins over both likes
    /// and the special flag.
    /// </summary>
    [Theory]
    [MemberData(nameof(CardsToFind))]
    public void A_card_still_to_find_says_what_it_waits_for(int index, int needlike, double likes, bool special, string hint)
    {
        var world = World(g =>
        {
            g.Birds[index].LikesNeeded = needlike;
            g.Birds[index].IsSpecial = special ? 1 : 0;
            g.Likes = likes;
        });
        world.TapGarden(world.Garden.CollectionButton!);

        var card = world.Card(index);
        // The table is static and has no game to read from, so it names texts by marker; they are
        // filled in here from the running game's words and messages.
        var expected = hint.Replace("{word8}", Word(8)).Replace("{message6}", Game.Messages[6])
            .Replace("{message17}", Game.Messages[17]).Replace("{message31}", Game.Messages[31]);
        // The likes' hints are plain; the rare and the hunt's speak in the rose letters of a bird apart.
        var apart = hint is "{message17}" or "{message31}";
        Assert.False(Shown(card, "find"));
        Assert.True(Shown(card, "notfind"));
        // The background follows the special flag while the text node follows the hint, so the two
        // vary apart: bird 60, not special, shows bg2 together with content2.
        Assert.Equal(!special, Shown(card, "notfind/bg2"));
        Assert.Equal(special, Shown(card, "notfind/bg3"));
        Assert.Equal(!apart, Shown(card, "notfind/content1"));
        Assert.Equal(apart, Shown(card, "notfind/content2"));
        Assert.Equal(expected, Text(card, apart ? "notfind/content2" : "notfind/content1"));
    }

    [Theory]
    [InlineData(GameState.Language.English)]
    [InlineData(GameState.Language.Korean)]
    [InlineData(GameState.Language.Japanese)]
    [InlineData(GameState.Language.Vietnamese)]
    public void No_bird_of_the_ar_hunt_promises_to_come_from_an_egg_in_any_language(GameState.Language language)
    {
        var world = World(g => g.Likes = 0, language);
        world.TapGarden(world.Garden.CollectionButton!);

        // Indices 60 to 89 are the birds of the hunt.
        for (var bird = 60; bird < 90; bird++)
        {
            var said = Text(world.Card(bird), "notfind/content2");
            Assert.Equal(Game.Messages[31], said);
            // Guards against a language file that has the same text in both entries, which the
            // equality above would not notice.
            Assert.NotEqual(Game.Messages[6], said);
            Assert.False(Shown(world.Card(bird), "notfind/content1"));
        }
        // The comparison with Messages[31] would pass with any text in that entry, so a phrase in
        // the chosen language shows that the right file was loaded and that it speaks of the hunt.
        Assert.Contains(language switch
        {
            GameState.Language.Korean => "AR 탐험",
            GameState.Language.Japanese => "ARさがし",
            GameState.Language.Vietnamese => "tìm chim AR",
            _ => "AR hunt",
        }, Game.Messages[31]);
    }

    [Fact]
    public void A_rare_bird_once_found_wears_the_golden_frame()
    {
        // Both flags are needed: the golden frame bg4 sits under the found side of the card, which
        // shows only for an open bird.
        var world = World(g =>
        {
            g.Birds[62].IsOpen = true;
            g.Birds[62].IsSpecial = 1;
        });
        world.TapGarden(world.Garden.CollectionButton!);

        Assert.True(Shown(world.Card(62), "find"));
        Assert.True(Shown(world.Card(62), "find/bg4"));
    }

    [Fact]
    public void Each_opening_scrolls_back_to_the_top_and_pops_the_found_birds_in_at_their_own_speeds()
    {
        // Twelve open birds give enough tweens to compare their durations.
        var world = World(g => { for (var i = 0; i < 12; i++) g.Birds[i].IsOpen = true; });
        world.TapGarden(world.Garden.CollectionButton!);
        var grid = world.Collection.ScrollContent!;
        var view = grid.Parent!;
        // The grid has to be moved first, or finding it at the top after the second opening would
        // prove nothing.
        var centre = UiGeometry.Center(view);
        world.Host.Press(centre);
        world.Host.Drag(centre + new Vector2(0, 400));
        world.Host.Release(centre + new Vector2(0, 400));
        Assert.True(grid.LocalPosition.Y > 300, "a drag moves the grid up");
        world.Tap(world.Collection.CloseButton);
        // Closing takes time, so the panel must finish before it is opened again.
        world.Settle();

        world.Open("totalbirdpopup2");
        Assert.Equal(Vector3.Zero, grid.LocalPosition);
        // Turned into a list at once, so both assertions below look at the same values, taken
        // right after opening.
        var durations = Enumerable.Range(0, 12).Select(i => world.Card(i).FindChild("find/icon")!.GetComponent<ScaleTween>()!.Duration).ToList();
        Assert.All(durations, d => Assert.InRange(d, 0.3f, 0.5f));
        // Asks only for two different values among the twelve, so some birds may share a speed.
        Assert.True(durations.Distinct().Count() > 1, "the birds pop in at different speeds");
        // After this wait all twelve icons must have the same scale, however long each tween was
        // set to run.
        world.Host.Seconds(0.2);
        Assert.All(Enumerable.Range(0, 12), i => Assert.Equal(0.34f, world.Card(i).FindChild("find/icon")!.LocalScale.X, 3));
    }

    [Fact]
    public void Closing_hides_the_grid_at_once_and_the_panel_when_it_has_shrunk_away()
    {
        var world = World();
        world.TapGarden(world.Garden.CollectionButton!);

        world.Tap(world.Collection.CloseButton);
        // Checked before Settle on purpose: the grid is already hidden while the popup itself
        // still counts as open.
        Assert.False(world.Collection.BirdPanel.ActiveSelf);
        Assert.True(world.IsOpen(world.Collection));
        world.Settle();
        Assert.False(world.IsOpen(world.Collection));
    }

    /// <summary>The close button was once bound twice, and a tap on it sounded twice over.</summary>
    [Fact]
    public void A_tap_on_the_close_button_sounds_once()
    {
        var world = World();
        world.TapGarden(world.Garden.CollectionButton!);
        // Counted after the collection is open, so that sounds from the garden button are left out
        // of the difference.
        var before = TouchSounds(world);

        world.Tap(world.Collection.CloseButton);

        Assert.Equal(before + 1, TouchSounds(world));
    }

    /// <summary>
    /// Counts only events marked as played, so a touch sound that was asked for but not played does
    /// not add up.
    /// </summary>
    static int TouchSounds(BirdBookWorld world) => world.Host.Audio.Events.Count(e => e.Source == "touch" && e.Played);

    [Fact]
    public void A_bird_found_far_down_the_grid_opens_its_detail_card_with_a_chirp_and_sparkles()
    {
        // Bird 44 is in row 14, at -105 - 14 × 210 = -3045, well below the top of the grid, so
        // reaching it takes scrolling.
        var world = World(g =>
        {
            var bird = g.Birds[44];
            bird.IsOpen = true;
            bird.Level = 1;
            bird.Experience = 2;
        });
        world.TapGarden(world.Garden.CollectionButton!);

        world.TapCard(44);

        var bird = Game.Birds[44];
        Assert.Equal(44, Game.SelectedBird);
        Assert.True(world.IsOpen(world.Detail));
        Assert.Equal(bird.Name, world.Detail.NameText.Content);
        Assert.Equal(bird.Content, world.Detail.StoryText.Content);
        Assert.Equal("Level 2", world.Detail.LevelText.Content);
        // Stored level 1 with experience 2 gives half a bar, so that level takes 4.
        Assert.Equal(0.5f, world.Detail.ExpBar.Value, 3);
        var picture = world.Detail.Picture;
        Assert.Equal("unit/45", picture.Sprite!.Path);
        // The picture's node must take the size of its own sprite and not keep a fixed one.
        Assert.Equal(picture.Sprite.PixelSize, picture.Node.Size);
        Assert.Contains("jump", world.Sounds);
        Assert.True(world.Detail.OpenEffect.IsPlaying);
        Assert.True(world.Collection.ScrollContent!.LocalPosition.Y > 1000, "the wheel scrolled the grid down to the bird");
    }

    [Fact]
    public void A_bird_not_found_yet_opens_nothing()
    {
        var world = World();
        world.TapGarden(world.Garden.CollectionButton!);

        // Index 4 and not 0, because SelectedBird is expected to stay 0 and a tap that wrongly
        // selected the card would leave 4.
        world.TapCard(4);

        Assert.False(world.IsOpen(world.Detail));
        Assert.Equal(0, Game.SelectedBird);
    }

    [Fact]
    public void The_detail_card_closes_back_onto_the_collection()
    {
        var world = World();
        world.TapGarden(world.Garden.CollectionButton!);
        // No state is changed beforehand, so this relies on bird 0 being already found in the
        // world's starting state.
        world.TapCard(0);

        world.Tap(world.Detail.CloseButton);
        // The detail card must finish closing before IsOpen can be expected to be false.
        world.Settle();

        Assert.False(world.IsOpen(world.Detail));
        Assert.True(world.IsOpen(world.Collection));
    }
}
