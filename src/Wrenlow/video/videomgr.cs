using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The video manager "videomgr": turns a slot kind into its child slot ("egg_1" to "seed_3") and
/// asks it to load or to show. It outlives every scene, so the chains set up at start-up serve
/// the garden for the whole run.
/// </summary>
public class videomgr : Component
{
    protected override void Start() => Engine.KeepAlive(Node);

    /// <summary>Loads a chain slot's video; the test slot and values outside the table do nothing.</summary>
    public void SetLoad(VideoObject.VIDEOTYPE type) => Slot(type)?.Load();

    /// <summary>Shows a chain slot's video, falling back along its chain; the test slot and values outside the table do nothing.</summary>
    public void SetShow(VideoObject.VIDEOTYPE type) => Slot(type)?.MgrShow();

    VideoObject? Slot(VideoObject.VIDEOTYPE type) =>
        VideoObject.IsChainSlot(type) ? Node.FindChild(type.ToString())?.GetComponent<VideoObject>() : null;
}
