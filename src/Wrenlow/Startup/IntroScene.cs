using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.State;
using Wrenlow.Ui;
using Wrenlow.Video;

namespace Wrenlow.Startup;

/// <summary>The intro: the studio logo on a soft backdrop, the intro controller with its templates, and the video manager.</summary>
public sealed class IntroScene : ISceneBuilder
{
    public string SceneName => "intro";

    public void Build(SceneRoot scene)
    {
        var kit = GameSession.Of(scene).Kit;
        scene.Add(new Node("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) })
            .AddComponent(new Camera { Background = Look.Cream });
        var logo = scene.Add(new Node("logo") { LocalScale = new Vector3(1.3f, 1.3f, 1) })
            .AddComponent(new SpriteRenderer { Sprite = kit.Sprite("image/logo"), Color = Color.White.WithAlpha(0) });

        // The long-lived dialogs are copied from these templates once per app run.
        var templates = scene.Add(new Node("templates"));
        templates.SetActive(false);
        var messageTemplate = templates.Add(MessageDialogLayout.Build(kit));
        var guideTemplate = templates.Add(GuideDialogLayout.Build(kit));

        var intro = scene.Add(new Node("intromgr"));
        intro.AddComponent(new IntroScreen
        {
            Logo = logo,
            MessageTemplate = messageTemplate,
            GuideTemplate = guideTemplate,
            Videos = VideoManager(scene),
        });
    }

    /// <summary>The video manager keeps itself alive: the first intro pass makes it, a later one finds it in the run's services.</summary>
    static VideoManager VideoManager(SceneRoot scene)
    {
        var services = scene.Engine.Services;
        if (services.Get<VideoManager>() is { } made) return made;
        var videos = scene.Add(VideoManagerLayout.Create()).Get<VideoManager>();
        services.Set(videos);
        return videos;
    }
}
