using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Timing;
using Wrenlow.Platform.World;
using UiText = Wrenlow.Platform.Ui.Text;

namespace Wrenlow.Bench;

/// <summary>
/// The desktop garden with 60 birds in a real window (run under xvfb-run where there is no display):
/// how soon the window shows, the frame time of the game against a plain Raylib loop that draws the
/// same pictures and texts at the same places, the longest frame while a photo is taken and saved,
/// and the process's peak memory.
/// Targets: window within 1 s, frame time at most 1.5 × the plain loop, no frame over 33 ms while a
/// photo is saved, peak memory at most 300 MB.
/// </summary>
public static class DesktopBenchmark
{
    const int Width = 540, Height = 960;
    const int Frames = 600;
    const float Step = 1f / 60f;

    public static void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("desktop garden: skipped, no display (run: xvfb-run -a dotnet run -c Release --project bench/Wrenlow.Bench -- desktop)");
            return;
        }
        var started = Process.GetCurrentProcess().StartTime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Wrenlow benchmark");
        Raylib.SetTargetFPS(0);
        var engine = new Engine(ResourceLoader.NextToProgram(), new SystemWallClock(), new GameRandom(7), new SilentAudio())
        {
            Store = new MemoryKeyValueStore(),
        };
        var data = Directory.CreateTempSubdirectory("wrenlow-bench-").FullName;
        var renderer = new SceneRenderer(engine.Resources);
        try
        {
            Singleton<globalsingleton>.Clear();
            engine.RegisterScenes(GameEntry.Scenes);
            GameEntry.InstallServices(engine, data);
            engine.LoadSceneNow(GameEntry.FirstScene);
            var letterbox = Letterbox.Fit(Width, Height);
            GameFrame(engine, renderer, letterbox);
            var shown = (DateTime.Now - started).TotalSeconds;
            output.WriteLine($"desktop window shown {shown:0.00} s after the process started (target <= 1 s)");

            OpenFullGarden(engine);
            for (var i = 0; i < 120; i++) GameFrame(engine, renderer, letterbox);
            var game = Time(() => GameFrame(engine, renderer, letterbox));

            var plain = new PlainLoop(engine, letterbox);
            for (var i = 0; i < 60; i++) plain.Frame();
            var reference = Time(plain.Frame);
            plain.Dispose();

            output.WriteLine($"desktop garden frame, 60 birds: {game:0.00} ms against {reference:0.00} ms for a plain Raylib loop of the same pictures and texts " +
                             $"= {game / reference:0.00} × (target <= 1.5 ×)");

            using (var capture = new WindowFrameCapture(box => renderer.Draw(engine, box)))
            {
                var first = LongestFrameWhileSavingAPhoto(engine, renderer, letterbox, capture, Path.Combine(data, "first.png"));
                var next = LongestFrameWhileSavingAPhoto(engine, renderer, letterbox, capture, Path.Combine(data, "next.png"));
                output.WriteLine($"desktop garden, longest frame from asking for a {PhotoSize.For(letterbox).WindowWidth}-pixel-wide photo until it is saved: " +
                                 $"{first:0.0} ms for the first, {next:0.0} ms for the next (target <= 33 ms)");
            }
            output.WriteLine($"peak memory of the whole game: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024):0} MB (target <= 300 MB)");
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
            Directory.Delete(data, recursive: true);
        }
    }

    static void GameFrame(Engine engine, SceneRenderer renderer, Letterbox letterbox, WindowFrameCapture? capture = null)
    {
        capture?.DeliverSavedPhotos();
        engine.RunFrame(Step);
        Raylib.BeginDrawing();
        renderer.Draw(engine, letterbox);
        capture?.WriteDrawnFrame(letterbox);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Frames as the host runs them, from the one that asks for a photo until the one that hears it
    /// is saved. The first photo also lays out the texts at the photo's own size, which a later one
    /// finds done.
    /// </summary>
    static double LongestFrameWhileSavingAPhoto(Engine engine, SceneRenderer renderer, Letterbox letterbox, WindowFrameCapture capture, string path)
    {
        var saved = false;
        capture.CapturePhoto(path, failure =>
        {
            if (failure != null) throw new IOException($"the benchmark's photo was not saved: {failure}");
            saved = true;
        });
        var longest = 0.0;
        for (var frames = 0; !saved; frames++)
        {
            if (frames > 600) throw new TimeoutException("the benchmark's photo was not saved within 600 frames");
            var watch = Stopwatch.StartNew();
            GameFrame(engine, renderer, letterbox, capture);
            longest = Math.Max(longest, watch.Elapsed.TotalMilliseconds);
        }
        return longest;
    }

    /// <summary>Through the intro and the loading screen into a garden where all 60 birds live and every boost runs.</summary>
    static void OpenFullGarden(Engine engine)
    {
        for (var i = 0; i < 300 && engine.SceneName != "main"; i++) engine.RunFrame(Step);
        var game = Singleton<globalsingleton>.Instance;
        for (var i = 0; i < 60; i++) game.defaultbird[i].isopen = true;
        for (var k = 0; k < 10; k++) game.seeds[k] = 1_000_000;
        game.ispageopen = true;
        game.gstate = globalsingleton.GAMESTATE.game_run;
        game.DefaultBirdDrawInit();
        engine.LoadScene("main");
        engine.RunFrame(Step);
        engine.RunFrame(Step);
        var garden = engine.FindComponent<mainmgr>("mainmgr")!;
        garden.SetAdEgg1(true);
        garden.SetAdSeed1(true);
    }

    static double Time(Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / Frames;
    }

    /// <summary>What a hand-written Raylib loop would do for the same frame: every picture and text drawn straight.</summary>
    sealed class PlainLoop : IDisposable
    {
        readonly List<(Texture2D Texture, Rectangle Source, Rectangle Target, float Rotation)> _pictures = new();
        readonly List<(string Content, Vector2 At, float Size, float Outline)> _texts = new();

        /// <summary>An outline is the text drawn eight times around itself, as the game draws it.</summary>
        static readonly Vector2[] OutlineDirections =
            [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];
        readonly Dictionary<string, Texture2D> _textures = new();
        readonly Font _font;

        public PlainLoop(Engine engine, Letterbox letterbox)
        {
            _font = Raylib.LoadFontEx(Path.Combine(engine.Resources.Root, "font", "COOKIERUN BOLD.ttf"), 32, null, 0);
            var list = new DrawList();
            list.Build(engine);
            var camera = Camera.Main!;
            var toWindow = letterbox.Scale / camera.WorldPerCanvasUnit;
            foreach (var item in list.World)
            {
                var node = item.Component.Node;
                if (item.Component is SpriteRenderer { Sprite.FilePath: { } file } sprite)
                    Add(file, letterbox.CanvasToWindow(camera.WorldToCanvas(new Vector2(node.WorldPosition.X, node.WorldPosition.Y))), sprite.WorldSize * toWindow);
                else if (item.Component is IQuadSource quads)
                    for (var q = 0; q < quads.QuadCount; q++)
                    {
                        var quad = quads.GetQuad(q);
                        if (quad.Sprite.FilePath is not { } quadFile) continue;
                        var at = Vector2.Transform(quad.Transform.Translation, Wrenlow.Desktop.Rendering.QuadDrawer.Affine(node.WorldMatrix));
                        Add(quadFile, letterbox.CanvasToWindow(camera.WorldToCanvas(at)), quad.Sprite.WorldSize * toWindow);
                    }
            }
            foreach (var item in list.Ui)
            {
                var centre = letterbox.CanvasToWindow(Wrenlow.Platform.Ui.UiGeometry.Center(item.Component.Node));
                var size = item.Component.Node.Size * letterbox.Scale;
                if (item.Component is Wrenlow.Platform.Ui.Image { Sprite.FilePath: { } file }) Add(file, centre, size);
                else if (item.Component is UiText { Content.Length: > 0 } text)
                    _texts.Add((text.Content, centre - size / 2, text.FontSize * letterbox.Scale, text.OutlineWidth * letterbox.Scale));
            }
        }

        void Add(string file, Vector2 centre, Vector2 size)
        {
            if (!_textures.TryGetValue(file, out var texture))
            {
                // Sampled as the game samples its art (mipmaps, trilinear), so both loops draw the same pixels' worth.
                texture = Raylib.LoadTexture(file);
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                _textures[file] = texture;
            }
            _pictures.Add((texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(centre.X, centre.Y, size.X, size.Y), 0));
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            foreach (var (texture, source, target, rotation) in _pictures)
                Raylib.DrawTexturePro(texture, source, target, new Vector2(target.Width / 2, target.Height / 2), rotation, Color.White);
            foreach (var (content, at, size, outline) in _texts)
            {
                if (outline > 0)
                    foreach (var direction in OutlineDirections)
                        Raylib.DrawTextEx(_font, content, at + direction * outline, size, 0, Color.DarkBrown);
                Raylib.DrawTextEx(_font, content, at, size, 0, Color.White);
            }
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
            Raylib.UnloadFont(_font);
        }
    }
}
