using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The AR hunt: the camera picture on a canvas behind the world; a 3D world around the player, who
/// stands at its origin, with the camera the gyroscope turns and a bird standing somewhere about;
/// over it the search reticle, the tap button, the egg with its open button, the flash, the result
/// dialog and the way out.
/// </summary>
public sealed class ArScene : ISceneBuilder
{
    /// <summary>The hunt's birds are the rare ones that come only from here.</summary>
    const int FirstHuntBird = 60, HuntBirds = 30;

    const float BirdSize = 2f;

    public string SceneName => "ar";

    public void Build(SceneRoot scene)
    {
        var ar = new ArHuntScreen
        {
            Buttons = new Button?[4],
            Images = new Image?[6],
            Sprites = new SpriteRenderer?[1],
            Texts = new Text?[2],
            Effects = new Node?[2],
        };
        var background = scene.Add(Canvas.CreateRoot("camerabg"));
        background.GetComponent<Canvas>()!.BehindWorld = true;
        background.Add(CameraPicture());

        var (camera, gyro) = BuildCamera(scene);
        ar.ArCamera = camera;
        var spot = BuildBird(scene, camera, ar);
        gyro.OnGyroIsNotSupported += spot.StandStraightAhead;
        var touch = scene.Add(new Node("artest"));
        var sparkle = scene.Add(new Node("createeff")).AddComponent(Burst("fx/star", count: 14, lifetime: 0.8f, speed: (1.5f, 3.5f), scale: (0.5f, 0.15f), Look.Gold));
        touch.AddComponent(new ArBirdTouch { ArCamera = camera, CreateEffect = sparkle });
        scene.Add(new Node("armgr")).AddComponent(ar);

        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        BuildSearch(canvas, ar, gyro);
        BuildEgg(canvas, ar);
        BuildExit(canvas, ar);
        var flash = canvas.Add(Ui.Fill("flash", Color.White.WithAlpha(0), 0, 0, Canvas.Width, Canvas.Height));
        ar.Images[3] = flash.Get<Image>();
        BuildResult(canvas, ar);
    }

    /// <summary>The camera's picture, kept at its proportions and covering the screen.</summary>
    static Node CameraPicture()
    {
        var picture = new Node("camerapicture") { Size = Canvas.SizeVector };
        picture.AddComponent(new Image { Color = Color.White, RaycastTarget = false });
        picture.AddComponent(new AspectRatioFitter { AspectRatio = Canvas.Width / Canvas.Height });
        picture.AddComponent(new CameraAsBackground());
        return picture;
    }

    /// <summary>The player's eyes at the origin: the parent takes the device's fixed turn, the camera the gyroscope's.</summary>
    static (Node Camera, GyroCameraControl Gyro) BuildCamera(SceneRoot scene)
    {
        var parent = scene.Add(new Node("arcameraparent"));
        var camera = parent.Add(new Node("arcamera") { Tag = "MainCamera" });
        camera.AddComponent(new Camera { Orthographic = false, FieldOfView = 60, NearClip = 0.1f, FarClip = 200, Background = Look.Sky });
        var gyro = scene.Add(new Node("gyrocamera")).AddComponent(new GyroCameraControl { GyroCamera = camera });
        return (camera, gyro);
    }

    /// <summary>The bird to find: a rare bird of the hunt, sparkling and gently hovering, with the box the search looks for.</summary>
    static ArBirdSpot BuildBird(SceneRoot scene, Node camera, ArHuntScreen ar)
    {
        var resources = Engine.Current.Resources;
        var species = FirstHuntBird + Engine.Current.Looks.Range(0, HuntBirds);
        var bird = scene.Add(new Node("arbird") { Tag = "bird", LocalPosition = new Vector3(0, 0, -ArBirdSpot.Distance) });
        // A little larger than the bird's picture: straight ahead is a matter of a few degrees, not of a pixel.
        bird.AddComponent(new BoxCollider { Size = new Vector3(BirdSize * 1.2f, BirdSize * 1.2f, BirdSize * 1.2f) });
        bird.AddComponent(new ScaleTween { From = new Vector3(1.3f, 1.3f, 1.3f), To = Vector3.One, Duration = 0.45f, Ease = Ease.OutBack, Enabled = false });
        var spot = bird.AddComponent(new ArBirdSpot { ArCamera = camera });
        var hint = bird.Add(new Node("hint"));
        var sparkles = Burst("fx/sparkle", count: 2, lifetime: 1.2f, speed: (0.2f, 0.6f), scale: (0.35f, 0.05f), Look.Gold);
        sparkles.Loop = true;
        sparkles.Ambient = true;
        sparkles.Interval = 0.35f;
        sparkles.PlayOnStart = true;
        hint.AddComponent(sparkles);
        var picture = bird.Add(new Node("picture"));
        ar.Sprites[0] = picture.AddComponent(new SpriteRenderer
        {
            Sprite = resources.LoadSprite("unit/" + (species + 1)),
            DrawSize = new Vector2(BirdSize, BirdSize),
            SortingOrder = 10,
        });
        picture.AddComponent(new PositionTween { From = Vector3.Zero, To = new Vector3(0, 0.18f, 0), Duration = 1.1f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        return spot;
    }

    /// <summary>The reticle in the middle, the tap button under it, and the line that says when there is no gyroscope.</summary>
    static void BuildSearch(Node canvas, ArHuntScreen ar, GyroCameraControl gyro)
    {
        var aim = canvas.Add(Ui.Picture("aim", "fx/ripple", 0, 0, 170, 170, Color.White.WithAlpha(0.8f)));
        aim.AddComponent(new ScaleTween { From = new Vector3(0.9f, 0.9f, 1), To = new Vector3(1.08f, 1.08f, 1), Duration = 0.9f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        ar.Images[2] = aim.Get<Image>();

        var tap = canvas.Add(Ui.Button("getbtn1", "ui/button/wide_orange", 0, -300, 320, 120));
        tap.Add(Ui.Picture("icon", "ui/icon/ar", -110, 4, 70, 70));
        var caption = tap.Add(Ui.Label("getbtn1text", "", 30, 4, 200, 80, 44, Color.White, outline: 3f));
        tap.AddComponent(new ScaleTween { From = Vector3.One, To = new Vector3(1.08f, 1.08f, 1), Duration = 0.5f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        tap.SetActive(false);
        ar.Buttons[1] = tap.Get<Button>();
        ar.Texts[0] = caption.Get<Text>();

        var noGyro = canvas.Add(Ui.Picture("nogyro", "ui/panel/notice", 0, 470, 600, 110, Color.White.WithAlpha(0.9f)));
        noGyro.Add(Ui.Label("nogyrotext", Word(32), 0, 2, 560, 90, 28, Look.White, outline: 2f));
        noGyro.SetActive(false);
        gyro.OnGyroIsNotSupported += () => noGyro.SetActive(true);
    }

    /// <summary>The egg that wobbles with sparkles about it, and the button that opens it.</summary>
    static void BuildEgg(Node canvas, ArHuntScreen ar)
    {
        var egg = canvas.Add(Ui.Picture("egg", "egg/12", 0, 40, 260, 260));
        egg.AddComponent(new RotationTween { From = new Vector3(0, 0, -9), To = new Vector3(0, 0, 9), Duration = 0.32f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        egg.SetActive(false);
        ar.Images[0] = egg.Get<Image>();

        var sparkles = canvas.Add(new Node("eggeff") { LocalPosition = new Vector3(0, 40, 0) });
        var burst = Burst("fx/sparkle", count: 3, lifetime: 1f, speed: (90, 200), scale: (0.8f, 0.2f), Look.Gold);
        burst.Loop = true;
        burst.Ambient = true;
        burst.Interval = 0.25f;
        sparkles.AddComponent(burst);
        sparkles.SetActive(false);
        ar.Effects[0] = sparkles;

        var open = canvas.Add(Ui.Button("getbtn2", "ui/button/wide_green", 0, -250, 320, 120, Word(31), 44));
        open.SetActive(false);
        ar.Buttons[2] = open.Get<Button>();
    }

    /// <summary>The way back to the birdhouse, after a question.</summary>
    static void BuildExit(Node canvas, ArHuntScreen ar)
    {
        var close = canvas.Add(Ui.Button("closebtn", "ui/button/close", -290, 570, 96, 96));
        ar.Buttons[0] = close.Get<Button>();
    }

    /// <summary>The result dialog: the reward's picture with its amount or name, confetti, and the button back to the birdhouse.</summary>
    static void BuildResult(Node canvas, ArHuntScreen ar)
    {
        var root = canvas.Add(new Node("arresultmgr") { Size = Canvas.SizeVector });
        var (panel, body) = Ui.Dialog("arresult", 560, 600);
        root.Add(panel);
        var ribbon = body.Add(Ui.Picture("ribbon", "ui/panel/ribbon", 0, 285, 320, 110));
        ribbon.Add(Ui.Picture("icon", "ui/icon/star", 0, 8, 70, 70));
        var glow = body.Add(Ui.Picture("glow", "fx/glow", 0, 50, 380, 380, Look.Gold.WithAlpha(0.5f)));
        glow.AddComponent(new RotationTween { From = Vector3.Zero, To = new Vector3(0, 0, -360), Duration = 12f, Ambient = true, Mode = TweenMode.Loop });
        var reward = body.Add(Ui.Picture("reward", "ui/icon/coin", 0, 60));
        reward.SetActive(false);
        ar.Images[1] = reward.Get<Image>();
        // Wide enough for a bird's or a background's name as well as an amount.
        var amount = body.Add(Ui.Label("amount", "", 0, -120, 480, 70, 52, Look.Gold, outline: 3f));
        amount.SetActive(false);
        ar.Texts[1] = amount.Get<Text>();
        var confetti = body.Add(new Node("rewardeff") { LocalPosition = new Vector3(0, 60, 0) });
        // Gold and pink paper together: the gold burst plays with the reward, the pink one as soon as it shows.
        confetti.AddComponent(Burst("fx/confetti_gold", count: 16, lifetime: 1.4f, speed: (200, 460), scale: (0.9f, 0.4f), Color.White, gravity: -420, spin: 300));
        var pink = Burst("fx/confetti_pink", count: 14, lifetime: 1.4f, speed: (180, 420), scale: (0.9f, 0.4f), Color.White, gravity: -420, spin: 300);
        pink.PlayOnStart = true;
        confetti.Add(new Node("rewardeffpink")).AddComponent(pink);
        confetti.SetActive(false);
        ar.Effects[1] = confetti;
        var ok = body.Add(Ui.Button("closebtn2", "ui/button/wide_green", 0, -220, 300, 110, Word(0), 40));
        ar.Buttons[3] = ok.Get<Button>();
        ar.DialogPanel = panel;

        // What the reward picture copies for gold and gems, kept out of sight.
        var holders = root.Add(new Node("rewardpictures"));
        holders.SetActive(false);
        ar.Images[4] = holders.Add(Ui.Picture("cashpicture", "ui/icon/cash", 0, 0)).Get<Image>();
        ar.Images[5] = holders.Add(Ui.Picture("goldpicture", "ui/icon/coin", 0, 0)).Get<Image>();
    }

    static ParticleBurst Burst(string sprite, int count, float lifetime, (float Min, float Max) speed, (float Start, float End) scale, Color tint,
        float gravity = 0, float spin = 120) => Effects.Burst(sprite, count, lifetime, speed, scale, tint, gravity: gravity, spin: spin);

    static string Word(int index)
    {
        var words = Singleton<GameState>.Instance.Words;
        return index < words.Count ? words[index] : "";
    }
}
