using Wrenlow.Dialogs;

namespace Wrenlow.State;

/// <summary>The game's words and messages by number, in the player's language; a number the loaded texts do not reach reads as nothing.</summary>
public static class GameTexts
{
    public static string Word(this GameState state, int index) => index < state.Words.Count ? state.Words[index] : "";

    public static string Message(this GameState state, int index) => index < state.Messages.Count ? state.Messages[index] : "";

    const int LevelWord = 35;

    /// <summary>A bird's level in words, as players count it: from 1 ("Level 3").</summary>
    public static string LevelLabel(this GameState state, BirdData bird) =>
        state.Word(LevelWord) + " " + BirdCollectionDialog.Number(bird.Level + 1);
}
