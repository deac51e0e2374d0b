using System.Globalization;
using Wrenlow.Balance.Play;
using Wrenlow.Garden;
using Wrenlow.Platform.Scene;
using Wrenlow.State;

namespace Wrenlow.Balance.Habits;

/// <summary>
/// The garden's rounds: an egg in every empty nest, and every hungry bird fed, with a seed bought
/// for it first when there is none of its kind. The second page is visited only when it needs something.
/// </summary>
public sealed class Garden(AppRun run, Tally tally)
{
    const int BirdsPerPage = GameState.PageBirdTotal;

    const int MostTries = 3;

    GameState Game => run.Game;

    /// <summary>Tends the page in view, then the other one if it needs it, and stays there.</summary>
    public void Tend() => OnEachPageInNeed(page =>
    {
        LayEgg(page);
        FeedHungry(page);
    });

    /// <summary>Only the feeding of <see cref="Tend"/>: no egg is laid.</summary>
    public void FeedHungryBirds() => OnEachPageInNeed(FeedHungry);

    void OnEachPageInNeed(Action<int> tend)
    {
        run.ClearDialogs();
        var here = Game.CurrentPage;
        tend(here);
        var there = 1 - here;
        if (!Game.IsSecondPageOpen || !NeedsTending(there)) return;
        Pages.Show(run, there);
        tend(there);
    }

    bool NeedsTending(int page) => NestState(page) == 0 || HungryBirds(page).Any();

    void FeedHungry(int page)
    {
        foreach (var bird in HungryBirds(page).ToList()) Feed(bird);
    }

    int NestState(int page) => Game.Pages[page].EggState;

    /// <summary>Lays an egg in an empty nest. Under the egg boost the first eggs hatch within two seconds, so a laid
    /// egg shows by the nest's stamp, which only laying moves while the nest is empty.</summary>
    void LayEgg(int page)
    {
        if (NestState(page) != 0) return;
        var before = EggStamp(page);
        if (run.ClickUntil(page == 0 ? "eggbtn1" : "eggbtn2", () => EggStamp(page) != before)) tally.EggsLaid++;
    }

    long EggStamp(int page) => Game.Pages[page].EggStamp;

    IEnumerable<int> HungryBirds(int page)
    {
        for (var i = page * BirdsPerPage; i < (page + 1) * BirdsPerPage; i++)
            if (Game.Birds[i].IsOpen && Game.Birds[i].HungrySeed != -1) yield return i;
    }

    void Feed(int bird)
    {
        // The auto-feeder may have fed it meanwhile.
        var seed = Game.Birds[bird].HungrySeed;
        if (seed == -1 || (Game.Seeds[seed] == 0 && !BuySeed(seed))) return;
        if (BirdNode(bird) is not { } node) return;
        if (run.TapWorld(node)) return;
        run.ClearDialogs();
        run.TapWorld(node);
    }

    /// <summary>
    /// Seeds of the kind from the shelf, scrolled to its card: one for each garden bird that eats that
    /// kind, as far as the gold goes, so the next hungry ones (and the auto-feeder) find some. False
    /// without the gold for one.
    /// </summary>
    bool BuySeed(int seed)
    {
        var price = Game.SeedKinds[seed].Price;
        var wanted = Math.Min(EatersOf(seed), (int)(Game.Gold / price));
        if (wanted == 0) return false;
        var shelf = run.Engine.Find("seedlist") ?? throw new InvalidOperationException("the garden has no seed shelf");
        var card = shelf.FindChild(Number(seed)) ?? throw new InvalidOperationException($"the seed shelf has no card {seed}");
        // A notice (an egg hatching under the egg boost) can pop up over the shelf while the finger is down.
        for (var tries = 0; tries < MostTries && Game.Seeds[seed] == 0; tries++)
        {
            run.ClearDialogs();
            run.TapInList(card, shelf.Parent!, wanted);
        }
        return Game.Seeds[seed] > 0;
    }

    int EatersOf(int seed) => Enumerable.Range(0, 2 * BirdsPerPage).Count(i => Game.Birds[i].IsOpen && GardenBird.WantedSeed(i) == seed);

    Node? BirdNode(int bird) => run.Engine.FindComponent<GardenScreen>("mainmgr")?.Node.FindChild(Number(bird));

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
