using System.Globalization;
using Wrenlow.State;

namespace Wrenlow.Notifications;

/// <summary>
/// A notification's words in the player's language: the game's name over its news, "2 eggs ready and 3 birds
/// hungry". Each count is written in front of its words, which come in one and more (English tells them apart).
/// </summary>
public static class NewsText
{
    const int GameNameWord = 48, AndWord = 55, ListWord = 56;
    const int EggReady = 32, EggsReady = 33, BirdHungry = 34, BirdsHungry = 35, BoostOver = 36, BoostsOver = 37, ArHuntReady = 38;

    public static string Title(GameState game) => Word(game.Words, GameNameWord);

    public static string Body(GameState game, GameNews news)
    {
        var parts = new List<string>(4);
        Add(parts, game, news.EggsReady, EggReady, EggsReady);
        Add(parts, game, news.HungryBirds, BirdHungry, BirdsHungry);
        Add(parts, game, news.BoostsOver, BoostOver, BoostsOver);
        if (news.ArHuntReady) parts.Add(Word(game.Messages, ArHuntReady));
        if (parts.Count < 2) return string.Concat(parts);
        return string.Join(Word(game.Words, ListWord), parts[..^1]) + Word(game.Words, AndWord) + parts[^1];
    }

    static void Add(List<string> parts, GameState game, int count, int one, int more)
    {
        if (count > 0) parts.Add(count.ToString(CultureInfo.InvariantCulture) + Word(game.Messages, count == 1 ? one : more));
    }

    static string Word(List<string> texts, int index) => index < texts.Count ? texts[index] : "";
}
