/*
 * Builds the node tree of the loading scene and leaves running it to LoadingScreen. Build places
 * the camera, bird and nest in the world, then two labels on a canvas, and last hands the bird's
 * renderer and both texts to that component. It then picks the sprite, fills the lines and opens
 * the garden.
 */
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Startup;

/// <summary>The loading screen: a bird in the middle, the first-run welcome and the progress line.</summary>
public sealed class LoadScene : ISceneBuilder
{
    public string SceneName => "load";

    public void Build(SceneRoot scene)
    {
        var kit = GameSession.Of(scene).Kit;
        scene.Add(new Node("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) })
            .AddComponent(new Camera { Background = Look.Sky });
        var bird = scene.Add(new Node("bird") { LocalPosition = new Vector3(0, 1.2f, 0), LocalScale = new Vector3(1.4f, 1.4f, 1) });
        // Gets no sprite here, because LoadingScreen.Start loads a random one into it.
        var birdSprite = bird.AddComponent(new SpriteRenderer { SortingOrder = 1 });
        // From equals the node's own scale, so the swing starts without a jump; width grows by
        // 0.08 while height shrinks by 0.06.
        bird.AddComponent(new ScaleTween
        {
            From = new Vector3(1.4f, 1.4f, 1),
            To = new Vector3(1.48f, 1.34f, 1),
            Duration = 0.9f,
            Mode = TweenMode.PingPong,
            Ambient = true,
            Ease = Ease.InOutSine,
        });
        var nest = scene.Add(new Node("nest") { LocalPosition = new Vector3(0, -0.35f, 0), LocalScale = new Vector3(1.6f, 1.6f, 1) });
        nest.AddComponent(new SpriteRenderer { Sprite = kit.Sprite("egg/egg") });

        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        var welcome = canvas.Add(kit.Label("welcome", "", 0, 380, 600, 160, 40, Look.Ink));
        var progress = canvas.Add(kit.Label("progress", "", 0, -380, 600, 80, 34, Look.Ink));
        // Both labels start hidden: LoadingScreen.Start shows the progress line, and the welcome
        // only when HasProgress is false.
        welcome.SetActive(false);
        progress.SetActive(false);
        canvas.AddComponent(new LoadingScreen
        {
            Bird = birdSprite,
            Welcome = welcome.Get<Text>(),
            Progress = progress.Get<Text>(),
        });
        // The first save's last step finds the loading screen by this name.
        canvas.Name = "loadmgr";
    }
}
