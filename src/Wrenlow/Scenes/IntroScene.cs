using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>The intro: the studio logo on a soft backdrop, the intro controller with its templates, and the video manager.</summary>
public sealed class IntroScene : ISceneBuilder
{
    public string SceneName => "intro";

    public void Build(SceneRoot scene)
    {
        var engine = Engine.Current;
        scene.Add(new Node("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) })
            .AddComponent(new Camera { Background = Look.Cream });
        var logo = scene.Add(new Node("logo") { LocalScale = new Vector3(1.3f, 1.3f, 1) })
            .AddComponent(new SpriteRenderer { Sprite = engine.Resources.LoadSprite("image/logo"), Color = Color.White.WithAlpha(0) });

        // The long-lived objects are copied from these templates once per app run.
        var templates = scene.Add(new Node("templates"));
        templates.SetActive(false);
        var messageCanvas = templates.Add(MessageDialogLayout.Build());
        var soundPlayer = templates.Add(SoundPlayer.CreatePlayer(engine));
        var tutorialCanvas = templates.Add(GuideDialogLayout.Build());

        scene.Add(new Node("intromgr")).AddComponent(new IntroScreen
        {
            Intro = logo,
            MessageCanvas = messageCanvas,
            SoundTotal = soundPlayer,
            TutorialCanvas = tutorialCanvas,
        });
        // The video manager keeps itself alive; a second intro pass finds the first one and leaves.
        if (engine.Find("videomgr") == null) scene.Add(VideoManagerLayout.Create());
    }
}
