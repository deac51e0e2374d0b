using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>Builds the intro scene's object "videomgr": nine children, each a video slot carrying its slot's name.</summary>
public static class VideoManagerLayout
{
    public static Node Create()
    {
        var manager = new Node("videomgr");
        manager.AddComponent(new videomgr());
        foreach (var type in Enum.GetValues<VideoObject.VIDEOTYPE>())
        {
            if (!VideoObject.IsChainSlot(type)) continue;
            manager.Add(new Node(type.ToString())).AddComponent(new VideoObject { vtype = type });
        }
        return manager;
    }
}
