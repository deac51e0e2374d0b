using Wrenlow.Balance.Habits;

namespace Wrenlow.Balance.Players;

/// <summary>
/// A kind of player: when it has the game open, and what it does while it has. A new kind of player
/// is one more subclass in this folder; the tool finds it by itself.
/// </summary>
public abstract class Player
{
    /// <summary>How players of this kind are called in the report.</summary>
    public abstract string Name { get; }

    /// <summary>The stretches of day <paramref name="day"/> (the first day is 1) with the app open.</summary>
    public abstract IEnumerable<Visit> VisitsOn(int day);

    /// <summary>The wait between two rounds while the app is open.</summary>
    public virtual TimeSpan RoundEvery => TimeSpan.FromSeconds(5);

    /// <summary>What the player does first when it opens the app.</summary>
    public virtual void Arrive(Chores chores)
    {
    }

    /// <summary>One round of what the player does while the app is open.</summary>
    public abstract void Round(Chores chores);

    /// <summary>A visit starting at <paramref name="hour"/> o'clock.</summary>
    protected static Visit At(int hour, TimeSpan length) => new(TimeSpan.FromHours(hour), length);
}

/// <summary>The app open from <paramref name="Start"/> (time of day) for <paramref name="Length"/>.</summary>
public readonly record struct Visit(TimeSpan Start, TimeSpan Length);
