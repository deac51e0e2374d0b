namespace Wrenlow.Dialogs;

/// <summary>The AR hunt, left for the birdhouse once the player confirms.</summary>
public interface IArExit
{
    void BackToBirdhouse();
}
