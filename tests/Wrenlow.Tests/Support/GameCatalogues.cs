using Wrenlow.Platform.Scene;

namespace Wrenlow.Tests.Support;

/// <summary>
/// The real catalogues and texts (English unless a test asks for another language), loaded the way the
/// intro loads them, for tests that open a garden without going through the intro and the loading screen.
/// </summary>
public static class GameCatalogues
{
    /// <summary>A scene with an idle intro controller, whose loaders the test then calls.</summary>
    public static readonly ISceneBuilder Boot = new SceneOf("boot", scene =>
        scene.Add(new Node("intromgr")).AddComponent(new IntroScreen { Enabled = false }));

    public static void Load(Engine engine, GameState.Language language = GameState.Language.English)
    {
        var intro = engine.FindComponent<IntroScreen>("intromgr")!;
        var game = Singleton<GameState>.Instance;
        game.CurrentLanguage = language;
        intro.SetFirstLanguage();
        intro.LoadNames();
        intro.LoadBirdData();
        intro.LoadHouseData();
        intro.LoadBackgroundData();
        intro.LoadSeedData();
        intro.LoadStoryData();
        intro.LoadWords();
        intro.LoadGuideLines();
        intro.LoadArGuideLines();
        intro.LoadRoomGuideLines();
        for (var k = 0; k < 10; k++) game.Seeds.Add(0);
    }
}
