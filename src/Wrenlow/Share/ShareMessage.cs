using System.Globalization;
using Wrenlow.Platform.Scene;
using Wrenlow.State;

namespace Wrenlow.Share;

/// <summary>
/// What a share says and what its files are called: a short note in the player's language inviting
/// friends to the garden, with how many birds of the collection the player has and the game's hashtag, in
/// the game's name as the player's language writes it (レンロウ, 렌로우);
/// and a name with the local time, so each share keeps its own picture.
/// </summary>
public static class ShareMessage
{
    const int InvitationWord = 38, CollectedWord = 39, GameNameWord = 48;

    /// <summary>Two lines: the invitation, then "Birds collected: 12/90 #Wrenlow".</summary>
    public static string Text(GameState game)
    {
        var collected = game.Birds.Count(bird => bird.IsOpen);
        return Word(game, InvitationWord) + "\n" + Word(game, CollectedWord) + ": "
            + string.Create(CultureInfo.InvariantCulture, $"{collected}/{game.Birds.Count} ") + Hashtag(game);
    }

    /// <summary>"#Wrenlow", "#レンロウ": the game's name as the logo of the player's language reads.</summary>
    public static string Hashtag(GameState game) => "#" + Word(game, GameNameWord);

    /// <summary>"wrenlow-garden-20261224-174812.png" for the garden shared at 17:48:12 local time; the sheet adds "-2" to a second one in that second.</summary>
    public static string FileName(Engine engine, string place) => PhotoWriter.Stem(engine, "wrenlow-" + place + "-", "yyyyMMdd-HHmmss") + ".png";

    static string Word(GameState game, int index) => index < game.Words.Count ? game.Words[index] : "";
}
