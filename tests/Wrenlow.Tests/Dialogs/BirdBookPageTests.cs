/*
 * Checks the veil over the second garden and the purchase that lifts it, comparing gems, likes,
 * statistics events, sounds and saved keys before and after a tap on the open button. World sets
 * the first thirty birds and the purse before the garden opens, and the helper properties read the
 * game and the veil through the shared _world field, so World has to run first. The price is 55
 * gems, which makes purses of 54 and 55 the two sides of the boundary.
 */
using Wrenlow.Dialogs;
using Wrenlow.State;
using Wrenlow.Tests.Support;
using static Wrenlow.Tests.Dialogs.BirdBookWorld;
using static Wrenlow.Tests.Support.WholeGardenWorld;

namespace Wrenlow.Tests.Dialogs;

/// <summary>The veil over the second garden: what it says before and after the first garden is complete, and opening it with gems.</summary>
public sealed class BirdBookPageTests : IDisposable
{
    BirdBookWorld? _world;

    GameState Game => _world!.Game;

    string Word(int k) => Game.Words[k];

    /// <summary>The garden with the first garden's birds collected or not, and a purse of gems and likes.</summary>
    BirdBookWorld World(bool firstGardenComplete, double cash = 0, double likes = 0) => _world ??= new BirdBookWorld(g =>
    {
        // Writes false as well as true, so the result does not depend on which birds a fresh game
        // starts with.
        for (var i = 0; i < 30; i++) g.Birds[i].IsOpen = firstGardenComplete;
        g.Gems = cash;
        g.Likes = likes;
    });

    public void Dispose() => _world?.Dispose();

    string Message(int k) => Game.Messages[k];

    Wrenlow.Platform.Scene.Node Locked => _world!.PageVeil.LockedState!;

    Wrenlow.Platform.Scene.Node Offer => _world!.PageVeil.OfferState!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_veil_says_what_opens_the_second_garden(bool complete)
    {
        var world = World(complete);

        Assert.True(world.IsOpen(world.PageVeil));
        Assert.Equal(!complete, Locked.ActiveSelf);
        Assert.Equal(complete, Offer.ActiveSelf);
        var veil = world.PageVeil;
        // Texts are read from the locked and the offer state alike, whichever is showing, because
        // all six are filled in both cases.
        var texts = new[] { veil.Title, veil.LockedText, veil.OfferText, veil.LockedPrice, veil.OpenCaption, veil.OpenPrice }.Select(t => t!.Content).ToArray();
        Assert.Equal([Word(17), Message(8), Message(9), "55", Word(18), "55"], texts);
    }

    [Fact]
    public void Completing_the_first_garden_turns_the_veil_into_the_offer()
    {
        var world = World(false);
        for (var i = 0; i < 30; i++) Game.Birds[i].IsOpen = true;

        // The birds were changed directly in the state, so the veil is told to look at them again.
        world.PageVeil.OnReset();

        Assert.False(Locked.ActiveSelf);
        Assert.True(Offer.ActiveSelf);
    }

    [Fact]
    public void A_garden_already_opened_shows_no_veil()
    {
        // Builds its own world and leaves _world null, so Game, Locked and Offer cannot be used in
        // this test and Dispose has nothing to do.
        using var world = new BirdBookWorld(g => g.IsSecondPageOpen = true);

        Assert.False(world.IsOpen(world.PageVeil));
    }

    [Fact]
    public void One_gem_short_the_message_dialog_says_so_and_nothing_changes()
    {
        var world = World(true, cash: 54, likes: 10);
        world.Garden.NextPage();
        world.Host.Seconds(0.7);

        world.Tap(world.PageVeil.OpenButton!);

        Assert.True(world.IsOpen(world.Message));
        Assert.Equal(Message(4), world.Message.BodyText.Content);
        Assert.False(world.Message.CancelButton.Node.ActiveSelf);
        Assert.Equal(54, Game.Gems);
        Assert.False(Game.IsSecondPageOpen);
        Assert.True(world.IsOpen(world.PageVeil));
        Assert.Empty(world.Statistics.Events);
        // Gives a pending save the chance to reach the store, so an empty store means that the
        // refused purchase asked for none.
        world.Host.Frames();
        Assert.Empty(world.Store.Written);
    }

    [Fact]
    public void Exactly_the_price_opens_the_second_garden_for_good()
    {
        var world = World(true, cash: 55, likes: 10);
        var likesNeeded = Game.Birds[30].LikesNeeded;
        // Guards the check on the likes below: they can be seen to rise only if the 10 in the
        // purse lie under what bird 30, the first of the second garden, needs.
        Assert.True(likesNeeded > 10);
        world.Garden.NextPage();
        world.Host.Seconds(0.7);

        world.Tap(world.PageVeil.OpenButton!);

        Assert.Equal(0, Game.Gems);
        Assert.True(Game.IsSecondPageOpen);
        Assert.False(world.IsOpen(world.PageVeil));
        Assert.Equal(likesNeeded, Game.Likes);
        // The collection comparison also fails on a second event, so the purchase is reported
        // exactly once.
        Assert.Equal([GameConfig.Shipped.Events.SecondPageBought], world.Statistics.Events);
        Assert.Contains("coin", world.Sounds);
        Assert.True(world.PageVeil.OpenEffect!.IsPlaying);
        // Back on the first page, the garden offers the way on to the second page instead of the locked arrow.
        world.Garden.BeforePage();
        Assert.True(world.Garden.NextPageButton!.Node.ActiveSelf);
        Assert.False(world.Garden.LockedNextPageButton!.Node.ActiveSelf);
        // The save holds the purchase; the raised likes follow with the garden's next save.
        world.Host.Frames();
        Assert.True(world.Store.GetBool("ispageopen"));
        Assert.Equal(0, world.Store.GetDouble("totalcash"));
        Assert.Equal(10, world.Store.GetDouble("totallike"));
    }

    [Fact]
    public void The_raised_likes_pass_the_next_like_milestone()
    {
        var world = World(true, cash: 60, likes: 0);
        Game.LikeStage = 0;
        // Guards the set-up: the purchase lifts the likes from 0 to what bird 30 needs, and that
        // has to reach the need of bird 5 for the stage to move from 0 to 1 and the notice to
        // open.
        Assert.True(Game.Birds[30].LikesNeeded >= Game.Birds[5].LikesNeeded);

        world.Tap(world.PageVeil.OpenButton!);

        Assert.Equal(1, Game.LikeStage);
        Assert.True(world.IsOpen(world.Engine.FindComponent<NoticeDialog>("alampopupmgr")!));
    }

    [Fact]
    public void Likes_already_above_the_second_garden_s_first_bird_stay_as_they_were()
    {
        var world = World(true, cash: 100, likes: 1_000_000);

        world.Tap(world.PageVeil.OpenButton!);

        Assert.True(Game.IsSecondPageOpen);
        // The price is still taken, 100 - 55 = 45, while likes above the need of bird 30 are not
        // pulled down to it.
        Assert.Equal(45, Game.Gems);
        Assert.Equal(1_000_000, Game.Likes);
    }
}
