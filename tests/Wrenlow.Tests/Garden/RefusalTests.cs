/*
 * Taps things the player cannot have yet, in the garden, the collection and the birdhouse, and
 * checks the refusal together with an untouched save. Each test starts a BirdBookWorld or
 * HouseWorld, whose store records writes and whose sounds are listed, so "nothing changed" means
 * no write was recorded. Where opening a screen comes first, the record is cleared just before the
 * tap that counts.
 */
using Wrenlow.Platform.Scene;
using Wrenlow.State;
using Wrenlow.Tests.Dialogs;
using Wrenlow.Tests.House;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Garden;

/// <summary>
/// A tap the game cannot do says no kindly: a seed too dear or an item still locked shakes its head with
/// a soft sound, a video button with no video loaded says to try later; none of them changes the save.
/// </summary>
public sealed class RefusalTests
{
    [Theory]
    [InlineData(0)]   // the cheapest seed, a gold short
    [InlineData(3)]   // a dearer one, the last in view
    public void A_seed_the_gold_does_not_reach_shakes_its_price_with_a_soft_sound(int seed)
    {
        using var world = new BirdBookWorld(game => game.Gold = 3);
        var price = world.Garden.SeedCards[seed].PriceButton.Node;
        var stock = world.Garden.SeedCards[seed].Stock.Content;
        // Kept from before the tap, since the shake moves the price and must bring it back to
        // exactly this place; otherwise repeated refusals would make it drift.
        var rest = price.LocalPosition;

        world.TapGarden(world.Garden.SeedCards[seed].Card);

        // The card is tapped, but it is the price button that shakes.
        Assert.NotNull(price.GetComponent<Shake>());
        AssertNothingChanged(world.Store, world.Sounds);
        Assert.Equal(3, world.Game.Gold);
        Assert.Equal(stock, world.Garden.SeedCards[seed].Stock.Content);
        world.Host.Seconds(1);
        Assert.Equal(rest, price.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seed_the_gold_does_not_reach_says_so_in_words_over_its_price_with_reduced_motion_too(bool reducedMotion)
    {
        using var world = new BirdBookWorld(game => game.Gold = 0);
        world.Engine.ReducedMotion = reducedMotion;
        var price = world.Garden.SeedCards[0].PriceButton.Node;

        world.TapGarden(world.Garden.SeedCards[0].Card);

        var note = world.Engine.Find(RefusalNote.NoteName)!;
        // The words come from the loaded message table, so they follow the player's language.
        Assert.Equal(world.Game.Messages[3], note.FindChild("refusaltext")!.GetComponent<Wrenlow.Platform.Ui.Text>()!.Content);
        var over = Wrenlow.Platform.Ui.UiGeometry.Center(note) - Wrenlow.Platform.Ui.UiGeometry.Center(price);
        // A positive difference puts the note above the price, and 120 keeps it close by.
        Assert.InRange(over.Y, 0f, 120f);
        // It stays long enough to read, then goes; with reduced motion it does not rise.
        var start = note.LocalPosition;
        world.Host.Seconds(RefusalNote.ShowTime / 2);
        Assert.NotNull(world.Engine.Find(RefusalNote.NoteName));
        // The note must have moved with normal motion and must not have moved with reduced motion,
        // so the equality is tested both ways.
        Assert.Equal(reducedMotion, note.LocalPosition == start);
        // The second half of the show time plus a tenth of a second carries the clock past its
        // end.
        world.Host.Seconds(RefusalNote.ShowTime / 2 + 0.1);
        Assert.Null(world.Engine.Find(RefusalNote.NoteName));
    }

    [Fact]
    public void Seed_prices_the_gold_does_not_reach_are_drawn_dimmer()
    {
        using var world = new BirdBookWorld(game => game.Gold = 20);

        // Red alone tells the dimming: 1 is the undimmed picture and anything lower is dimmed.
        // With 20 gold the first two prices are within reach and the other eight are not.
        var shelf = Enumerable.Range(0, 10).Select(k => world.Garden.SeedCards[k].PriceButton.Node.GetComponent<Wrenlow.Platform.Ui.Image>()!.Color.R).ToList();

        Assert.Equal([1f, 1f], shelf.Take(2));
        Assert.All(shelf.Skip(2), red => Assert.True(red < 1f, "a price above 20 gold is dimmed"));
    }

    [Fact]
    public void A_bird_still_to_find_in_the_collection_shakes_its_card_and_opens_nothing()
    {
        using var world = new BirdBookWorld();
        world.TapGarden(world.Garden.CollectionButton!);
        // Drops whatever opening the collection wrote, so only the tap on the card is judged.
        world.Store.Written.Clear();

        world.TapCard(7);

        Assert.True(world.Card(7).GetComponent<Shake>()!.IsShaking);
        Assert.False(world.IsOpen(world.Detail));
        AssertNothingChanged(world.Store, world.Sounds);
    }

    [Theory]
    [InlineData("Toggle1", "housebirdmgr", "12")]
    [InlineData("Toggle3", "housebgmgr", "4")]
    public void An_item_the_birdhouse_does_not_own_yet_shakes_its_slot_and_stays_out_of_the_room(string tab, string picker, string slot)
    {
        using var world = new HouseWorld();
        // Counted before the tap, so a bird let into the room by mistake would show as a higher
        // number.
        var birds = world.Birds.Count;
        world.OpenTab(tab);
        world.Store.Written.Clear();

        world.TapSlot(picker, slot);

        // Slots are found by name under the picker's scroll content, the same name that was
        // tapped.
        var tapped = world.Engine.FindComponent<Screen>(picker)!.ScrollContent!.FindChild(slot)!;
        Assert.True(tapped.GetComponent<Shake>()!.IsShaking);
        Assert.Equal(birds, world.Birds.Count);
        AssertNothingChanged(world.Store, world.Sounds);
    }

    [Fact]
    public void A_video_button_with_no_video_loaded_says_to_try_again_later_in_the_players_language()
    {
        using var world = new BirdBookWorld(game => game.VideoReward = -1);

        world.TapGarden(world.Garden.GoldVideoButton!);
        world.Host.Seconds(0.4);

        Assert.True(world.IsOpen(world.Message));
        Assert.Equal("No video right now, try again later.", world.Message.BodyText.Content);
        // Still the value set at the start, so the refused tap picked no reward.
        Assert.Equal(-1, world.Game.VideoReward);
        Assert.Empty(world.Store.Written);
    }

    /// <summary>
    /// Shared check for refusals by shaking. It needs a store with no writes recorded before the
    /// tap, and it looks for the refusal sound anywhere among those played.
    /// </summary>
    static void AssertNothingChanged(State.RecordingStore store, List<string> sounds)
    {
        Assert.Empty(store.Written);
        Assert.Contains("refuse", sounds);
    }
}
