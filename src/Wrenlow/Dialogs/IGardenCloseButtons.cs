namespace Wrenlow.Dialogs;

/// <summary>The garden's close buttons: one shows for whichever of its dialogs is open.</summary>
public interface IGardenCloseButtons
{
    void ShowCloseButton(GardenCloseButton button);
}
