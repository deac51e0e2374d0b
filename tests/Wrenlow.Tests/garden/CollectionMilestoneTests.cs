using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.garden;

/// <summary>Every tenth bird of the garden opens a page of the story book, in the whole game.</summary>
public sealed class CollectionMilestoneTests : IDisposable
{
    readonly HeadlessHost _host;
    readonly MemoryEventStatistics _statistics = new();

    public CollectionMilestoneTests()
    {
        Singleton<globalsingleton>.Clear();
        _host = new HeadlessHost(GameEntry.Scenes, new MemoryKeyValueStore());
        _host.Engine.Services.Set<IEventStatistics>(_statistics);
        _host.Start(GameEntry.FirstScene);
        _host.Seconds(4);
        Assert.Equal("main", _host.Engine.SceneName);
    }

    public void Dispose() => _host.Engine.Quit();

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    /// <summary>The player owns <paramref name="owned"/> garden birds, and the page-0 egg hatches the next one.</summary>
    void HatchTheBirdAfter(int owned)
    {
        for (var i = 0; i < 60; i++) Game.defaultbird[i].isopen = i < owned;
        Game.eggstate1 = 1;
        Game.randeggnum1 = owned;
        _host.Engine.FindComponent<mainmgr>("mainmgr")!.CreateEgg(0);
        _host.Frames(2);
    }

    [Theory]
    // birds owned before the egg, the story pages that open, the page the book shows
    [InlineData(9, new[] { 0 }, 0)]
    [InlineData(59, new[] { 5, 6 }, 5)]
    public void A_milestone_opens_its_story_page_and_shows_it_in_the_book(int owned, int[] opened, int shown)
    {
        HatchTheBirdAfter(owned);

        Assert.Equal(opened, Enumerable.Range(0, 7).Where(p => Game.birdstorys[p].isopen));
        Assert.Equal(serviceconfig.Current.Events.CollectionMilestone(owned + 1), _statistics.Events[^1]);
        var book = _host.Engine.FindComponent<bookpopupmgr>("bookpopupmgr")!;
        Assert.True(book.popuppanel!.ActiveSelf);
        Assert.Equal(shown, book.nowpage);
        Assert.True(_host.Store.GetBool(savekey.Of("story", opened[0])));
    }

    [Fact]
    public void A_count_between_milestones_opens_nothing_and_an_open_page_is_not_shown_again()
    {
        HatchTheBirdAfter(10);
        Assert.DoesNotContain(Enumerable.Range(0, 7), p => Game.birdstorys[p].isopen);

        Game.birdstorys[1].isopen = true;
        HatchTheBirdAfter(19);
        Assert.False(_host.Engine.FindComponent<bookpopupmgr>("bookpopupmgr")!.popuppanel!.ActiveSelf);
        Assert.Equal(serviceconfig.Current.Events.CollectionMilestone(20), _statistics.Events[^1]);
    }
}
