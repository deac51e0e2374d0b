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
        scene.Add(new Node("intromgr")).AddComponent(new intromgr { Enabled = false }));

    public static void Load(Engine engine, globalsingleton.LANGUAGETYPE language = globalsingleton.LANGUAGETYPE.lng_en)
    {
        var intro = engine.FindComponent<intromgr>("intromgr")!;
        var game = Singleton<globalsingleton>.Instance;
        game.ltype = language;
        intro.setfisrtlanguage();
        intro.LoadDefaultNames();
        intro.LoadDefaultBirdData();
        intro.LoadDefaultHouseData();
        intro.LoadDefaultBgData();
        intro.LoadDefaultSeedData();
        intro.LoadDefaultBirdStoryData();
        intro.LoadDefaultStringData();
        intro.LoadDefaultTutorialData();
        intro.LoadDefaultarTutorialData();
        intro.LoadDefaultRoomTutorialData();
        for (var k = 0; k < 10; k++) game.seeds.Add(0);
    }
}
