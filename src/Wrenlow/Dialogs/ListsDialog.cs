using Wrenlow.Platform.Scene;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>The garden's two-list dialog: it holds the bird list and the house list and shows whichever was asked for, never both.</summary>
public sealed class ListsDialog : Screen
{
    public enum ListKind
    {
        Birds = 0,
        Houses = 1,
    }

    /// <summary>The sub-panel that holds the bird list.</summary>
    public required Node BirdPanel { get; init; }

    /// <summary>The sub-panel that holds the house list.</summary>
    public required Node HousePanel { get; init; }

    public required Screen BirdList { get; init; }

    public required Screen HouseList { get; init; }

    /// <summary>
    /// Shows the one sub-panel; the bird list is refreshed whichever it is, as both show the birds' progress,
    /// and so is the house list, which may have houses bought in the catalogue since it was last shown.
    /// </summary>
    public void ShowList(ListKind list)
    {
        BirdPanel.SetActive(list == ListKind.Birds);
        HousePanel.SetActive(list == ListKind.Houses);
        BirdList.OnReset();
        HouseList.OnReset();
    }
}
