using Wrenlow.Platform.Scene;
using Wrenlow.Startup;
using Wrenlow.State;

namespace Wrenlow.Tests.Support;

/// <summary>
/// The real catalogues and texts (English unless a test asks for another language), loaded the way the
/// intro loads them, for tests that open a garden without going through the intro and the loading screen.
/// </summary>
public static class GameCatalogues
{
    /// <summary>An empty scene to start the host in before the catalogues are loaded.</summary>
    public static readonly ISceneBuilder Boot = new SceneOf("boot", _ => { });

    public static void Load(Engine engine, GameState.Language language = GameState.Language.English)
    {
        var game = GameSession.Of(engine).State;
        game.CurrentLanguage = language;
        new CatalogueLoader(game, engine.Resources).LoadAll();
        for (var k = 0; k < 10; k++) game.Seeds.Add(0);
    }
}
