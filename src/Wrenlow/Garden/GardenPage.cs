using Wrenlow.State;

namespace Wrenlow.Garden;

/// <summary>
/// What the garden has once on each of its two pages: its scenery, its nest with the egg in it, its egg boost
/// and auto-feeder, and the clocks the garden runs for them. The layouts fill in the parts they build; a garden
/// laid out without one of them does without it.
/// </summary>
public sealed class GardenPage
{
    GardenPage(int number)
    {
        Number = number;
        EggBoost = PageBoost.EggBoostOf(number);
        Feeder = PageBoost.FeederOf(number);
        Boosts = [EggBoost, Feeder];
    }

    /// <summary>The garden's two pages, the first (number 0) to the left of the second.</summary>
    public static IReadOnlyList<GardenPage> Both() => [new(0), new(1)];

    /// <summary>0 for the first page, 1 for the second, as the game state counts its current page.</summary>
    public int Number { get; }

    public PageScenery? Scenery { get; set; }

    public NestParts? Nest { get; set; }

    public PageBoost EggBoost { get; }

    public PageBoost Feeder { get; }

    /// <summary>The page's egg boost and auto-feeder.</summary>
    public IReadOnlyList<PageBoost> Boosts { get; }

    /// <summary>The nest countdown's per-second timer; it starts full, so a countdown shows on the first running frame.</summary>
    public float EggTick { get; set; } = 1f;

    /// <summary>Seconds towards the auto-feeder's next bite.</summary>
    public float FeedTick { get; set; }

    /// <summary>The egg in this page's nest as the save keeps it.</summary>
    public SavedNest SavedNest(GameState game) => new(game, Number);
}
