namespace Wrenlow.Dialogs;

/// <summary>Which of the garden's close buttons shows: the small menu's, or that of the bird and house lists it leads to.</summary>
public enum GardenCloseButton
{
    Menu,
    Lists,
}
