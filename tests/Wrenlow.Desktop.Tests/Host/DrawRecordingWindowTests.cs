using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Desktop.SelfTest;
using Wrenlow.Desktop.Tests.Text;
using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Timing;
using Wrenlow.Platform.World;
using UiImage = Wrenlow.Platform.Ui.Image;
using UiText = Wrenlow.Platform.Ui.Text;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// A frame of the host's check scenes recorded as it reaches Raylib: the calls say exactly what was
/// drawn (a turned, mirrored, tinted bird; a nine-slice panel; a list clipped to its view; letters
/// from their atlas; a tilted dialog's text under its transform; the AR view's camera pass and 3D
/// view), and playing them again paints the very same pixels.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class DrawRecordingWindowTests(RaylibWindowFixture window) : IDisposable
{
    const int Width = 360, Height = 640;

    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-recording-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_flat_check_scene_is_recorded_call_for_call_and_its_replay_paints_the_same_pixels()
    {
        Skip.If(!window.IsOpen, window.WhyUnavailable);
        using var scene = new RecordedScene(new SelfTestScene(), _folder);

        var (recording, drawn, replayed) = scene.RecordAndReplay();

        var quads = recording.Calls.OfType<QuadCall>().ToList();
        var glyphs = recording.Calls.OfType<GlyphCall>().ToList();

        // The mirrored bird: turned 12° anticlockwise after its mirror, so its top edge runs right to left, rising 12°.
        var mirrored = scene.Engine.FindIncludingInactive("bird mirrored")!.GetComponent<SpriteRenderer>()!;
        var bird = Assert.Single(quads, q => q.Of == mirrored);
        Assert.Equal(new Raylib_cs.Color(255, 217, 217, 255), bird.Tint);
        Assert.True(bird.Flat);
        Assert.Equal((Vector2.Zero, Vector2.One), (bird.UvMin, bird.UvMax));
        var top = bird.TopRight - bird.TopLeft;
        Assert.Equal(168f, MathF.Atan2(top.Y, top.X) * 180 / MathF.PI, 0.01f);
        Assert.Equal(bird.TopRight - bird.TopLeft, bird.BottomRight - bird.BottomLeft);

        // The bordered panel: nine pieces of one picture, three columns and three rows of it.
        var panel = scene.Engine.FindIncludingInactive("greetings")!.GetComponent<UiImage>()!;
        var pieces = quads.Where(q => q.Of == panel).ToList();
        Assert.Equal(9, pieces.Count);
        Assert.Single(pieces.Select(q => q.Texture).Distinct());
        Assert.Equal(3, pieces.Select(q => q.UvMin.X).Distinct().Count());
        Assert.Equal(3, pieces.Select(q => q.UvMin.Y).Distinct().Count());

        // The scroll list's rows: drawn while the scissor is the list's view, not the canvas.
        var firstRow = scene.Engine.FindIncludingInactive("row1")!.GetComponent<UiImage>()!;
        var clip = scene.Renderer.PreparedList.Ui.Single(item => item.Component == firstRow);
        Assert.True(clip.Clipped);
        var view = scene.Letterbox.CanvasRectToWindowPixels(clip.ClipMin, clip.ClipMax);
        var scissor = ScissorAt(recording, recording.Calls.ToList().IndexOf(quads.First(q => q.Of == firstRow)));
        Assert.Equal(new BeginScissorCall(view.X, view.Y, view.Width, view.Height), scissor);
        Assert.NotEqual(scene.Letterbox.CanvasRectToWindowPixels(Vector2.Zero, Platform.Ui.Canvas.SizeVector), (scissor.X, scissor.Y, scissor.Width, scissor.Height));

        // A greeting: one letter a character, from one atlas, left to right, in the text's colour.
        var greeting = scene.Engine.FindIncludingInactive("greeting1")!.GetComponent<UiText>()!;
        var letters = glyphs.Where(g => g.Of == greeting).ToList();
        Assert.Equal("Wrenlow".Length, letters.Count);
        Assert.Single(letters.Select(g => g.Atlas.Id).Distinct());
        Assert.Equal(letters.Select(g => g.Target.X).Order(), letters.Select(g => g.Target.X));
        Assert.All(letters, g => Assert.Equal(new Raylib_cs.Color(82, 51, 31, 255), g.Tint));

        // The tilted dialog's outlined text: eight outline passes and the text, under the dialog's own transform.
        var dialogText = scene.Engine.FindIncludingInactive("popup text")!.GetComponent<UiText>()!;
        var calls = recording.Calls.ToList();
        var dialogLetters = calls.Select((call, at) => (call, at)).Where(c => c.call is GlyphCall g && g.Of == dialogText).ToList();
        Assert.Equal(9 * "Hello,wren!".Length, dialogLetters.Count);
        var pushed = calls.FindLastIndex(dialogLetters[0].at, c => c is MultMatrixCall);
        Assert.True(pushed >= 0 && calls[pushed - 1] is PushMatrixCall, "the popup's text is not drawn under a transform of its own");
        Assert.IsType<PopMatrixCall>(calls[dialogLetters[^1].at + 1]);

        AssertSamePixels(drawn, replayed);
    }

    [SkippableFact]
    public void The_AR_check_scene_records_the_cameras_pass_and_the_3D_view_and_its_replay_paints_the_same_pixels()
    {
        Skip.If(!window.IsOpen, window.WhyUnavailable);
        using var scene = new RecordedScene(new ArSelfTestScene(), _folder);

        var (recording, drawn, replayed) = scene.RecordAndReplay();

        var calls = recording.Calls.ToList();
        var camera = calls.FindIndex(c => c is BeginTextureModeCall);
        Assert.True(camera >= 0, "the camera's picture was not drawn into its texture");
        Assert.IsType<BeginShaderCall>(calls[camera + 1]);
        Assert.Equal(4, calls.Skip(camera).TakeWhile(c => c is not EndShaderCall).OfType<ShaderValueCall>().Count());
        var frustum = Assert.Single(calls.OfType<FrustumCall>());
        Assert.Equal(scene.Engine.MainCamera!.NearClip, frustum.Near, 4);
        Assert.Equal(scene.Engine.MainCamera!.FarClip, frustum.Far, 4);
        var inView = calls.Skip(calls.IndexOf(frustum)).TakeWhile(c => c is not DepthTestCall { On: false }).OfType<QuadCall>().ToList();
        Assert.NotEmpty(inView);
        Assert.All(inView, q => Assert.False(q.Flat));
        Assert.Contains(inView, q => q.Of is SpriteRenderer);

        AssertSamePixels(drawn, replayed);
    }

    [SkippableFact]
    public void Only_what_can_be_seen_is_drawn_and_it_paints_what_drawing_everything_paints()
    {
        Skip.If(!window.IsOpen, window.WhyUnavailable);
        using var scene = new RecordedScene(new SelfTestScene(), _folder);
        // A page's background without alpha, as large as the canvas, and a bird beyond the canvas's right edge.
        var background = new Node("page background") { LocalPosition = new Vector3(0, 0, 0) };
        var page = new SpriteRenderer { Sprite = scene.Engine.Resources.LoadSprite("nest/bg/1/1"), DrawSize = new Vector2(9.6f, 9.6f * 1280 / 720), SortingOrder = -100 };
        background.AddComponent(page);
        scene.Engine.AddRoot(background);
        var away = new Node("bird away") { LocalPosition = new Vector3(7f, 0f, 0) };
        var awayBird = away.AddComponent(new SpriteRenderer { Sprite = scene.Engine.Resources.LoadSprite("unit/2"), SortingOrder = 1 });
        scene.Engine.AddRoot(away);
        scene.Warm();

        scene.Renderer.DrawsEverything = true;
        var (everything, all, _) = scene.RecordAndReplay();
        scene.Renderer.DrawsEverything = false;
        // The same moment drawn again, now only what can be seen.
        var (seen, drawn, replayed) = scene.RecordAndReplay(runFrame: false);

        Assert.Contains(everything.Calls, c => c is QuadCall q && q.Of == awayBird);
        Assert.Contains(CallsInView.Of(everything, Width, Height), c => !c.InView);
        Assert.DoesNotContain(seen.Calls, c => c is QuadCall q && q.Of == awayBird);
        // The page standing still is drawn from its copy (see the test below).
        Assert.Contains(seen.Calls, c => c is QuadCall q && q.Of == page || c is TextureRectCall);
        Assert.DoesNotContain(seen.Calls, c => c is ClearCall);
        Assert.DoesNotContain(seen.Calls, c => c is RectangleCall);
        // The list's rows scrolled out of its view and their labels are left out; the rows in view are drawn.
        Assert.True(everything.Calls.OfType<GlyphCall>().Count() > seen.Calls.OfType<GlyphCall>().Count(), "no letter was left out");
        Assert.Contains(seen.Calls, c => c is QuadCall q && q.Of?.Node.Name == "row1");
        AssertNothingOutside(seen, Width, Height);
        AssertSamePixels(all, drawn);
        AssertSamePixels(drawn, replayed);
    }

    [SkippableFact]
    public void A_background_standing_still_is_drawn_from_its_copy_with_the_very_same_pixels()
    {
        Skip.If(!window.IsOpen, window.WhyUnavailable);
        using var scene = new RecordedScene(new SelfTestScene(), _folder);
        var background = new Node("page background");
        var page = background.AddComponent(new SpriteRenderer { Sprite = scene.Engine.Resources.LoadSprite("nest/bg/1/1"), DrawSize = new Vector2(9.6f, 9.6f * 1280 / 720), SortingOrder = -100 });
        scene.Engine.AddRoot(background);
        scene.Warm();

        scene.Renderer.DrawsEverything = true;
        var (_, everything, _) = scene.RecordAndReplay(runFrame: false);
        scene.Renderer.DrawsEverything = false;
        // The warm-up's frames were complete ones, as a photo's, which draw the page itself. Seen once, it is drawn
        // itself; standing still a frame, its copy is made and drawn; from then on it is drawn from the copy.
        var (first, firstPixels, _) = scene.RecordAndReplay(runFrame: false);
        var (made, madePixels, madeReplayed) = scene.RecordAndReplay(runFrame: false);
        var (copied, copiedPixels, replayed) = scene.RecordAndReplay(runFrame: false);
        // Changed (dimmed), it is drawn itself again.
        page.Color = new Platform.Color(0.8f, 0.8f, 0.9f);
        var (changed, _, _) = scene.RecordAndReplay(runFrame: false);

        Assert.Contains(first.Calls, c => c is QuadCall q && q.Of == page);
        Assert.DoesNotContain(first.Calls, c => c is TextureRectCall);
        // Into the scene's target once; making the copy goes into the copy and back into the target.
        Assert.Equal(3, made.Calls.OfType<BeginTextureModeCall>().Count());
        Assert.Contains(made.Calls, c => c is QuadCall q && q.Of == page);
        Assert.Contains(made.Calls, c => c is TextureRectCall);
        Assert.DoesNotContain(copied.Calls, c => c is QuadCall q && q.Of == page);
        Assert.Single(copied.Calls.OfType<BeginTextureModeCall>());
        Assert.Contains(copied.Calls, c => c is TextureRectCall);
        Assert.Contains(changed.Calls, c => c is QuadCall q && q.Of == page);
        Assert.DoesNotContain(changed.Calls, c => c is TextureRectCall);
        AssertSamePixels(everything, firstPixels);
        AssertSamePixels(everything, madePixels);
        AssertSamePixels(everything, copiedPixels);
        AssertSamePixels(madePixels, madeReplayed);
        AssertSamePixels(copiedPixels, replayed);
    }

    /// <summary>Every flat picture and every letter of <paramref name="recording"/> touches the scissor in effect and the target it is drawn into.</summary>
    static void AssertNothingOutside(DrawRecording recording, int width, int height)
    {
        var calls = CallsInView.Of(recording, width, height).ToList();
        Assert.True(calls.Count > 100, $"only {calls.Count} pictures and letters were drawn");
        Assert.All(calls, c => Assert.True(c.InView, $"{c.Call} lies wholly outside its scissor or its target"));
    }

    /// <summary>The scissor in effect at a call: the latest one begun before it.</summary>
    static BeginScissorCall ScissorAt(DrawRecording recording, int at) =>
        recording.Calls.Take(at).OfType<BeginScissorCall>().Last();

    /// <summary>
    /// The replay makes the very calls the frame made, on the same textures and state, so the GPU
    /// gets the same work and paints the same bytes: no tolerance.
    /// </summary>
    static void AssertSamePixels(byte[] drawn, byte[] replayed)
    {
        Assert.Equal(drawn.Length, replayed.Length);
        var differing = 0;
        for (var i = 0; i < drawn.Length; i++)
            if (drawn[i] != replayed[i]) differing++;
        Assert.True(differing == 0, $"{differing} of {drawn.Length} colour bytes differ between the frame and its replay");
        Assert.True(drawn.Distinct().Count() > 16, "the frame looks blank");
    }

    /// <summary>A check scene run for a second in an engine of its own, drawn off screen at 360 × 640.</summary>
    sealed class RecordedScene : IDisposable
    {
        readonly object? _cameras;
        readonly RenderTexture2D _target;

        public RecordedScene(ISceneBuilder scene, string folder)
        {
            Engine = new Engine(ResourceLoader.NextToProgram(), new SystemWallClock(), new GameRandom(7), new SilentAudio()) { Store = new MemoryKeyValueStore() };
            Renderer = new SceneRenderer(Engine.Resources);
            _cameras = DesktopSensors.Install(Engine, new DesktopOptions { DataDir = folder, PicturesDir = folder });
            Engine.RegisterScene(scene);
            Engine.LoadSceneNow(scene.SceneName);
            _target = Raylib.LoadRenderTexture(Width, Height);
            Warm();
        }

        /// <summary>
        /// A second of frames with every picture complete, as a photo is: pictures that come on worker
        /// threads would otherwise still be on their way on a busy machine when the frame is recorded.
        /// </summary>
        public void Warm()
        {
            for (var i = 0; i < 60; i++) Frame(complete: true);
        }

        public Engine Engine { get; }

        public SceneRenderer Renderer { get; }

        public Letterbox Letterbox { get; } = Letterbox.Fit(Width, Height);

        /// <summary>A frame as the host draws it, into the off-screen target instead of the window; without
        /// <paramref name="runFrame"/>, the moment the last frame left drawn once more.</summary>
        void Frame(bool complete = false, bool runFrame = true)
        {
            if (runFrame) Engine.RunFrame(1f / 60);
            Renderer.Prepare(Engine);
            if (complete) Renderer.CompleteHostDrawnPictures();
            RaylibDraw.BeginTextureMode(_target);
            if (complete) Renderer.DrawComplete(Engine, Letterbox);
            else Renderer.Draw(Engine, Letterbox);
            RaylibDraw.EndTextureMode();
        }

        /// <summary>Records one frame and reads it; paints the target another colour; plays the recording and reads again.</summary>
        public (DrawRecording Recording, byte[] Drawn, byte[] Replayed) RecordAndReplay(bool runFrame = true)
        {
            var recording = DrawRecording.Of(() => Frame(runFrame: runFrame));
            var drawn = Read();
            Raylib.BeginTextureMode(_target);
            Raylib.ClearBackground(Raylib_cs.Color.Magenta);
            Raylib.EndTextureMode();
            foreach (var call in recording.Calls) call.Play();
            return (recording, drawn, Read());
        }

        unsafe byte[] Read()
        {
            var image = Raylib.LoadImageFromTexture(_target.Texture);
            try
            {
                return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        public void Dispose()
        {
            Raylib.UnloadRenderTexture(_target);
            (_cameras as IDisposable)?.Dispose();
            Renderer.Dispose();
        }
    }
}
