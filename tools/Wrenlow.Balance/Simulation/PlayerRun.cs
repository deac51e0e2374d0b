namespace Wrenlow.Balance.Simulation;

/// <summary>Everything one player's simulated weeks produced: the hourly progress, the arrivals, and its save at the end.</summary>
public sealed record PlayerRun(string Player, TimeSpan Length, IReadOnlyList<Sample> Samples, Arrivals Arrivals, IReadOnlyDictionary<string, string> Save);
