using System.Numerics;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.SelfTest;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform;
using Wrenlow.Share;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// The photo test's own little app, run in a process of its own (Raylib keeps one window per
/// process) with the desktop host's options: the host's self-test scene with a coloured band
/// along the top and bottom edges of the canvas, which asks for a photo on its first frame, says
/// on standard output how the answer came, and quits. With --scene crash-probe it runs
/// <see cref="CrashProbe"/> instead.
/// </summary>
internal static class PhotoProbe
{
    public const string PhotoName = "probe.png";

    /// <summary>Along the canvas's top and bottom edges, so a photo the wrong way up or with bars shows it.</summary>
    public static readonly Raylib_cs.Color TopBand = new(255, 0, 255, 255), BottomBand = new(0, 255, 255, 255);

    public const string Saved = "photo: saved on the main thread in a later frame";

    public static int Run(string[] args)
    {
        var parsed = CommandLine.Parse(args, Environment.GetEnvironmentVariable);
        if (!parsed.ShouldRun)
        {
            Console.Error.WriteLine(parsed.Message);
            return parsed.ExitCode;
        }
        var options = parsed.Options!;
        return new DesktopHost(options, [new Scene(), new CrashProbe()], Scene.Name, (engine, _) => engine.Services.Set(new PictureFolder(options.PicturesDir))).Run();
    }

    sealed class Scene : ISceneBuilder
    {
        public const string Name = "photo-probe";

        public string SceneName => Name;

        public void Build(SceneRoot scene)
        {
            new SelfTestScene().Build(scene);
            var bands = Canvas.CreateRoot("bands", sortOrder: 100);
            bands.Add(Band("top band", TopBand, Canvas.Height / 2 - 12));
            bands.Add(Band("bottom band", BottomBand, -Canvas.Height / 2 + 12));
            bands.AddComponent(new PhotoTaker());
            scene.Add(bands);
        }

        static Node Band(string name, Raylib_cs.Color colour, float y)
        {
            var band = new Node(name) { LocalPosition = new Vector3(0, y, 0), Size = new Vector2(Canvas.Width, 24) };
            band.AddComponent(new Image { Color = new Color(colour.R / 255f, colour.G / 255f, colour.B / 255f) });
            return band;
        }
    }

    sealed class PhotoTaker : Component
    {
        int _mainThread;
        long _askedInFrame = -1;

        protected override void Update()
        {
            if (_askedInFrame >= 0) return;
            _mainThread = Environment.CurrentManagedThreadId;
            _askedInFrame = Engine.Clock.FrameCount;
            var folder = Engine.Services.Get<PictureFolder>()!.Path;
            Directory.CreateDirectory(folder);
            Engine.Services.Get<IScreenCapture>()!.CapturePhoto(Path.Combine(folder, PhotoName), Answered);
        }

        void Answered(string? failure)
        {
            Console.WriteLine(failure != null ? $"photo: failed: {failure}"
                : Environment.CurrentManagedThreadId != _mainThread ? "photo: answered on a worker thread"
                : Engine.Clock.FrameCount <= _askedInFrame ? "photo: answered in the frame that asked"
                : Saved);
            Engine.RequestQuit();
        }
    }
}
