using Wrenlow.Platform.Scene;

namespace Wrenlow.Video;

/// <summary>Builds the intro scene's object "videomgr": nine children, each a video slot carrying its slot's name.</summary>
public static class VideoManagerLayout
{
    public static Node Create()
    {
        var manager = new Node("videomgr");
        manager.AddComponent(new VideoManager());
        foreach (var type in Enum.GetValues<VideoObject.VideoSlot>())
        {
            if (!VideoObject.IsChainSlot(type)) continue;
            manager.Add(new Node(type.ToString())).AddComponent(new VideoObject { Slot = type });
        }
        return manager;
    }
}
