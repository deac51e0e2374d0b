namespace Wrenlow;

/// <summary>The birdhouse, emptied of every bird the player placed in it once they confirm.</summary>
public interface IRoomClearer
{
    void ClearRoom();
}
