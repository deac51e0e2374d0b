using System.Numerics;
using Wrenlow.Garden;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.Share;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.House;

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

    /// <summary>What the room is made of in the world.</summary>
    readonly record struct Room(SpriteRenderer Backdrop, SpriteRenderer Drift, SkeletonAnimation House, Node SelectionMark, ParticleBurst TouchRipple);

    public void Build(SceneRoot scene)
    {
        var session = GameSession.Of(scene);
        var kit = session.Kit;
        SceneryLayout.Camera(scene);

        var world = scene.Add(new Node("world"));
        var room = BuildRoom(kit, world, session.State);
        var templates = scene.Add(new Node("templates"));
        templates.SetActive(false);
        var bird = templates.Add(BirdTemplate(kit));
        var manager = scene.Add(new Node("housemgr"));

        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        var textBox = canvas.Add(TextBox(kit)).Get<InputField>();
        var layer = canvas.Add(new Node("uipanel") { Size = Canvas.SizeVector });
        var menu = HouseMenuLayout.Build(kit, layer);
        var tabs = HouseTabsLayout.Build(kit, layer);
        var share = canvas.Add(ShareDialogLayout.Build(kit)).Get<ShareDialog>();

        var capture = scene.Add(new Node("ScreenCaptureManager")).AddComponent(new ScreenCaptureManager());
        scene.Add(new Node("permissionmgr")).AddComponent(new Permissions());

        manager.AddComponent(new BirdhouseScreen(new(room.Backdrop, room.Drift, room.House, room.SelectionMark, room.TouchRipple,
            bird, textBox, menu, tabs, share, capture)) { DialogPanel = layer });
    }

    /// <summary>
    /// The background and its drifting layer, the house, the glow under the selected bird and the
    /// touch ripple. Until the player chooses, the room wears what the first garden page wears.
    /// </summary>
    static Room BuildRoom(LayoutKit kit, Node world, GameState game)
    {
        var (backdrop, drift) = SceneryLayout.Backdrop(kit, game, world, SceneryLayout.SetOn(game.Backgrounds.Select(b => b.PlacedPage), 0));
        var house = SceneryLayout.House(world, SceneryLayout.SetOn(game.Houses.Select(h => h.PlacedPage), 0), HouseSpot, HouseScale);

        var mark = world.Add(new Node("selectionmark"));
        mark.AddComponent(new SpriteRenderer { Sprite = kit.Sprite("fx/glow"), DrawSize = new Vector2(BirdSize * 1.35f, BirdSize * 1.35f), Color = Look.Gold.WithAlpha(0.55f), SortingOrder = 5 });
        mark.AddComponent(new RotationTween { From = Vector3.Zero, To = new Vector3(0, 0, -360), Duration = 9f, Ambient = true, Mode = TweenMode.Loop });
        mark.SetActive(false);

        var ripple = kit.Burst("fx/ripple", count: 1, lifetime: 0.4f, speed: (0, 0), scale: (0.2f, 0.8f), Color.White.WithAlpha(0.9f));
        ripple.SortingOrder = 100;
        world.Add(new Node("uieff")).AddComponent(ripple);
        return new Room(backdrop, drift, house, mark, ripple);
    }

    /// <summary>A placed bird: its picture over the house, and the touch area a finger picks it up by.</summary>
    static Node BirdTemplate(LayoutKit kit)
    {
        var bird = new Node("birdpre");
        bird.AddComponent(new SpriteRenderer { Sprite = kit.Sprite("unit/1"), DrawSize = new Vector2(BirdSize, BirdSize), SortingOrder = 10 });
        bird.AddComponent(new BoxCollider2D { Size = new Vector2(BirdSize * 0.7f, BirdSize * 0.75f), Offset = new Vector2(0, -0.05f) });
        return bird;
    }

    /// <summary>The room's line of text on a paper card at the top, between the buttons; a tap on it starts typing.</summary>
    static Node TextBox(LayoutKit kit)
    {
        var box = kit.Picture("textbox", "ui/panel/card", 0, 565, 420, 96, Color.White.WithAlpha(0.95f));
        box.GetComponent<Image>()!.RaycastTarget = true;
        // Inside the card's rim (its lip below): a full line wraps and shrinks there, never onto the border.
        var label = box.Add(kit.Label("textboxtext", "", 0, 4, 384, 56, 36, Look.Ink));
        box.AddComponent(new InputField { TextComponent = label.Get<Text>(), CharacterLimit = BirdhouseScreen.TextLimit });
        box.SetActive(false);
        return box;
    }
}
