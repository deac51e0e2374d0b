using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>The video manager "videomgr" of the intro scene with its nine slots, one child per slot named after it.</summary>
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
