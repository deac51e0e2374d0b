using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Garden;

/// <summary>Every tenth bird of the garden opens a page of the story book, in the whole game.</summary>
public sealed class CollectionMilestoneTests : IDisposable
{
    readonly HeadlessHost _host;
    readonly MemoryEventStatistics _statistics = new();

    public CollectionMilestoneTests()
    {
        _host = new HeadlessHost(GameEntry.Scenes, new MemoryKeyValueStore());
        _host.Engine.Services.Set<IEventStatistics>(_statistics);
        _host.Start(GameEntry.FirstScene);
        _host.Seconds(4);
        Assert.Equal("main", _host.Engine.SceneName);
    }

    public void Dispose() => _host.Engine.Quit();

    GameState Game => _host.Game();

    /// <summary>The player owns <paramref name="owned"/> garden birds, and the page-0 egg hatches the next one.</summary>
    void HatchTheBirdAfter(int owned)
    {
        for (var i = 0; i < 60; i++) Game.Birds[i].IsOpen = i < owned;
        Game.EggState1 = 1;
        Game.EggBird1 = owned;
        _host.Engine.FindComponent<GardenScreen>("mainmgr")!.CreateEgg(0);
        _host.Frames(2);
    }

    [Theory]
    // birds owned before the egg, the story pages that open, the page the book shows
    [InlineData(9, new[] { 0 }, 0)]
    [InlineData(59, new[] { 5, 6 }, 5)]
    public void A_milestone_opens_its_story_page_and_shows_it_in_the_book(int owned, int[] opened, int shown)
    {
        HatchTheBirdAfter(owned);

        Assert.Equal(opened, Enumerable.Range(0, 7).Where(p => Game.StoryPages[p].IsOpen));
        Assert.Equal(GameConfig.Shipped.Events.CollectionMilestone(owned + 1), _statistics.Events[^1]);
        var book = _host.Engine.FindComponent<StoryBookDialog>("bookpopupmgr")!;
        Assert.True(book.DialogPanel!.ActiveSelf);
        Assert.Equal(shown, book.CurrentPage);
        Assert.True(_host.Store.GetBool("story" + opened[0]));
    }

    [Fact]
    public void A_count_between_milestones_opens_nothing_and_an_open_page_is_not_shown_again()
    {
        HatchTheBirdAfter(10);
        Assert.DoesNotContain(Enumerable.Range(0, 7), p => Game.StoryPages[p].IsOpen);

        Game.StoryPages[1].IsOpen = true;
        HatchTheBirdAfter(19);
        Assert.False(_host.Engine.FindComponent<StoryBookDialog>("bookpopupmgr")!.DialogPanel!.ActiveSelf);
        Assert.Equal(GameConfig.Shipped.Events.CollectionMilestone(20), _statistics.Events[^1]);
    }
}
