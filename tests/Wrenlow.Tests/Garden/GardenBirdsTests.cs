/*
 * Plays the garden's running economy through GardenWorld: hunger, feeding by hand or by
 * auto-feeder, gold income, seed purchases and touches. Tests prepare the game state in the
 * world's callback, then tap, click or let simulated seconds pass, and read the result from the
 * state, the labels, the effects and the list of sounds. Many waits stop just before and just
 * after a timer is due, such as hunger at 3 seconds and income at 10, so changing one wait shifts
 * all that follow in the same test.
 */
using System.Numerics;
using Wrenlow.Garden;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Garden;

/// <summary>Birds, hunger, feeding, income, the seed shelf and touches, played as a player would.</summary>
public sealed class GardenBirdsTests
{
    /// <summary>
    /// The sound list grows over the whole test, so a count is a total since the garden opened and
    /// not since the last step.
    /// </summary>
    static int Count(List<string> sounds, string name) => sounds.Count(s => s == name);

    [Fact]
    public void A_new_game_bird_gets_hungry_after_three_seconds_hops_while_there_is_no_seed_and_eats_a_bought_one()
    {
        using var garden = new GardenWorld();
        var bird = garden.Bird(0)!;
        // 2.8 seconds stay short of the first hunger at 3, and the next 0.3 pass it. A HungrySeed
        // of -1 means the bird is not hungry; 0 is already a seed kind.
        garden.Host.Seconds(2.8);
        Assert.Equal(-1, garden.Game.Birds[0].HungrySeed);
        Assert.False(garden.BubbleShown(0));

        garden.Host.Seconds(0.3);
        Assert.Equal(0, garden.Game.Birds[0].HungrySeed);
        Assert.True(garden.BubbleShown(0));
        Assert.Equal("seed/small/1", bird.Seed!.GetComponent<SpriteRenderer>()!.Sprite!.Path);
        Assert.Equal(1, Count(garden.Sounds, "hungrybird"));

        var home = bird.Node.WorldPosition;
        garden.TapBird(0);
        Assert.True(bird.Node.WorldPosition.Y > home.Y, "a tap on a hungry bird without seed makes it hop");
        // This tap falls in the middle of the first hop and is refused, which is why one jump
        // sound is counted for two taps.
        garden.TapBird(0);
        Assert.Equal(1, Count(garden.Sounds, "jump"));
        // A hop lasts 0.6 seconds, so after 0.7 the bird must be back exactly where it stood.
        garden.Host.Seconds(0.7);
        Assert.Equal(home, bird.Node.WorldPosition);

        // Seed 0 costs 4, so 10 gold leaves 6 and puts one seed in stock.
        garden.Game.Gold = 10;
        garden.Click("0");
        Assert.Equal((6d, 1), (garden.Game.Gold, garden.Game.Seeds[0]));
        Assert.Equal("1", garden.Stock(0));

        garden.TapBird(0);
        Assert.Equal(-1, garden.Game.Birds[0].HungrySeed);
        Assert.Equal(garden.Game.SeedKinds[0].LikesGained, garden.Game.Likes);
        Assert.Equal(0, garden.Game.Seeds[0]);
        Assert.False(garden.BubbleShown(0));
        Assert.Equal(1, Count(garden.Sounds, "hungryok"));
        // Still the one jump from before: a tap that feeds does not also make the bird hop.
        Assert.Equal(1, Count(garden.Sounds, "jump"));
        Assert.True(garden.Effect("hearteff").IsPlaying);
        Assert.Equal(1.3f, bird.Node.LocalScale.X, 2);
    }

    /// <summary>
    /// Hunger comes at 3 seconds and then every 10. The checks fall at 3.1, 12.8 and 13.2 seconds,
    /// so the second bird must turn hungry at about 13.
    /// </summary>
    [Fact]
    public void One_more_bird_gets_hungry_every_ten_seconds_and_the_cycle_goes_quiet_once_all_are()
    {
        using var garden = new GardenWorld(g => g.Birds[40].IsOpen = true);
        // Counts both birds together, so the test does not depend on which of them gets hungry
        // first.
        int Hungry() => new[] { 0, 40 }.Count(i => garden.Game.Birds[i].HungrySeed != -1);

        garden.Host.Seconds(3.1);
        Assert.Equal(1, Hungry());
        garden.Host.Seconds(9.7);
        Assert.Equal(1, Hungry());
        garden.Host.Seconds(0.4);
        Assert.Equal(2, Hungry());
        Assert.Equal(7, garden.Game.Birds[40].HungrySeed);

        // Three more cycles pass with nobody left to choose; the sound count of two shows that no
        // bird was made hungry again.
        garden.Host.Seconds(30);
        Assert.Equal(2, Count(garden.Sounds, "hungrybird"));
    }

    /// <summary>
    /// With running set to false the world stays on the title. Fifteen seconds would be enough for
    /// hunger at 3 and income at 10, yet only the income arrives.
    /// </summary>
    [Fact]
    public void Hunger_kept_in_the_save_shows_its_bubble_when_the_garden_opens_and_no_new_hunger_comes_during_the_title()
    {
        using var garden = new GardenWorld(g =>
        {
            g.Birds[0].HungrySeed = 0;
            g.Birds[5].IsOpen = true;
        }, running: false);
        Assert.True(garden.BubbleShown(0));
        Assert.False(garden.BubbleShown(5));

        garden.Host.Seconds(15);

        Assert.Equal(-1, garden.Game.Birds[5].HungrySeed);
        Assert.True(garden.Game.Gold > 0, "birds earn during the title");
    }

    [Fact]
    public void Every_bird_earns_its_gold_every_ten_seconds_with_a_label_that_pops_floats_and_goes()
    {
        using var garden = new GardenWorld(g => g.Birds[12].IsOpen = true);
        var rate = garden.Game.Birds[0].Price + garden.Game.Birds[12].Price;
        var label = garden.Main.BuyCanvas!.FindChild("12")!;
        Assert.False(label.ActiveSelf);

        // Income is due at 10 seconds: nothing at 9.8, one full payout at 10.1.
        garden.Host.Seconds(9.8);
        Assert.Equal(0d, garden.Game.Gold);
        garden.Host.Seconds(0.3);
        Assert.Equal(rate, garden.Game.Gold);
        Assert.True(label.ActiveSelf);
        Assert.Equal("+" + garden.Game.Birds[12].Price, label.GetComponent<Text>()!.Content);
        // One coin sound for each of the two birds, not one for the payout as a whole.
        Assert.Equal(2, Count(garden.Sounds, "coin"));

        var bird = garden.Bird(12)!.Node.WorldPosition;
        // The bird lives in world units and the label on the canvas, so the bird's place is
        // converted before the two are compared.
        var over = garden.Host.Engine.MainCamera!.WorldToCanvas(new Vector2(bird.X, bird.Y));
        var low = label.WorldPosition.Y;
        garden.Host.Seconds(0.5);
        Assert.InRange(label.WorldPosition.X, over.X - 1, over.X + 1);
        Assert.True(label.WorldPosition.Y > low && low > over.Y + 80, "the label starts above the bird and floats up");
        garden.Host.Seconds(0.5);
        Assert.False(label.ActiveSelf);

        // This brings the clock to about 20.3 seconds, past the second payout and well short of a
        // third.
        garden.Host.Seconds(9.2);
        Assert.Equal(2 * rate, garden.Game.Gold);
    }

    /// <summary>
    /// Seed kind, gold beyond its price, and whether the purchase succeeds. A spare of 0 is the
    /// exact price and must buy; -1 is one gold short and must not.
    /// </summary>
    public static TheoryData<int, int, bool> Purchases => new()
    {
        { 0, -1, false },
        { 0, 0, true },
        { 0, 5, true },
        { 4, 0, true },
        { 4, -1, false },
        { 9, 0, true },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_seed_costs_its_price_in_gold_and_too_little_gold_buys_nothing(int kind, int spare, bool bought)
    {
        using var garden = new GardenWorld();
        var price = garden.Game.SeedKinds[kind].Price;
        garden.Game.Gold = price + spare;
        // Cards from kind 5 on are reached by scrolling the shelf; the click needs the card in
        // view.
        if (kind >= 5) garden.Host.Wheel(new Vector2(360, 96), -12);

        garden.Click(kind.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(bought ? spare : price + spare, garden.Game.Gold);
        Assert.Equal(bought ? 1 : 0, garden.Game.Seeds[kind]);
        Assert.Equal(garden.Game.Seeds[kind].ToString(System.Globalization.CultureInfo.InvariantCulture), garden.Stock(kind));
        // A purchase is reported for kind 4 alone, and a refused one for kind 4 is not reported.
        var reported = garden.Statistics.Events.Contains(GameConfig.Shipped.Events.SeedKind4Bought);
        Assert.Equal(bought && kind == 4, reported);
    }

    /// <summary>
    /// Birds 31 and 45 live on the second page and both are hungry, but only bird 45's seed is in
    /// stock. The feeder must pass over bird 31 instead of stopping at it. In the second row the
    /// first page's feeder is on, and it leaves both birds alone.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_auto_feeder_feeds_the_first_hungry_bird_of_its_page_whose_seed_is_in_stock(int feederPage, bool fed)
    {
        using var garden = new GardenWorld(g =>
        {
            foreach (var i in new[] { 31, 45 })
            {
                g.Birds[i].IsOpen = true;
                g.Birds[i].HungrySeed = GardenBird.WantedSeed(i);
            }
            g.Seeds[GardenBird.WantedSeed(45)] = 1;
            g.Feeder1 = feederPage == 0;
            g.Feeder2 = feederPage == 1;
        });
        // The feeder acts at 3 seconds, so nothing has changed at 2.9 and the bird is fed by 3.1.
        garden.Host.Seconds(2.9);
        Assert.Equal(7, garden.Game.Birds[45].HungrySeed);

        garden.Host.Seconds(0.2);

        Assert.Equal(fed ? -1 : 7, garden.Game.Birds[45].HungrySeed);
        Assert.Equal(GardenBird.WantedSeed(31), garden.Game.Birds[31].HungrySeed);
        Assert.Equal(fed ? 0 : 1, garden.Game.Seeds[7]);
        Assert.Equal(fed ? garden.Game.SeedKinds[7].LikesGained : 0, garden.Game.Likes);
        Assert.Equal(fed, garden.Sounds.Contains("hungryok"));
    }

    /// <summary>
    /// The place pressed, whether the house sparkles, and whether a bird hops. The ripple has no
    /// column because it is expected in every row.
    /// </summary>
    public static TheoryData<string, bool, bool> Touches => new()
    {
        { "ground", false, false },
        { "house", true, false },
        { "bird", false, true },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Every_press_shows_the_ripple_the_house_sparkles_and_a_bird_hops(string where, bool sparkle, bool hop)
    {
        using var garden = new GardenWorld();
        var point = where switch
        {
            "ground" => new Vector2(4.3f, -2.2f),
            "house" => new Vector2(0f, 0f),
            _ => new Vector2(garden.Bird(0)!.Node.WorldPosition.X, garden.Bird(0)!.Node.WorldPosition.Y),
        };

        garden.Host.TapWorld(point);

        Assert.True(garden.Effect("uieff").IsPlaying);
        Assert.Equal(sparkle, garden.Effect("toucheff").IsPlaying);
        Assert.Equal(hop, garden.Sounds.Contains("jump"));
    }

    [Fact]
    public void The_shelf_shows_each_seed_with_its_name_price_and_stock()
    {
        using var garden = new GardenWorld(g => g.Seeds[3] = 5);
        for (var k = 0; k < 10; k++)
        {
            Assert.Equal(garden.Game.SeedKinds[k].Name, garden.Main.SeedCards[k].Name.Content);
            // The label groups thousands in the invariant way whatever the machine's culture,
            // while SeedsCost holds the plain number.
            Assert.Equal(garden.Game.SeedKinds[k].Price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
                garden.Main.SeedCards[k].Price.Content);
            Assert.Equal(garden.Game.SeedKinds[k].Price, garden.Main.SeedsCost[k]);
        }
        Assert.Equal("Sunflower Seed", garden.Main.SeedCards[0].Name.Content);
        Assert.Equal("5", garden.Stock(3));
    }
}
