namespace Wrenlow;

/// <summary>The garden's close buttons: one shows for whichever of its dialogs is open (the menu asks for 2, the sub-dialogs').</summary>
public interface IGardenCloseButtons
{
    void ShowCloseButton(int num);
}
