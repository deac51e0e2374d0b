using System.Numerics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.Ui;

namespace Wrenlow.Desktop.SelfTest;

/// <summary>
/// The host's own check of the AR view ("--scene desktop-ar-selftest"), built as the game builds its
/// hunt: a perspective camera under the phone frame, turned by the gyroscope; a bird six units
/// straight ahead with sparkles and a swell, a mirrored, tinted one off to the right; the camera's
/// picture on a canvas behind the world; a catch button that shows while the bird is straight
/// ahead; and in the top left corner a <see cref="TestCard"/> of pixels shown as a front camera's
/// turned picture would be (a quarter turn clockwise, mirrored), its second frame half a second in.
/// One picture of it tells whether the host draws the AR view right.
/// </summary>
public sealed class ArSelfTestScene : ISceneBuilder
{
    public const string Name = "desktop-ar-selftest";

    /// <summary>Where the bird straight ahead stands, and its picture.</summary>
    public const float BirdDistance = 6f;

    public const string BirdPicture = "unit/1";

    /// <summary>The second bird's heading, degrees to the right.</summary>
    public const float SecondBirdYaw = 50f;

    /// <summary>Where the test card's middle is on the canvas (origin bottom left), and its size before it is turned.</summary>
    public static readonly Vector2 TestCardCentre = new(100, 1180), TestCardSize = new(128, 64);

    /// <summary>Shows wherever nothing is drawn: where the camera's picture should be, it must not.</summary>
    public static readonly Color EmptyView = new(1f, 0f, 1f);

    public string SceneName => Name;

    public void Build(SceneRoot scene)
    {
        var resources = scene.Engine.Resources;
        scene.Add(Eye());
        scene.Add(Bird(resources, "bird", 0, Color.White, flipX: false));
        scene.Add(Bird(resources, "bird right", SecondBirdYaw, new Color(0.7f, 0.85f, 1f), flipX: true));
        scene.Add(Effect(resources));
        scene.Add(CameraPicture());
        scene.Add(Interface(resources));
    }

    static Node Eye()
    {
        var parent = new Node("arcameraparent");
        parent.WorldRotation = PhoneFrame.CameraParent;
        var camera = parent.Add(new Node("arcamera") { Tag = "MainCamera" });
        camera.AddComponent(new Camera { Orthographic = false, FieldOfView = 60, Background = EmptyView });
        camera.AddComponent(new TurnedByGyroscope());
        return parent;
    }

    /// <summary>The phone's turn, as the game's AR camera takes it every frame.</summary>
    sealed class TurnedByGyroscope : Component
    {
        IGyroscope _gyroscope = new NoGyroscope();

        protected override void Start()
        {
            _gyroscope = Engine.Services.Get<IGyroscope>() ?? _gyroscope;
            _gyroscope.Enabled = _gyroscope.IsSupported;
        }

        protected override void Update() => Node.LocalRotation = _gyroscope.Attitude * PhoneFrame.ScreenFix;
    }

    static Node Bird(ResourceLoader resources, string name, float yaw, Color tint, bool flipX)
    {
        var bird = new Node(name)
        {
            Tag = "bird",
            LocalPosition = Vector3.Transform(new Vector3(0, 0, -BirdDistance), PhoneFrame.Look(yaw, 0)),
        };
        bird.AddComponent(new SpriteRenderer { Sprite = resources.LoadSprite(BirdPicture), DrawSize = new Vector2(2, 2), Color = tint, FlipX = flipX });
        bird.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 0.5f) });
        bird.AddComponent(new ScaleTween { From = Vector3.One, To = new Vector3(1.06f, 1.06f, 1), Duration = 0.8f, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        // Sparkles rise from its head, away from the middle of the view.
        var sparkles = bird.Add(new Node("sparkles") { LocalPosition = new Vector3(0.3f, 0.7f, 0.05f) });
        sparkles.AddComponent(Sparkles(resources, count: 4, sortingOrder: 5));
        return bird;
    }

    static Node Effect(ResourceLoader resources)
    {
        var effect = new Node("effect") { LocalPosition = Vector3.Transform(new Vector3(-1.1f, -0.8f, -BirdDistance + 0.5f), PhoneFrame.Look(0, 0)) };
        effect.AddComponent(Sparkles(resources, count: 6, sortingOrder: 6));
        return effect;
    }

    static ParticleBurst Sparkles(ResourceLoader resources, int count, int sortingOrder) => new()
    {
        Sprite = resources.LoadSprite("fx/sparkle"), Count = count, Loop = true, Interval = 0.4f, PlayOnStart = true,
        Direction = 100, Spread = 70, MinSpeed = 0.4f, MaxSpeed = 0.9f, StartScale = 0.6f, EndScale = 0.1f,
        StartColor = new Color(1f, 0.95f, 0.5f), SortingOrder = sortingOrder,
    };

    static Node CameraPicture()
    {
        var canvas = Canvas.CreateRoot("cameracanvas", sortOrder: -1);
        canvas.GetComponent<Canvas>()!.BehindWorld = true;
        var picture = canvas.Add(new Node("camerapicture") { Size = Canvas.SizeVector });
        picture.AddComponent(new Image());
        picture.AddComponent(new AspectRatioFitter());
        picture.AddComponent(new CameraFeed());
        return canvas;
    }

    /// <summary>Plays the machine's first camera into its image, upright, filling the screen; closes it with the scene.</summary>
    sealed class CameraFeed : Component
    {
        ICameraTexture? _camera;

        protected override void Start()
        {
            if (Engine.Services.Get<ICameraSource>() is not { Devices: [var device, ..] } source) return;
            _camera = source.Open(device, (int)Canvas.Width, (int)Canvas.Height, 30);
            _camera.Play();
            Node.LocalRotationZ = -_camera.VideoRotationAngle;
            Node.GetComponent<AspectRatioFitter>()!.AspectRatio = _camera.Width / (float)_camera.Height;
            var image = Node.GetComponent<Image>()!;
            image.ExternalPicture = _camera;
            image.UvRect = new TextureWindow(
                device.IsFrontFacing ? 1 : 0, _camera.VideoVerticallyMirrored ? 1 : 0,
                device.IsFrontFacing ? -1 : 1, _camera.VideoVerticallyMirrored ? -1 : 1);
        }

        protected override void OnDestroy() => _camera?.Dispose();
    }

    static Node Interface(ResourceLoader resources)
    {
        var canvas = Canvas.CreateRoot("Canvas");
        var button = canvas.Add(new Node("catchbtn") { LocalPosition = new Vector3(0, -480, 0), Size = new Vector2(360, 120) });
        button.AddComponent(new Image { Sprite = resources.LoadSprite("ui/button/wide_blue") });
        button.AddComponent(new Button());
        var label = button.Add(new Node("catchbtn text") { Size = new Vector2(320, 90) });
        label.AddComponent(new Platform.Ui.Text { Content = "Catch!", Font = resources.LoadFont("font/COOKIERUN BOLD"), FontSize = 48, Color = Color.White });
        canvas.AddComponent(new ShownWhileBirdAhead(button));
        var card = new TestCard();
        var shown = canvas.Add(new Node("testcard") { LocalPosition = new Vector3(TestCardCentre - Canvas.SizeVector / 2, 0), Size = TestCardSize, LocalRotationZ = -90 });
        shown.AddComponent(new Image { ExternalPicture = card, UvRect = new TextureWindow(1, 0, -1, 1) });
        shown.AddComponent(new Brightened(card));
        return canvas;
    }

    /// <summary>Half a second in, the test card's second frame arrives.</summary>
    sealed class Brightened(TestCard card) : Component
    {
        protected override void Update()
        {
            if (Engine.Clock.Time >= 0.5) card.Brighten();
        }
    }

    /// <summary>The catch button shows only while the ray through the middle of the view hits a bird.</summary>
    sealed class ShownWhileBirdAhead(Node button) : Component
    {
        protected override void LateUpdate()
        {
            var ahead = Engine.MainCamera is { } camera && Physics.Raycast(Engine, camera.CanvasPointToRay(Canvas.SizeVector / 2), tag: "bird") != null;
            if (button.ActiveSelf != ahead) button.SetActive(ahead);
        }
    }
}
