namespace Wrenlow.Balance.Play;

/// <summary>
/// The lines the game writes to standard error while it is simulated (one per start of the AR hunt
/// without a camera, for instance), gathered instead of scrolling past, and counted.
/// </summary>
public sealed class GameLog : IDisposable
{
    readonly TextWriter _stderr = Console.Error;
    readonly StringWriter _lines = new();

    public GameLog() => Console.SetError(_lines);

    /// <summary>Each distinct line with how often it came, most frequent first.</summary>
    public IEnumerable<(string Line, int Times)> Lines() => _lines.ToString()
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .GroupBy(l => l)
        .OrderByDescending(g => g.Count())
        .Select(g => (g.Key, g.Count()));

    public void Dispose() => Console.SetError(_stderr);
}
