/*
 * Turns the command line into a checked set of run settings, or into a reason to stop. Parse walks
 * the arguments once, left to right, starting from the defaults, so a repeated option overwrites
 * its earlier value, while --player adds to a list. The caller tells the two kinds of null result
 * apart by the error text: empty means help was asked for, anything else is a message to show.
 */
using System.Globalization;
using Wrenlow.Balance.Players;

namespace Wrenlow.Balance;

/// <summary>What the command line asks for.</summary>
public sealed record Options(int Days, int Seed, IReadOnlyList<Player> Players, string? OutFolder, bool WritePacing)
{
    public const string Usage = """
        dotnet run -c Release --project tools/Wrenlow.Balance -- [options]
          --days N          simulated days of play (default 30)
          --seed N          the luck of the run; the same seed gives the same report (default 1)
          --player NAME     only this kind of player (may be given more than once; default: all)
          --out FOLDER      where the report goes (default: out/balance in the repository)
          --write-pacing    rewrite the pacing table of assets/data/README.md from this run's summary
          --help            this list
        """;

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong ("" for --help).</summary>
    public static Options? Parse(IReadOnlyList<string> args, out string error)
    {
        var (days, seed, players, outFolder, writePacing) = (30, 1, new List<Player>(), (string?)null, false);
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            // Moves i on to the value, so the loop's own i++ then lands on the next option: with
            // "--days 7" at index 0, i becomes 1 here and 2 for the next pass. With nothing left,
            // i stays put and the message names the option.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--days": days = Positive(Value()); break;
                    case "--seed": seed = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                    case "--player": players.Add(PlayerKinds.Named(Value())); break;
                    case "--out": outFolder = Value(); break;
                    case "--write-pacing": writePacing = true; break;
                    case "--help": return null;
                    default: throw new FormatException($"unknown option {args[i]}");
                }
            }
            catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
            {
                error = e.Message;
                return null;
            }
        }
        // Checked after the loop, so the order of the two options does not matter.
        if (writePacing && players.Count > 0)
        {
            error = "--write-pacing writes the table of every kind of player: leave out --player";
            return null;
        }
        return new Options(days, seed, players.Count == 0 ? PlayerKinds.All : players, outFolder, writePacing);
    }

    static int Positive(string text) =>
        int.Parse(text, CultureInfo.InvariantCulture) is var n and > 0 ? n : throw new FormatException($"{text} is not a positive number of days");
}
