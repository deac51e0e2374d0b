namespace Wrenlow;

/// <summary>The loading screen's last step: restore the save and open the garden. The first-run save calls it when it is done.</summary>
public interface ILoadAndScene
{
    void LoadAndScene();
}
