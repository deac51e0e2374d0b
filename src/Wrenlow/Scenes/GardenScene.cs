using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The garden scene. Its two pages sit next to each other in the world, the second 9.6 units right of the first,
/// each with its background, drifting layer and house; the garden controller with its birds;
/// the counters, the bottom bar and the title over everything; the garden's dialogs.
/// </summary>
public sealed class GardenScene : ISceneBuilder
{
    public const float PageWidth = SceneryLayout.PageWidth;

    /// <summary>Where a house stands: on the ground band, towards the back.</summary>
    static readonly Vector3 HouseSpot = new(0, -1.6f, 0);

    public string SceneName => "main";

    public void Build(SceneRoot scene)
    {
        var main = new GardenScreen
        {
            Texts = new Text?[22],
            Images = new Image?[5],
            Sprites = new SpriteRenderer?[9],
            Buttons = new Button?[39],
        };

        // The camera glides from page to page.
        SceneryLayout.Camera(scene).AddComponent(new PositionTween { Duration = 0.6f, Ease = Ease.OutCubic, Enabled = false });

        var world = scene.Add(new Node("world"));
        main.Pages = [BuildPage(world, main, 0), BuildPage(world, main, 1)];
        scene.Add(new Node("mainmgr")).AddComponent(main);

        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        BuildCounters(canvas, main);
        var bottom = BuildBottomBar(canvas, main);
        GardenBirdsLayout.Build(world, canvas, bottom, main);
        GardenButtonsLayout.BuildBoosts(world, canvas, main);
        // The second page's veil covers that page's nest and boosts, not the menus.
        canvas.Add(PageUnlockLayout.Build(world));
        GardenButtonsLayout.BuildMenus(canvas, main);
        BuildTitle(canvas, main);
        canvas.Add(NoticeDialogLayout.Build());
        canvas.Add(OptionsDialogLayout.Build());
        canvas.Add(GardenMenuDialogLayout.Build());
        canvas.Add(ListsDialogLayout.Build());
        canvas.FindChild("popup2mgr/popup2/bg/birdpanel")!.Add(BirdCollectionLayout.BirdList());
        canvas.FindChild("popup2mgr/popup2/bg/housepanel")!.Add(HouseListLayout.BuildPlain());
        GardenButtonsLayout.BuildListCloseButtons(canvas, main);
        canvas.Add(BoostOfferDialogLayout.Build());
        canvas.Add(BackgroundShopDialogLayout.Build());
        canvas.Add(HouseListLayout.Build());
        canvas.Add(BirdCollectionLayout.Collection());
        canvas.Add(BirdCollectionLayout.Detail());
        canvas.Add(StoryBookLayout.Build());
    }

    /// <summary>A page: its background, the drifting layer over it, and its house.</summary>
    static Node BuildPage(Node world, GardenScreen main, int page)
    {
        var game = Singleton<GameState>.Instance;
        var root = world.Add(new Node("page" + page) { LocalPosition = new Vector3(page * PageWidth, 0, 0) });
        var (scene, drift) = SceneryLayout.Backdrop(root, SceneryLayout.SetOn(game.Backgrounds.Select(b => b.PlacedPage), page));
        main.Sprites[page == 0 ? 1 : 4] = scene;
        main.Sprites[page == 0 ? 3 : 5] = drift;
        var spine = SceneryLayout.House(root, SceneryLayout.SetOn(game.Houses.Select(h => h.PlacedPage), page), HouseSpot);
        main.NestSpines[page] = spine;
        return root;
    }

    /// <summary>Gold, gems and likes along the top, with the clock; each number pulses when it changes.</summary>
    static void BuildCounters(Node canvas, GardenScreen main)
    {
        var bar = canvas.Add(Ui.Picture("topbar", "ui/panel/notice", 0, 590, 700, 84, Color.White.WithAlpha(0.9f)));
        (string Icon, float X)[] counters = [("ui/icon/coin", -330), ("ui/icon/cash", -105), ("ui/icon/like", 110)];
        for (var slot = 0; slot < counters.Length; slot++)
        {
            var (icon, x) = counters[slot];
            bar.Add(Ui.Picture("icon" + slot, icon, x + 24, 2, 52, 52));
            var label = bar.Add(Ui.Label("count" + slot, "0", x + 130, 2, 150, 56, 34, Look.White, TextAlign.MiddleLeft, outline: 2.5f));
            label.AddComponent(new ScaleTween { From = new Vector3(1.25f, 1.25f, 1), To = Vector3.One, Duration = 0.35f, Ease = Ease.OutBack, Enabled = false });
            main.Texts[slot] = label.Get<Text>();
        }
        var clock = canvas.Add(Ui.Label("clock", "", 250, 528, 200, 40, 26, Look.Ink, TextAlign.MiddleRight));
        main.Texts[14] = clock.Get<Text>();
        var settings = canvas.Add(Ui.Button("settingbtn", "ui/button/round_orange", 300, 460, 88, 88));
        settings.Add(Ui.Picture("icon", "ui/icon/settings", 0, 4, 56, 56));
        var caption = settings.Add(Ui.Label("caption", "", 0, -58, 140, 32, 22, Look.White, outline: 2f));
        main.Texts[17] = caption.Get<Text>();
        main.Buttons[0] = settings.Get<Button>();
    }

    /// <summary>The bar along the bottom that holds the seed shelf and the garden's buttons.</summary>
    static Node BuildBottomBar(Node canvas, GardenScreen main)
    {
        var bottom = canvas.Add(new Node("bottomcanvas") { Size = new Vector2(Canvas.Width, 300), Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0) });
        main.BottomCanvas = bottom;
        return bottom;
    }

    /// <summary>
    /// The title over the garden: its backdrop (the panel's first child, which fades away) holds
    /// the lettering and the start button; a tap anywhere starts the game.
    /// </summary>
    static void BuildTitle(Node canvas, GardenScreen main)
    {
        var panel = canvas.Add(new Node("titlepanel") { Size = Canvas.SizeVector });
        var backdrop = panel.Add(Ui.Fill("titlebg", Look.Cream.WithAlpha(0.55f), 0, 0, Canvas.Width, Canvas.Height, blocksTouches: true));
        var title = backdrop.Add(Ui.Picture("title", "image/en/title", 0, 300));
        title.AddComponent(new PositionTween { From = new Vector3(0, 300, 0), To = new Vector3(0, 318, 0), Duration = 1.6f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        main.Images[0] = title.Get<Image>();
        var start = backdrop.Add(Ui.Button("startbtn", "ui/panel/dim", 0, -60, Canvas.Width, 700));
        start.Get<Image>().Color = Color.Clear;
        var tap = start.Add(Ui.Label("tap", Word(3), 0, -170, 400, 90, 56, Look.White, outline: 3.5f));
        tap.AddComponent(new ScaleTween { From = Vector3.One, To = new Vector3(1.12f, 1.12f, 1), Duration = 0.7f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        main.Buttons[1] = start.Get<Button>();
        main.DialogPanel = panel;
    }

    static string Word(int index)
    {
        var words = Singleton<GameState>.Instance.Words;
        return index < words.Count ? words[index] : "";
    }
}
