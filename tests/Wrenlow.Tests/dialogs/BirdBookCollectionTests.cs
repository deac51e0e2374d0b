/*
 * Opens the bird collection and its detail card from the garden as a player would, and compares
 * the widgets with the bird data behind them. A test first builds the world, optionally changing
 * birds, likes or gold before the garden opens, then taps the garden's bird button and looks at
 * cards found by species number. TapCard scrolls the grid to a card and taps it, which leads on to
 * the detail card. Closing is animated, so tests call Settle before checking that a panel has
 * gone.
 */
using System.Numerics;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using static Wrenlow.Tests.dialogs.BirdBookWorld;
using static Wrenlow.Tests.Support.WholeGardenWorld;

namespace Wrenlow.Tests.dialogs;

/// <summary>The bird collection and the detail card, as a player opens them from the garden.</summary>
public sealed class BirdBookCollectionTests : IDisposable
{
    BirdBookWorld? _world;

    /// <summary>
    /// Built at the first call and kept for the rest of the test. The callback counts only in that
    /// first call; a later one gets the existing world and its callback is ignored.
    /// </summary>
    BirdBookWorld World(Action<globalsingleton>? before = null) => _world ??= new BirdBookWorld(before);

    /// <summary>
    /// Does nothing when a test never asked for a world.
    /// </summary>
    public void Dispose() => _world?.Dispose();

    [Fact]
    public void The_garden_button_opens_the_grid_of_ninety_cards_in_rows_of_three()
    {
        var world = World();
        world.TapGarden("birdbtn");

        Assert.True(world.IsOpen(world.Collection));
        Assert.True(world.Collection.birdpopup!.ActiveSelf);
        Assert.Equal(Word(7), world.Collection.texts[0]!.Content);
        var grid = world.Collection.scrollcontent!;
        Assert.Equal(90, grid.Children.Count);
        // Ninety cards in rows of three make 30 rows of 210 units, with 20 more as margin: 6320 in
        // all.
        Assert.Equal(30 * 210 + 20, grid.Size.Y);
        Assert.Equal(new Vector3(155, -105, 0), world.Card(0).LocalPosition);
        // Card 89 is in row 29, column 2, both counted from 0. From the first card that is 29 ×
        // 210 further down, -105 - 6090 = -6195, and 2 × 170 to the right, 155 + 340 = 495.
        Assert.Equal(new Vector3(495, -6195, 0), world.Card(89).LocalPosition);
        Assert.Equal(Game.defaultbird[89].name, Text(world.Card(89), "name"));
        Assert.Equal("unit/90", world.Card(89).FindChild("find/icon")!.GetComponent<Image>()!.Sprite!.Path);
    }

    /// <summary>
    /// Levels are stored from 0 and shown from 1. The experience that fills the bar grows with the
    /// level: 1 of 2 at level 0 and 3 of 6 at level 2 both give one half.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "Level 1", 0.5f)]
    [InlineData(2, 3, 1234, "Level 3", 0.5f)]
    [InlineData(1, 0, 7, "Level 2", 0f)]
    public void A_collected_card_shows_its_level_experience_and_gold(int level, int exp, int gold, string label, float bar)
    {
        var world = World(g =>
        {
            var bird = g.defaultbird[5];
            bird.isopen = true;
            bird.level = level;
            bird.nowexp = exp;
            bird.nowperbuy = gold;
        });
        world.TapGarden("birdbtn");

        var card = world.Card(5);
        Assert.True(Shown(card, "find"));
        Assert.False(Shown(card, "notfind"));
        Assert.False(Shown(card, "find/bg4"));
        Assert.Equal(label, Text(card, "find/lvtxt"));
        // The invariant culture fixes the comma as separator, so 1234 is expected as "+1,234"
        // whatever the machine's language.
        Assert.Equal("+" + gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Text(card, "find/buytxt"));
        var slider = card.FindChild("find/Slider")!.GetComponent<Slider>()!;
        Assert.Equal(bar, slider.Value, 3);
        // The slider's value and the drawn fill are separate properties; checking both shows that
        // the picture follows the number.
        Assert.Equal(bar, slider.Fill!.FillAmount, 3);
    }

    /// <summary>What a card still to find says: the likes it waits for, that they are there, or the rare-bird hint.</summary>
    public static TheoryData<int, int, double, string, bool> CardsToFind => new()
    {
        // bird, its likes needed, likes owned, hint, rare
        { 12, 1500, 1000, "{word8} : 1,500", false },
        { 12, 1500, 1500, "{message6}", false },
        { 12, 1500, 99999, "{message6}", false },
        { 70, 1500, 0, "{message17}", true },
        { 70, 1500, 99999, "{message17}", true },
    };

    [Theory]
    [MemberData(nameof(CardsToFind))]
    public void A_card_still_to_find_says_what_it_waits_for(int index, int needlike, double likes, string hint, bool rare)
    {
        var world = World(g =>
        {
            g.defaultbird[index].needlike = needlike;
            // Set in both directions, so the row decides whether the bird is rare and not the
            // loaded catalogue. For a rare bird the likes make no difference, even at 99999.
            g.defaultbird[index].isspecial = rare ? 1 : 0;
            g.totallike = likes;
        });
        world.TapGarden("birdbtn");

        var card = world.Card(index);
        // The rows are made without a world, when the game's texts may not be loaded, so they
        // carry placeholders that are filled in here.
        var expected = hint.Replace("{word8}", Word(8)).Replace("{message6}", Game.messages[6]).Replace("{message17}", Game.messages[17]);
        Assert.False(Shown(card, "find"));
        Assert.True(Shown(card, "notfind"));
        Assert.Equal(!rare, Shown(card, "notfind/bg2"));
        Assert.Equal(rare, Shown(card, "notfind/bg3"));
        Assert.Equal(!rare, Shown(card, "notfind/content1"));
        Assert.Equal(rare, Shown(card, "notfind/content2"));
        Assert.Equal(expected, Text(card, rare ? "notfind/content2" : "notfind/content1"));
    }

    [Fact]
    public void A_rare_bird_once_found_wears_the_golden_frame()
    {
        var world = World(g =>
        {
            g.defaultbird[62].isopen = true;
            g.defaultbird[62].isspecial = 1;
        });
        world.TapGarden("birdbtn");

        Assert.True(Shown(world.Card(62), "find"));
        Assert.True(Shown(world.Card(62), "find/bg4"));
    }

    [Fact]
    public void Each_opening_scrolls_back_to_the_top_and_pops_the_found_birds_in_at_their_own_speeds()
    {
        var world = World(g => { for (var i = 0; i < 12; i++) g.defaultbird[i].isopen = true; });
        world.TapGarden("birdbtn");
        var grid = world.Collection.scrollcontent!;
        var view = grid.Parent!;
        var centre = UiGeometry.Center(view);
        world.Host.Press(centre);
        world.Host.Drag(centre + new Vector2(0, 400));
        world.Host.Release(centre + new Vector2(0, 400));
        // The drag is 400 long, but only more than 300 is asked for, so the exact distance
        // scrolled is left open.
        Assert.True(grid.LocalPosition.Y > 300, "a drag moves the grid up");
        world.TapIn(world.Collection, "closebtn");
        world.Settle();

        // Opened directly, without the garden's button. The call waits 0.35 seconds, by which time
        // the grid must be back at the top.
        world.Open("totalbirdpopup2");
        Assert.Equal(Vector3.Zero, grid.LocalPosition);
        var durations = Enumerable.Range(0, 12).Select(i => world.Card(i).FindChild("find/icon")!.GetComponent<ScaleTween>()!.Duration).ToList();
        Assert.All(durations, d => Assert.InRange(d, 0.3f, 0.5f));
        // Speeds may coincide for some birds, so the test asks only that the twelve aren't all
        // alike.
        Assert.True(durations.Distinct().Count() > 1, "the birds pop in at different speeds");
        // Together with the 0.35 seconds spent in Open this makes 0.55, longer than the slowest
        // pop of 0.5, so the icons must have reached their final scale of 0.38.
        world.Host.Seconds(0.2);
        Assert.All(Enumerable.Range(0, 12), i => Assert.Equal(0.38f, world.Card(i).FindChild("find/icon")!.LocalScale.X, 3));
    }

    [Fact]
    public void Closing_hides_the_grid_at_once_and_the_panel_when_it_has_shrunk_away()
    {
        var world = World();
        world.TapGarden("birdbtn");

        world.TapIn(world.Collection, "closebtn");
        // TapIn waits only 0.2 seconds, so this looks at the dialog while it is still shrinking:
        // the grid is gone but the panel is active until Settle has run.
        Assert.False(world.Collection.birdpopup!.ActiveSelf);
        Assert.True(world.IsOpen(world.Collection));
        world.Settle();
        Assert.False(world.IsOpen(world.Collection));
    }

    [Fact]
    public void A_bird_found_far_down_the_grid_opens_its_detail_card_with_a_chirp_and_sparkles()
    {
        var world = World(g =>
        {
            // At level 1 the bar needs 4 points, so 2 fill it halfway, and the level is shown as
            // 2.
            var bird = g.defaultbird[44];
            bird.isopen = true;
            bird.level = 1;
            bird.nowexp = 2;
        });
        world.TapGarden("birdbtn");

        world.TapCard(44);

        var bird = Game.defaultbird[44];
        Assert.Equal(44, Game.selectbird);
        Assert.True(world.IsOpen(world.Detail));
        Assert.Equal(bird.name, world.Detail.texts[0]!.Content);
        Assert.Equal(bird.content, world.Detail.texts[1]!.Content);
        Assert.Equal("Level 2", world.Detail.texts[2]!.Content);
        Assert.Equal(0.5f, world.Detail.sliders[0]!.Value, 3);
        var picture = world.Detail.images[0]!;
        Assert.Equal("unit/45", picture.Sprite!.Path);
        Assert.Equal(picture.Sprite.PixelSize, picture.Node.Size);
        Assert.Contains("jump", world.Sounds);
        Assert.True(world.Detail.openeff!.IsPlaying);
        // Card 44 is in row 14, about 3000 units down, so it can't be tapped without scrolling.
        Assert.True(world.Collection.scrollcontent!.LocalPosition.Y > 1000, "the wheel scrolled the grid down to the bird");
    }

    [Fact]
    public void A_bird_not_found_yet_opens_nothing()
    {
        var world = World();
        world.TapGarden("birdbtn");

        world.TapCard(4);

        Assert.False(world.IsOpen(world.Detail));
        // 0 is both the starting value and the number of the first bird, so card 4 is tapped: had
        // it been selected, the value would be 4.
        Assert.Equal(0, Game.selectbird);
    }

    [Fact]
    public void The_detail_card_closes_back_onto_the_collection()
    {
        var world = World();
        world.TapGarden("birdbtn");
        // Relies on bird 0 being collected in a fresh game, because a card not yet found opens no
        // detail card.
        world.TapCard(0);

        world.TapIn(world.Detail, "closebtn");
        world.Settle();

        Assert.False(world.IsOpen(world.Detail));
        Assert.True(world.IsOpen(world.Collection));
    }
}
