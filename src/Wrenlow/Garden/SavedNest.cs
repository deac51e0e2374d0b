namespace Wrenlow;

/// <summary>
/// The egg in one page's nest as the game state keeps it: the first page's in its fields ending in 1, the
/// second page's in those ending in 2. The countdown's fields are handed out by reference, so the one piece
/// of code that brings a countdown up to the wall clock serves both nests.
/// </summary>
public readonly struct SavedNest(GameState game, int page)
{
    public NestState State
    {
        get => (NestState)StateValue;
        set => StateValue = (int)value;
    }

    ref int StateValue => ref page == 1 ? ref game.EggState2 : ref game.EggState1;

    /// <summary>The bird the egg holds.</summary>
    public ref int Bird => ref page == 1 ? ref game.EggBird2 : ref game.EggBird1;

    /// <summary>Seconds the egg still had when its stamp was written.</summary>
    public ref int SecondsLeft => ref page == 1 ? ref game.EggSeconds2 : ref game.EggSeconds1;

    public ref long Stamp => ref page == 1 ? ref game.EggStamp2 : ref game.EggStamp1;
}
