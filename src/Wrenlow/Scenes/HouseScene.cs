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
/// bottom with the three pickers. The share dialog, the screenshot saver and the permission asker
/// belong to the scene too.
/// </summary>
public sealed class HouseScene : ISceneBuilder
{
    /// <summary>The house stands a little below the middle of the room, larger than in the garden: the room is its portrait.</summary>
    static readonly Vector3 HouseSpot = new(0, -1.2f, 0);
    const float HouseScale = 1.25f;

    /// <summary>A bird at scale 1 in the room, in world units; its touch area is a little tighter than its picture.</summary>
    const float BirdSize = 1.6f;

    public string SceneName => "house";

    public void Build(SceneRoot scene)
    {
        var house = new BirdhouseScreen
        {
            Texts = new Text?[4],
            Images = new Image?[2],
            Sprites = new SpriteRenderer?[2],
            Buttons = new Button?[8],
        };

        SceneryLayout.Camera(scene);

        var world = scene.Add(new Node("world"));
        BuildRoom(world, house);
        var templates = scene.Add(new Node("templates"));
        templates.SetActive(false);
        house.BirdTemplate = templates.Add(BirdTemplate());
        scene.Add(new Node("housemgr")).AddComponent(house);

        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        house.TextBox = canvas.Add(TextBox()).Get<InputField>();
        var layer = canvas.Add(new Node("uipanel") { Size = Canvas.SizeVector });
        house.DialogPanel = layer;
        HouseMenuLayout.Build(layer, house);
        HouseTabsLayout.Build(layer, house);
        canvas.Add(ShareDialogLayout.Build());

        scene.Add(new Node("ScreenCaptureManager")).AddComponent(new ScreenCaptureManager());
        scene.Add(new Node("permissionmgr")).AddComponent(new Permissions());
    }

    /// <summary>
    /// The background and its drifting layer, the house, the glow under the selected bird and the
    /// touch ripple. Until the player chooses, the room wears what the first garden page wears.
    /// </summary>
    static void BuildRoom(Node world, BirdhouseScreen house)
    {
        var game = Singleton<GameState>.Instance;
        var resources = Engine.Current.Resources;
        (house.Sprites[0], house.Sprites[1]) = SceneryLayout.Backdrop(GameSession.Of(Engine.Current).Kit, game, world, SceneryLayout.SetOn(game.Backgrounds.Select(b => b.PlacedPage), 0));
        house.NestSpine = SceneryLayout.House(world, SceneryLayout.SetOn(game.Houses.Select(h => h.PlacedPage), 0), HouseSpot, HouseScale);

        var mark = world.Add(new Node("selectionmark"));
        mark.AddComponent(new SpriteRenderer { Sprite = resources.LoadSprite("fx/glow"), DrawSize = new Vector2(BirdSize * 1.35f, BirdSize * 1.35f), Color = Look.Gold.WithAlpha(0.55f), SortingOrder = 5 });
        mark.AddComponent(new RotationTween { From = Vector3.Zero, To = new Vector3(0, 0, -360), Duration = 9f, Ambient = true, Mode = TweenMode.Loop });
        mark.SetActive(false);
        house.SelectionMark = mark;

        var ripple = Effects.Burst("fx/ripple", count: 1, lifetime: 0.4f, speed: (0, 0), scale: (0.2f, 0.8f), Color.White.WithAlpha(0.9f));
        ripple.SortingOrder = 100;
        house.UiEffect = world.Add(new Node("uieff")).AddComponent(ripple);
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
        // Inside the card's rim (its lip below): a full line wraps and shrinks there, never onto the border.
        var label = box.Add(Ui.Label("textboxtext", "", 0, 4, 384, 56, 36, Look.Ink));
        box.AddComponent(new InputField { TextComponent = label.Get<Text>(), CharacterLimit = BirdhouseScreen.TextLimit });
        box.SetActive(false);
        return box;
    }
}
