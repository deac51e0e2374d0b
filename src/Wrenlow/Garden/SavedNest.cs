using Wrenlow.State;

namespace Wrenlow.Garden;

/// <summary>
/// The egg in one page's nest as the game state keeps it, in that page's <see cref="GardenPageState"/>. The
/// countdown's fields are handed out by reference, so the one piece of code that brings a countdown up to the
/// wall clock serves both nests.
/// </summary>
public readonly struct SavedNest(GameState game, int page)
{
    public NestState State
    {
        get => (NestState)StateValue;
        set => StateValue = (int)value;
    }

    ref int StateValue => ref game.Pages[page].EggState;

    /// <summary>The bird the egg holds.</summary>
    public ref int Bird => ref game.Pages[page].EggBird;

    /// <summary>Seconds the egg still had when its stamp was written.</summary>
    public ref int SecondsLeft => ref game.Pages[page].EggSeconds;

    public ref long Stamp => ref game.Pages[page].EggStamp;
}
