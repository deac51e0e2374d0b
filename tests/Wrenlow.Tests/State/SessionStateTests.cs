/*
 * Runs two headless engines side by side and checks that a GameState built from the first one's
 * session uses that engine's store, clock, options and statistics, although the second was made
 * later. The constructor makes both engines, OwnState builds states on the first, and the tests
 * then look at both sides. xUnit makes a new instance for each test, so no store carries over.
 */
using Wrenlow.Platform.Hosting;
using Wrenlow.State;

namespace Wrenlow.Tests.State;

/// <summary>A state made for a session keeps to that session's engine, whichever engine runs now.</summary>
public sealed class SessionStateTests : IDisposable
{
    /// <summary>
    /// The other engine starts three days later, so a stamp read from the wrong clock could not
    /// equal this one.
    /// </summary>
    static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);

    readonly RecordingStore _ownStore = new();
    readonly HeadlessHost _own;
    readonly HeadlessHost _other;

    public SessionStateTests()
    {
        _own = new HeadlessHost([], _ownStore, Start);
        // Made last, so it is the engine running now.
        _other = new HeadlessHost([], new RecordingStore(), Start.AddDays(3));
    }

    public void Dispose()
    {
        _other.Dispose();
        _own.Dispose();
    }

    GameState OwnState()
    {
        var state = new GameState(GameSession.Of(_own.Engine));
        StateFixture.FillCatalogues(state);
        return state;
    }

    [Fact]
    public void It_saves_and_loads_in_its_own_store()
    {
        var state = OwnState();
        state.Gold = 321;
        state.Pages[1].EggSeconds = 40;

        state.SaveData(SaveScope.Everything);
        // A second state shares only the store with the first, so 321 and 40 can reach it only
        // through LoadData.
        var reread = OwnState();
        reread.LoadData();

        Assert.Equal(321, _ownStore.GetDouble("totalgold"));
        Assert.Equal((321d, 40), (reread.Gold, reread.Pages[1].EggSeconds));
        Assert.Empty(((RecordingStore)_other.Store).Written);
    }

    [Fact]
    public void Its_clock_options_and_statistics_are_its_engines()
    {
        var state = OwnState();
        state.IsReducedMotion = true;

        state.SaveOptions();

        Assert.Equal(Start.ToBinary(), state.Time.Now());
        Assert.True(_own.Engine.ReducedMotion);
        Assert.False(_other.Engine.ReducedMotion);
        Assert.Same(GameSession.Of(_own.Engine).Statistics, state.Statistics);
    }
}
