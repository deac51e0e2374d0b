namespace Wrenlow.Balance.Players;

/// <summary>Every kind of player the tool knows: each subclass of <see cref="Player"/> in this assembly, in a fixed order.</summary>
public static class PlayerKinds
{
    /// <summary>The order of the report's columns: the ones the game's pacing is described by first.</summary>
    static readonly Type[] Leading = [typeof(ChecksIn), typeof(KeepsItOpen), typeof(VideoWatcher), typeof(AwayForAWeek)];

    public static IReadOnlyList<Player> All { get; } = typeof(Player).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(Player)) && !t.IsAbstract)
        .OrderBy(t => Array.IndexOf(Leading, t) is var i and >= 0 ? i : Leading.Length)
        .ThenBy(t => t.Name, StringComparer.Ordinal)
        .Select(t => (Player)Activator.CreateInstance(t)!)
        .ToList();

    public static Player Named(string name) => All.FirstOrDefault(p => p.Name == name)
        ?? throw new ArgumentException($"there is no player \"{name}\" (there are: {string.Join(", ", All.Select(p => p.Name))})");
}
