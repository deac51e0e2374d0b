using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The first screen: fixes the language, reloads every catalogue and text in it, makes the app
/// run's long-lived objects once, and fades the logo in and out before the loading screen.
/// </summary>
public partial class intromgr : baseui
{
    /// <summary>Template of the sound player "SoundMgr".</summary>
    public Node? soundtotal;

    /// <summary>Template of the message dialog's canvas "Canvas7".</summary>
    public Node? messagecanvas;

    /// <summary>Template of the tutorial dialog's canvas "Canvas6".</summary>
    public Node? tutorialcancas;

    /// <summary>The logo that fades.</summary>
    public SpriteRenderer? intro;

    float tick;
    int state;

    // The intro runs its own start, not the screen base's: it has no widgets to bind.
    protected override void Start()
    {
        var game = Singleton<globalsingleton>.Instance;
        // A first start (or a language the save should not hold) opens in Japanese.
        game.ltype = (globalsingleton.LANGUAGETYPE)game.Load((int)globalsingleton.LANGUAGETYPE.lng_jp, "ltype");

        setfisrtlanguage();
        LoadDefaultNames();
        LoadDefaultBirdData();
        LoadDefaultHouseData();
        LoadDefaultBgData();
        LoadDefaultSeedData();
        LoadDefaultTutorialData();
        LoadDefaultarTutorialData();
        LoadDefaultRoomTutorialData();
        LoadDefaultBirdStoryData();
        LoadDefaultStringData();

        if (game.isfirstapp) CreateDontCanvas();
        else
        {
            Engine.FindComponent<messagepopupmgr>("Canvas7")?.SetFontLanguage();
            Engine.FindComponent<tutorialpopupmgr>("Canvas6")?.SetFontLanguage();
        }

        for (var k = 0; k < 10; k++) game.seeds.Add(0);
        game.gstate = globalsingleton.GAMESTATE.game_title;
        gamestatistics.Start();
    }

    /// <summary>Copies the three long-lived objects from their templates, under the templates' names.</summary>
    public void CreateDontCanvas()
    {
        foreach (var template in new[] { messagecanvas, soundtotal, tutorialcancas })
        {
            if (template == null) continue;
            var copy = Engine.Instantiate(template);
            copy.Name = template.Name;
            copy.SetActive(true);
        }
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        switch (state)
        {
            case 0:
                tick += dt;
                if (tick >= 0.5f) { tick = 0; state = 1; }
                break;
            case 1:
                tick += dt;
                SetLogoAlpha(2 * tick);
                if (tick >= 0.5f)
                {
                    PreloadVideos();
                    tick = 0;
                    state = 2;
                }
                break;
            case 2:
                tick += dt;
                if (tick >= 1.0f) { tick = 0.5f; state = 3; }
                break;
            case 3:
                tick -= dt;
                SetLogoAlpha(2 * tick);
                if (tick <= 0) { tick = 0; state = 4; }
                break;
            case 4:
                tick += dt;
                if (tick >= 0.5f)
                {
                    tick = 0;
                    state = 5;
                    Engine.LoadScene("load");
                }
                break;
        }
    }

    void SetLogoAlpha(float alpha)
    {
        if (intro != null) intro.Color = intro.Color.WithAlpha(alpha);
    }

    /// <summary>The first video of each chain starts loading while the logo shows.</summary>
    void PreloadVideos()
    {
        if (Engine.FindComponent<videomgr>("videomgr") is not { } videos) return;
        videos.SetLoad(VideoObject.VIDEOTYPE.egg_1);
        videos.SetLoad(VideoObject.VIDEOTYPE.gold_1);
        videos.SetLoad(VideoObject.VIDEOTYPE.seed_1);
    }

    /// <summary>Opens the loading screen at once.</summary>
    public void LoadAndScene() => Engine.LoadScene("load");
}
