using System.Numerics;
using Wrenlow.Ar;
using Wrenlow.Desktop.BuiltInCamera;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Startup;
using Wrenlow.State;

namespace Wrenlow.Bench;

/// <summary>
/// The AR hunt as the desktop figures open it: entered as the birdhouse's AR button enters it, its
/// guide already seen, the view turned by the steered gyroscope under held arrow keys. The view
/// sways about the bird, the other key taken whenever it has swung <see cref="Sway"/> degrees past
/// it, so the camera's picture and the bird move every frame and the bird stays in sight.
/// </summary>
sealed class ArHunt(Engine engine)
{
    const float Sway = 10;

    bool _right = true;

    /// <summary>Opens the hunt and turns the view to its bird, running frames with <paramref name="frame"/>; the number of birds in sight.</summary>
    public int Open(Action frame)
    {
        var game = GameSession.Of(engine).State;
        game.IsFirstArHunt = true;
        game.Mode = GameState.GameMode.ArHunt;
        engine.LoadScene("ar");
        frame();
        frame();
        for (var frames = 0; MathF.Abs(BirdOffView(engine)) > Sway; frames++)
        {
            if (frames > 600) throw new TimeoutException("the view did not come round to the hunt's bird within 600 frames");
            Steer();
            frame();
        }
        // The panorama comes a few frames after the view opens; the figures start once it shows.
        for (var frames = 0; !CameraShowing(engine); frames++)
        {
            if (frames > 600) throw new TimeoutException("the built-in camera's picture did not come within 600 frames");
            Steer();
            frame();
        }
        return CheckShowing(engine);
    }

    /// <summary>Before one of the game's frames: the arrow key that swings the view back over the bird.</summary>
    public void Steer()
    {
        var off = BirdOffView(engine);
        if (off > Sway) _right = false;
        else if (off < -Sway) _right = true;
        engine.Input.SetKey(Key.Right, _right);
        engine.Input.SetKey(Key.Left, !_right);
    }

    static bool CameraShowing(Engine engine) =>
        engine.FindComponent<CameraAsBackground>("camerapicture")?.CameraTexture is PanoramaCameraTexture { IsPlaying: true, Texture: not null };

    /// <summary>
    /// Stops the benchmark unless the hunt shows its bird with its sparkles in sight over the built-in
    /// camera's picture: a figure of an empty view would flatter it.
    /// </summary>
    public static int CheckShowing(Engine engine)
    {
        var hunt = engine.FindComponent<ArHuntScreen>("armgr") ?? throw new InvalidOperationException($"the AR hunt is not open (the scene is \"{engine.SceneName}\")");
        if (hunt.BirdPicture is not { Sprite: not null, Node.ActiveInHierarchy: true } bird)
            throw new InvalidOperationException("the hunt's bird is not showing");
        var spot = bird.Node.Parent!;
        if (!spot.Children.Any(c => c.ActiveInHierarchy && c.GetComponent<ParticleBurst>() is { QuadCount: > 0 }))
            throw new InvalidOperationException("the hunt's bird is not sparkling");
        if (!CameraShowing(engine))
            throw new InvalidOperationException("the built-in camera's picture is not showing");
        var camera = engine.MainCamera ?? throw new InvalidOperationException("the hunt has no camera");
        var halfWidth = MathF.Atan(MathF.Tan(camera.FieldOfView * MathF.PI / 360) * Canvas.Width / Canvas.Height) * 180 / MathF.PI;
        var off = BirdOffView(engine);
        if (MathF.Abs(off) >= halfWidth) throw new InvalidOperationException($"the hunt's bird is {off:0}° off the middle of a view {2 * halfWidth:0}° wide");
        return 1;
    }

    /// <summary>
    /// Stops the benchmark unless the recorded frame drew the hunt's bird and its sparkles in the
    /// view, the built-in camera's view into its panorama through the panorama shader, and that
    /// picture on screen.
    /// </summary>
    public static void CheckDrawn(Engine engine, DrawRecording frame)
    {
        CheckShowing(engine);
        var hunt = engine.FindComponent<ArHuntScreen>("armgr")!;
        var bird = hunt.BirdPicture;
        var quads = frame.Calls.OfType<QuadCall>().ToList();
        if (!quads.Any(q => q.Of == bird && !q.Flat)) throw new InvalidOperationException("the AR frame did not draw the hunt's bird in the view");
        if (!quads.Any(q => q.Of is ParticleBurst && q.Of.Node.Parent == bird.Node.Parent && !q.Flat))
            throw new InvalidOperationException("the AR frame did not draw the bird's sparkles");
        var camera = (PanoramaCameraTexture)engine.FindComponent<CameraAsBackground>("camerapicture")!.CameraTexture!;
        var target = camera.Texture!.Value.Id;
        var intoCamera = frame.Calls.SkipWhile(c => c is not BeginTextureModeCall { Target.Texture.Id: var id } || id != target)
            .TakeWhile(c => c is not EndTextureModeCall).ToList();
        var panorama = camera.Panorama.Texture ?? throw new InvalidOperationException("the AR camera's panorama has not come in");
        if (!intoCamera.OfType<BeginShaderCall>().Any() || !intoCamera.OfType<QuadCall>().Any(q => q.Texture == panorama.Id))
            throw new InvalidOperationException("the AR frame did not draw the camera's view into its panorama");
        if (!quads.Any(q => q.Texture == target)) throw new InvalidOperationException("the AR frame did not show the camera's picture");
    }

    /// <summary>Degrees the bird stands to the left of the view's middle (negative: to the right).</summary>
    static float BirdOffView(Engine engine)
    {
        var camera = engine.MainCamera!.Node;
        var bird = engine.FindIncludingInactive("arbird") ?? throw new InvalidOperationException("the AR hunt has no bird");
        var off = Heading(Facing.Forward(camera)) - Heading(bird.WorldPosition - camera.WorldPosition);
        return off > 180 ? off - 360 : off <= -180 ? off + 360 : off;
    }

    /// <summary>Degrees to the right of straight ahead at the start.</summary>
    static float Heading(Vector3 direction) => MathF.Atan2(direction.X, -direction.Z) * 180 / MathF.PI;
}
