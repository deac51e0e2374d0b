using System.Numerics;
using Wrenlow.Effects;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Garden;

/// <summary>The scenery a garden page and the birdhouse room are both made of: a background with its drifting layer, and an animated house.</summary>
public static class SceneryLayout
{
    public const float PageWidth = 9.6f;
    public const float PageHeight = PageWidth * 1280f / 720f;

    /// <summary>The flat camera a page is seen through, one page wide, standing back from it.</summary>
    public static Node Camera(SceneRoot scene)
    {
        var camera = scene.Add(new Node("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) });
        camera.AddComponent(new Camera { Background = Look.Sky });
        camera.AddComponent(new FrameStatic());
        return camera;
    }

    /// <summary>Background <paramref name="bg"/> filling a page, and the drifting layer over it, which repeats about twice across.</summary>
    public static (SpriteRenderer Scene, SpriteRenderer Drift) Backdrop(LayoutKit kit, GameState game, Node parent, int bg)
    {
        var scene = parent.Add(new Node("bg")).AddComponent(new SpriteRenderer
        {
            Sprite = kit.Sprite("nest/bg/" + (bg + 1) + "/1"),
            DrawSize = new Vector2(PageWidth, PageHeight),
            SortingOrder = -100,
        });
        var driftNode = parent.Add(new Node("drift"));
        var drift = driftNode.AddComponent(new SpriteRenderer
        {
            Sprite = kit.Sprite("nest/bg/" + (bg + 1) + "/2"),
            DrawSize = new Vector2(PageWidth, PageHeight),
            // The 512-pixel layer repeats about twice across a page and three times and a half down it.
            UvTiling = new Vector2(PageWidth / 4.8f, PageHeight / 4.8f),
            SortingOrder = -90,
        });
        var scroller = driftNode.AddComponent(new TextureDrift());
        if (bg < game.Backgrounds.Count) scroller.DriftPerSecond = new Vector2(game.Backgrounds[bg].XScroll, game.Backgrounds[bg].YScroll);
        return (scene, drift);
    }

    /// <summary>House <paramref name="house"/>, alive, standing at <paramref name="spot"/>.</summary>
    public static SkeletonAnimation House(Node parent, int house, Vector3 spot, float scale = 1)
    {
        var node = parent.Add(new Node("house") { LocalPosition = spot, LocalScale = new Vector3(scale, scale, 1) });
        return node.AddComponent(new SkeletonAnimation
        {
            DataPath = "nest/spine/" + (house + 1) + "/background_SkeletonData",
            AnimationName = "idle",
            Loop = true,
            Ambient = true,
            SortingOrder = -50,
        });
    }

    /// <summary>The item set on a page, or the first one when none is.</summary>
    public static int SetOn(IEnumerable<int> pages, int page)
    {
        var i = 0;
        foreach (var p in pages)
        {
            if (p == page) return i;
            i++;
        }
        return 0;
    }
}
