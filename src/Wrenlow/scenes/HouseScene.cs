using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The birdhouse: one room in the world (its background, the drifting layer, the house, the
/// birds the player placed, which are the children of the controller standing at the origin), the
/// room's line of text, and over it the interface: the way back to the garden, the photo button,
/// the AR button and its countdown, the buttons for the selected bird, and the tab panel along the
/// bottom with the three pickers. The share popup, the screenshot saver and the permission asker
/// belong to the scene too.
/// </summary>
public sealed class HouseScene : ISceneBuilder
{
    const float RoomWidth = MainScene.PageWidth;
    const float RoomHeight = RoomWidth * 1280f / 720f;

    /// <summary>The house stands a little below the middle of the room, larger than in the garden: the room is its portrait.</summary>
    static readonly Vector3 HouseSpot = new(0, -1.2f, 0);
    const float HouseScale = 1.25f;

    /// <summary>A bird at scale 1 in the room, in world units; its touch area is a little tighter than its picture.</summary>
    const float BirdSize = 1.6f;

    public string SceneName => "house";

    public void Build(SceneRoot scene)
    {
        var house = new housemgr
        {
            texts = new Text?[4],
            images = new Image?[2],
            sprites = new SpriteRenderer?[2],
            btns = new Button?[8],
        };

        var camera = scene.Add(new Node("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) });
        camera.AddComponent(new Camera { Background = Look.Sky });
        camera.AddComponent(new FrameStatic());

        var world = scene.Add(new Node("world"));
        BuildRoom(world, house);
        var templates = scene.Add(new Node("templates"));
        templates.SetActive(false);
        house.birdpre = templates.Add(BirdTemplate());
        scene.Add(new Node("housemgr")).AddComponent(house);

        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        house.textbox = canvas.Add(TextBox()).Get<InputField>();
        var layer = canvas.Add(new Node("uipanel") { Size = Canvas.SizeVector });
        house.popuppanel = layer;
        HouseMenuLayout.Build(layer, house);
        HouseTabsLayout.Build(layer, house);
        canvas.Add(SharePopupLayout.Build());

        scene.Add(new Node("ScreenCaptureManager")).AddComponent(new ScreenCaptureManager());
        scene.Add(new Node("permissionmgr")).AddComponent(new permissionmgr());
    }

    /// <summary>
    /// The background and its drifting layer, the house, the glow under the selected bird and the
    /// touch ripple. Until the player chooses, the room wears what the first garden page wears.
    /// </summary>
    static void BuildRoom(Node world, housemgr house)
    {
        var game = Singleton<globalsingleton>.Instance;
        var resources = Engine.Current.Resources;
        var bg = FirstOnPageZero(game.defaultbg.Select(b => b.isequit));
        var scene = world.Add(new Node("bg")).AddComponent(new SpriteRenderer
        {
            Sprite = resources.LoadSprite("nest/bg/" + (bg + 1) + "/1"),
            DrawSize = new Vector2(RoomWidth, RoomHeight),
            SortingOrder = -100,
        });
        var driftNode = world.Add(new Node("drift"));
        var drift = driftNode.AddComponent(new SpriteRenderer
        {
            Sprite = resources.LoadSprite("nest/bg/" + (bg + 1) + "/2"),
            DrawSize = new Vector2(RoomWidth, RoomHeight),
            UvTiling = new Vector2(RoomWidth / 4.8f, RoomHeight / 4.8f),
            SortingOrder = -90,
        });
        var scroller = driftNode.AddComponent(new uvscroll());
        if (bg < game.defaultbg.Count) scroller.UVaniRate = new Vector2(game.defaultbg[bg].xscroll, game.defaultbg[bg].yscroll);
        house.sprites[0] = scene;
        house.sprites[1] = drift;

        var houseIndex = FirstOnPageZero(game.defaulthouse.Select(h => h.isequit));
        var houseNode = world.Add(new Node("house") { LocalPosition = HouseSpot, LocalScale = new Vector3(HouseScale, HouseScale, 1) });
        house.nestspine = houseNode.AddComponent(new SkeletonAnimation
        {
            DataPath = "nest/spine/" + (houseIndex + 1) + "/background_SkeletonData",
            AnimationName = "idle",
            Loop = true,
            SortingOrder = -50,
        });

        var mark = world.Add(new Node("selectionmark"));
        mark.AddComponent(new SpriteRenderer { Sprite = resources.LoadSprite("fx/glow"), DrawSize = new Vector2(BirdSize * 1.35f, BirdSize * 1.35f), Color = Look.Gold.WithAlpha(0.55f), SortingOrder = 5 });
        mark.AddComponent(new RotationTween { From = Vector3.Zero, To = new Vector3(0, 0, -360), Duration = 9f, Mode = TweenMode.Loop });
        mark.SetActive(false);
        house.selectionmark = mark;

        var ripple = world.Add(new Node("uieff"));
        house.uieff = ripple.AddComponent(new ParticleBurst
        {
            Sprite = resources.LoadSprite("fx/ripple"),
            Count = 1,
            Lifetime = 0.4f,
            MinSpeed = 0,
            MaxSpeed = 0,
            StartScale = 0.2f,
            EndScale = 0.8f,
            StartColor = Color.White.WithAlpha(0.9f),
            EndColor = Color.White.WithAlpha(0f),
            SortingOrder = 100,
        });
    }

    /// <summary>The item the first garden page wears, or the first one.</summary>
    static int FirstOnPageZero(IEnumerable<int> pages)
    {
        var i = 0;
        foreach (var page in pages)
        {
            if (page == 0) return i;
            i++;
        }
        return 0;
    }

    /// <summary>A placed bird: its picture over the house, and the touch area a finger picks it up by.</summary>
    static Node BirdTemplate()
    {
        var bird = new Node("birdpre");
        bird.AddComponent(new SpriteRenderer { Sprite = Engine.Current.Resources.LoadSprite("unit/1"), DrawSize = new Vector2(BirdSize, BirdSize), SortingOrder = 10 });
        bird.AddComponent(new BoxCollider2D { Size = new Vector2(BirdSize * 0.7f, BirdSize * 0.75f), Offset = new Vector2(0, -0.05f) });
        return bird;
    }

    /// <summary>The room's line of text on a paper card at the top, between the buttons; a tap on it starts typing.</summary>
    static Node TextBox()
    {
        var box = Ui.Picture("textbox", "ui/panel/card", 0, 565, 420, 96, Color.White.WithAlpha(0.95f));
        box.GetComponent<Image>()!.RaycastTarget = true;
        var label = box.Add(Ui.Label("textboxtext", "", 0, 2, 384, 72, 36, Look.Ink));
        box.AddComponent(new InputField { TextComponent = label.Get<Text>(), CharacterLimit = housemgr.TextLimit });
        box.SetActive(false);
        return box;
    }
}
