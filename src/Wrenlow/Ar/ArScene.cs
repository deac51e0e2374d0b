using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Ar;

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

    /// <summary>The words of the egg's open button, the result's button and the line that says there is no gyroscope.</summary>
    const int OkWord = 0, OpenWord = 31, NoGyroscopeWord = 32;

    public string SceneName => "ar";

    /// <summary>The search's widgets.</summary>
    sealed record Search(Image Aim, Button TapButton, Text TapCaption);

    /// <summary>The egg's widgets.</summary>
    sealed record EggParts(Image Egg, Node Sparkles, Button OpenButton);

    /// <summary>The result dialog's widgets.</summary>
    sealed record Result(Node Panel, Image Reward, Text Amount, Node Confetti, Button OkButton, Image GemsPicture, Image GoldPicture);

    public void Build(SceneRoot scene)
    {
        var session = GameSession.Of(scene);
        var kit = session.Kit;
        var words = session.State.Words;
        string Word(int index) => index < words.Count ? words[index] : "";

        var background = scene.Add(Canvas.CreateRoot("camerabg"));
        background.GetComponent<Canvas>()!.BehindWorld = true;
        background.Add(CameraPicture());

        var (camera, gyro) = BuildCamera(scene);
        var (spot, birdPicture) = BuildBird(scene, kit, camera);
        gyro.GyroscopeMissing += spot.StandStraightAhead;
        var touch = scene.Add(new Node("artest"));
        var sparkle = scene.Add(new Node("createeff")).AddComponent(Burst(kit, "fx/star", count: 14, lifetime: 0.8f, speed: (1.5f, 3.5f), scale: (0.5f, 0.15f), Look.Gold));
        touch.AddComponent(new ArBirdTouch { ArCamera = camera, Sparkle = sparkle });
        var manager = scene.Add(new Node("armgr"));

        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        var search = BuildSearch(canvas, kit, gyro, Word(NoGyroscopeWord));
        var egg = BuildEgg(canvas, kit, Word(OpenWord));
        var close = canvas.Add(kit.Button("closebtn", "ui/button/close", -290, 570, 96, 96));
        var flash = canvas.Add(kit.Fill("flash", Color.White.WithAlpha(0), 0, 0, Canvas.Width, Canvas.Height));
        var result = BuildResult(canvas, kit, Word(OkWord));

        manager.AddComponent(new ArHuntScreen
        {
            ArCamera = camera,
            BirdPicture = birdPicture,
            Aim = search.Aim,
            TapButton = search.TapButton,
            TapCaption = search.TapCaption,
            Egg = egg.Egg,
            EggSparkles = egg.Sparkles,
            OpenButton = egg.OpenButton,
            CloseButton = close.Get<Button>(),
            Flash = flash.Get<Image>(),
            Reward = result.Reward,
            Amount = result.Amount,
            Confetti = result.Confetti,
            OkButton = result.OkButton,
            GemsPicture = result.GemsPicture,
            GoldPicture = result.GoldPicture,
            DialogPanel = result.Panel,
            Messages = scene.Engine.Services.Get<MessageDialog>()
                ?? throw new InvalidOperationException("the AR hunt needs the run's message dialog, which the intro makes"),
        });
    }

    /// <summary>The camera's picture, kept at its proportions and covering the screen.</summary>
    static Node CameraPicture()
    {
        var picture = new Node("camerapicture") { Size = Canvas.SizeVector };
        var image = picture.AddComponent(new Image { Color = Color.White, RaycastTarget = false });
        var fitter = picture.AddComponent(new AspectRatioFitter { AspectRatio = Canvas.Width / Canvas.Height });
        picture.AddComponent(new CameraAsBackground { CameraImage = image, AspectKeeper = fitter });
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
    static (ArBirdSpot Spot, SpriteRenderer Picture) BuildBird(SceneRoot scene, LayoutKit kit, Node camera)
    {
        var species = FirstHuntBird + scene.Engine.Looks.Range(0, HuntBirds);
        var bird = scene.Add(new Node("arbird") { Tag = "bird", LocalPosition = new Vector3(0, 0, -ArBirdSpot.Distance) });
        // A little larger than the bird's picture: straight ahead is a matter of a few degrees, not of a pixel.
        bird.AddComponent(new BoxCollider { Size = new Vector3(BirdSize * 1.2f, BirdSize * 1.2f, BirdSize * 1.2f) });
        bird.AddComponent(new ScaleTween { From = new Vector3(1.3f, 1.3f, 1.3f), To = Vector3.One, Duration = 0.45f, Ease = Ease.OutBack, Enabled = false });
        var spot = bird.AddComponent(new ArBirdSpot { ArCamera = camera });
        var hint = bird.Add(new Node("hint"));
        var sparkles = Burst(kit, "fx/sparkle", count: 2, lifetime: 1.2f, speed: (0.2f, 0.6f), scale: (0.35f, 0.05f), Look.Gold);
        sparkles.Loop = true;
        sparkles.Ambient = true;
        sparkles.Interval = 0.35f;
        sparkles.PlayOnStart = true;
        hint.AddComponent(sparkles);
        var picture = bird.Add(new Node("picture"));
        var sprite = picture.AddComponent(new SpriteRenderer
        {
            Sprite = kit.Sprite("unit/" + (species + 1)),
            DrawSize = new Vector2(BirdSize, BirdSize),
            SortingOrder = 10,
        });
        picture.AddComponent(new PositionTween { From = Vector3.Zero, To = new Vector3(0, 0.18f, 0), Duration = 1.1f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        return (spot, sprite);
    }

    /// <summary>The reticle in the middle, the tap button under it, and the line that says when there is no gyroscope.</summary>
    static Search BuildSearch(Node canvas, LayoutKit kit, GyroCameraControl gyro, string noGyroscope)
    {
        var aim = canvas.Add(kit.Picture("aim", "fx/ripple", 0, 0, 170, 170, Color.White.WithAlpha(0.8f)));
        aim.AddComponent(new ScaleTween { From = new Vector3(0.9f, 0.9f, 1), To = new Vector3(1.08f, 1.08f, 1), Duration = 0.9f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });

        var tap = canvas.Add(kit.Button("getbtn1", "ui/button/wide_orange", 0, -300, 320, 120));
        tap.Add(kit.Picture("icon", "ui/icon/ar", -110, 4, 70, 70));
        var caption = tap.Add(kit.Label("getbtn1text", "", 30, 4, 200, 80, 44, Color.White, outline: 3f));
        tap.AddComponent(new ScaleTween { From = Vector3.One, To = new Vector3(1.08f, 1.08f, 1), Duration = 0.5f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        tap.SetActive(false);

        var noGyro = canvas.Add(kit.Picture("nogyro", "ui/panel/notice", 0, 470, 600, 110, Color.White.WithAlpha(0.9f)));
        noGyro.Add(kit.Label("nogyrotext", noGyroscope, 0, 2, 560, 90, 28, Look.White, outline: 2f));
        noGyro.SetActive(false);
        gyro.GyroscopeMissing += () => noGyro.SetActive(true);
        return new Search(aim.Get<Image>(), tap.Get<Button>(), caption.Get<Text>());
    }

    /// <summary>The egg that wobbles with sparkles about it, and the button that opens it.</summary>
    static EggParts BuildEgg(Node canvas, LayoutKit kit, string open)
    {
        var egg = canvas.Add(kit.Picture("egg", "egg/12", 0, 40, 260, 260));
        egg.AddComponent(new RotationTween { From = new Vector3(0, 0, -9), To = new Vector3(0, 0, 9), Duration = 0.32f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        egg.SetActive(false);

        var sparkles = canvas.Add(new Node("eggeff") { LocalPosition = new Vector3(0, 40, 0) });
        var burst = Burst(kit, "fx/sparkle", count: 3, lifetime: 1f, speed: (90, 200), scale: (0.8f, 0.2f), Look.Gold);
        burst.Loop = true;
        burst.Ambient = true;
        burst.Interval = 0.25f;
        sparkles.AddComponent(burst);
        sparkles.SetActive(false);

        var openButton = canvas.Add(kit.Button("getbtn2", "ui/button/wide_green", 0, -250, 320, 120, open, 44));
        openButton.SetActive(false);
        return new EggParts(egg.Get<Image>(), sparkles, openButton.Get<Button>());
    }

    /// <summary>The result dialog: the reward's picture with its amount or name, confetti, and the button back to the birdhouse.</summary>
    static Result BuildResult(Node canvas, LayoutKit kit, string ok)
    {
        var root = canvas.Add(new Node("arresultmgr") { Size = Canvas.SizeVector });
        var (panel, body) = kit.Dialog("arresult", 560, 600);
        root.Add(panel);
        var ribbon = body.Add(kit.Picture("ribbon", "ui/panel/ribbon", 0, 285, 320, 110));
        ribbon.Add(kit.Picture("icon", "ui/icon/star", 0, 8, 70, 70));
        var glow = body.Add(kit.Picture("glow", "fx/glow", 0, 50, 380, 380, Look.Gold.WithAlpha(0.5f)));
        glow.AddComponent(new RotationTween { From = Vector3.Zero, To = new Vector3(0, 0, -360), Duration = 12f, Ambient = true, Mode = TweenMode.Loop });
        var reward = body.Add(kit.Picture("reward", "ui/icon/coin", 0, 60));
        reward.SetActive(false);
        // Wide enough for a bird's or a background's name as well as an amount.
        var amount = body.Add(kit.Label("amount", "", 0, -120, 480, 70, 52, Look.Gold, outline: 3f));
        amount.SetActive(false);
        var confetti = body.Add(new Node("rewardeff") { LocalPosition = new Vector3(0, 60, 0) });
        // Gold and pink paper together: the gold burst plays with the reward, the pink one as soon as it shows.
        confetti.AddComponent(Burst(kit, "fx/confetti_gold", count: 16, lifetime: 1.4f, speed: (200, 460), scale: (0.9f, 0.4f), Color.White, gravity: -420, spin: 300));
        var pink = Burst(kit, "fx/confetti_pink", count: 14, lifetime: 1.4f, speed: (180, 420), scale: (0.9f, 0.4f), Color.White, gravity: -420, spin: 300);
        pink.PlayOnStart = true;
        confetti.Add(new Node("rewardeffpink")).AddComponent(pink);
        confetti.SetActive(false);
        var okButton = body.Add(kit.Button("closebtn2", "ui/button/wide_green", 0, -220, 300, 110, ok, 40));

        // What the reward picture copies for gold and gems, kept out of sight.
        var holders = root.Add(new Node("rewardpictures"));
        holders.SetActive(false);
        var gems = holders.Add(kit.Picture("cashpicture", "ui/icon/cash", 0, 0));
        var gold = holders.Add(kit.Picture("goldpicture", "ui/icon/coin", 0, 0));
        return new Result(panel, reward.Get<Image>(), amount.Get<Text>(), confetti, okButton.Get<Button>(), gems.Get<Image>(), gold.Get<Image>());
    }

    /// <summary>The hunt's bursts spin a little unless told otherwise.</summary>
    static ParticleBurst Burst(LayoutKit kit, string sprite, int count, float lifetime, (float Min, float Max) speed, (float Start, float End) scale, Color tint,
        float gravity = 0, float spin = 120) => kit.Burst(sprite, count, lifetime, speed, scale, tint, gravity: gravity, spin: spin);
}
