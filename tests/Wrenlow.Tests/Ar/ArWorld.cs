using System.Numerics;
using Wrenlow.Ar;
using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.House;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Ar;

/// <summary>
/// The real AR hunt, entered as from the birdhouse with the English texts (or another language's): a gyroscope the test points
/// (or none), a camera the test describes (or none), and the birdhouse to go back to.
/// </summary>
public sealed class ArWorld : WholeGardenWorld
{
    /// <summary>A gyroscope that looks where the test says.</summary>
    public sealed class PointedGyroscope : IGyroscope
    {
        public bool IsSupported => true;

        public bool Enabled { get; set; }

        public float Yaw, Pitch;

        public Quaternion Attitude => PhoneFrame.AttitudeLooking(Yaw, Pitch);
    }

    /// <summary>A camera that delivers whatever size and orientation the test gives it.</summary>
    public sealed class DescribedCamera : ICameraSource, ICameraTexture
    {
        public IReadOnlyList<CameraDevice> Devices { get; set; } = [new CameraDevice("test camera")];

        public ICameraTexture Open(CameraDevice device, int requestedWidth, int requestedHeight, int requestedFps)
        {
            (RequestedWidth, RequestedHeight, RequestedFps) = (requestedWidth, requestedHeight, requestedFps);
            return this;
        }

        public string DeviceName => "test camera";
        public int Width { get; set; } = 1280;
        public int Height { get; set; } = 720;
        public int RequestedWidth { get; set; }
        public int RequestedHeight { get; set; }
        public int RequestedFps { get; private set; }
        public bool IsPlaying { get; private set; }
        public int VideoRotationAngle { get; set; }
        public bool VideoVerticallyMirrored { get; set; }
        public int Plays { get; private set; }
        public bool Disposed { get; private set; }

        public void Play()
        {
            IsPlaying = true;
            Plays++;
        }

        public void Stop() => IsPlaying = false;

        public void Dispose() => Disposed = true;
    }

    public ArWorld(Action<GameState>? before = null, IGyroscope? gyroscope = null, ICameraSource? camera = null, int seed = 7,
        GameState.Language language = GameState.Language.English)
        : base(game =>
            {
                game.IsFirstArHunt = true;
                game.IsRoomGuideDone = true;
                before?.Invoke(game);
            },
            [new GardenScene(), new HouseScene(), new ArScene()], "ar", GameState.GameMode.ArHunt,
            engine =>
            {
                engine.Random.Reseed(seed);
                engine.Looks.Reseed(seed);
                engine.Services.Set(gyroscope ?? new NoGyroscope());
                if (camera != null) engine.Services.Set(camera);
            }, language)
    {
    }

    public ArHuntScreen Hunt => Engine.FindComponent<ArHuntScreen>("armgr")!;

    /// <summary>The state of this hunt's game run.</summary>
    public GameState State => Host.Game();

    public Node Bird => Engine.FindIncludingInactive("arbird")!;

    public bool Shown(string name) => Engine.FindIncludingInactive(name) is { ActiveInHierarchy: true };

    public void Tap(string name)
    {
        Host.Click(name);
        Host.Seconds(0.2);
    }

    /// <summary>Where the bird stands as seen from the player: how far to the right and up, in degrees.</summary>
    public (float Yaw, float Pitch) BirdDirection()
    {
        var d = Vector3.Normalize(Bird.WorldPosition);
        return (MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI, MathF.Asin(d.Y) * 180 / MathF.PI);
    }

    /// <summary>Finds the bird, taps it into an egg and opens the egg; returns once the reward shows.</summary>
    public void FindAndOpen()
    {
        Host.Frames(2);
        if (Engine.FindComponent<GuideDialog>("Canvas6")!.DialogPanel!.ActiveSelf)
        {
            Host.Key(Wrenlow.Platform.Input.Key.Escape);
            Host.Seconds(0.4);
        }
        Tap("getbtn1");
        Tap("getbtn2");
        Host.Seconds(1.1);
    }
}
