using Wrenlow.Dialogs;
using Wrenlow.State;

namespace Wrenlow.Garden;

/// <summary>
/// One of a page's two ten-minute video boosts, the egg boost or the auto-feeder: where the game state keeps it,
/// the offer it is bought through, what it shows on the page, and its per-second timer. The four boosts of the
/// garden behave alike, so one piece of code runs them all.
/// </summary>
public sealed class PageBoost
{
    delegate ref bool FlagOf(GameState game);
    delegate ref int SecondsOf(GameState game);
    delegate ref long StampOf(GameState game);

    readonly FlagOf _running, _effect;
    readonly SecondsOf _secondsLeft;
    readonly StampOf _stamp;

    PageBoost(BoostOfferDialog.BoostKind offered, FlagOf running, FlagOf effect, SecondsOf secondsLeft, StampOf stamp)
    {
        Offered = offered;
        _running = running;
        _effect = effect;
        _secondsLeft = secondsLeft;
        _stamp = stamp;
    }

    /// <summary>The egg boost of <paramref name="page"/>: eggs laid while it runs hatch five times as fast.</summary>
    public static PageBoost EggBoostOf(int page) => page == 0
        ? new(BoostOfferDialog.BoostKind.EggBoost1, g => ref g.Pages[0].VideoEggBoost, g => ref g.Pages[0].EggBoost, g => ref g.Pages[0].VideoEggBoostSeconds, g => ref g.Pages[0].VideoEggBoostStamp)
        : new(BoostOfferDialog.BoostKind.EggBoost2, g => ref g.Pages[1].VideoEggBoost, g => ref g.Pages[1].EggBoost, g => ref g.Pages[1].VideoEggBoostSeconds, g => ref g.Pages[1].VideoEggBoostStamp);

    /// <summary>The auto-feeder of <paramref name="page"/>: it feeds the page's hungry birds from the player's seeds.</summary>
    public static PageBoost FeederOf(int page) => page == 0
        ? new(BoostOfferDialog.BoostKind.Feeder1, g => ref g.Pages[0].VideoFeeder, g => ref g.Pages[0].Feeder, g => ref g.Pages[0].VideoFeederSeconds, g => ref g.Pages[0].VideoFeederStamp)
        : new(BoostOfferDialog.BoostKind.Feeder2, g => ref g.Pages[1].VideoFeeder, g => ref g.Pages[1].Feeder, g => ref g.Pages[1].VideoFeederSeconds, g => ref g.Pages[1].VideoFeederStamp);

    /// <summary>What the boost offer dialog offers for this boost.</summary>
    public BoostOfferDialog.BoostKind Offered { get; }

    /// <summary>Starting an auto-feeder is reported to the statistics; starting an egg boost is not.</summary>
    public bool IsReported => Offered is BoostOfferDialog.BoostKind.Feeder1 or BoostOfferDialog.BoostKind.Feeder2;

    /// <summary>What the boost shows on its page; a garden laid out without it runs the boost all the same.</summary>
    public BoostParts? Parts { get; set; }

    /// <summary>The per-second timer of the countdown; it starts full, so a countdown shows on the first running frame.</summary>
    public float Tick { get; set; } = 1f;

    /// <summary>Whether a video started the boost and its ten minutes still run.</summary>
    public ref bool IsRunning(GameState game) => ref _running(game);

    /// <summary>The flag the rest of the garden obeys (eggs hatch faster, the feeder feeds).</summary>
    public ref bool IsInEffect(GameState game) => ref _effect(game);

    /// <summary>Seconds the boost still had when its stamp was written.</summary>
    public ref int SecondsLeft(GameState game) => ref _secondsLeft(game);

    public ref long Stamp(GameState game) => ref _stamp(game);
}
