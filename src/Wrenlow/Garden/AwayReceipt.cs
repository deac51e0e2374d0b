using System.Globalization;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Garden;

/// <summary>
/// What happened in the garden while the game was closed, as the welcome-back card tells it: how long the player
/// was away, the gold the garden paid for it and the rule behind that amount, the eggs that became ready and the
/// boosts that ran out. It only reports; the amounts are the ones the garden has already granted.
/// </summary>
public sealed record AwayReceipt(long AwaySeconds, double Gold, int EggsReady, int BoostsEnded)
{
    /// <summary>A shorter absence keeps the plain gold notice: a receipt for a coffee break would be noise.</summary>
    public const long ShortestAway = 600;

    const int WelcomeMessage = 25, RuleMessage = 26, EggsMessage = 27, BoostsMessage = 28;
    const int GoldWord = 4, DaysWord = 42, HoursWord = 43, MinutesWord = 44;

    /// <summary>The receipt for an absence of <paramref name="seconds"/>, or null when it is too short or the clock went back.</summary>
    public static AwayReceipt? After(long seconds, double gold, int eggsReady, int boostsEnded) =>
        seconds >= ShortestAway ? new AwayReceipt(seconds, gold, eggsReady, boostsEnded) : null;

    /// <summary>The card's text, one fact a line, in the player's language.</summary>
    public string Text(GameState game)
    {
        var lines = new List<string>
        {
            Message(game, WelcomeMessage),
            Duration(AwaySeconds, game),
            GoldLine(Gold, game),
            Message(game, RuleMessage),
        };
        if (EggsReady > 0) lines.Add(Message(game, EggsMessage) + ": " + EggsReady.ToString(CultureInfo.InvariantCulture));
        if (BoostsEnded > 0) lines.Add(Message(game, BoostsMessage) + ": " + BoostsEnded.ToString(CultureInfo.InvariantCulture));
        return string.Join("\n", lines);
    }

    /// <summary>
    /// The gold paid for the time away, named: "+1,500 Gold". The short notice and the receipt both say it
    /// so, and from the one amount the garden credited, so they never disagree on the same absence.
    /// </summary>
    public static string GoldLine(double gold, GameState game) => PlayerNumber.Gain(gold) + " " + Word(game, GoldWord);

    /// <summary>Days, hours and minutes, leaving out the empty ones ("2 d 5 min"), in the units of the player's language.</summary>
    public static string Duration(long seconds, GameState game)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var parts = new List<string>();
        AddPart(parts, (long)span.TotalDays, Word(game, DaysWord));
        AddPart(parts, span.Hours, Word(game, HoursWord));
        if (span.Minutes > 0 || parts.Count == 0) parts.Add(span.Minutes.ToString(CultureInfo.InvariantCulture) + Word(game, MinutesWord));
        return string.Join(" ", parts);
    }

    static void AddPart(List<string> parts, long amount, string unit)
    {
        if (amount > 0) parts.Add(amount.ToString(CultureInfo.InvariantCulture) + unit);
    }

    static string Word(GameState game, int index) => index < game.Words.Count ? game.Words[index] : "";

    static string Message(GameState game, int index) => index < game.Messages.Count ? game.Messages[index] : "";
}
