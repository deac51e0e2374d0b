namespace Wrenlow;

/// <summary>The garden's close buttons: one shows for whichever of its popups is open (the menu asks for 2, the sub-popups').</summary>
public interface IGardenCloseButtons
{
    void ShowCloseBtn(int num);
}
