namespace Wrenlow.Balance.Habits;

/// <summary>What one player remembers between starts of the app: its tally, and when it last played the hunt.</summary>
public sealed class Diary
{
    public Tally Tally { get; } = new();

    public DateTime? LastHunt { get; set; }
}
