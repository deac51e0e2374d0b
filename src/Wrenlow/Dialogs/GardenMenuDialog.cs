namespace Wrenlow;

/// <summary>A small menu: the garden guide, and the way into the bird and house sub-dialogs.</summary>
public sealed class GardenMenuDialog : Screen
{
    protected override void OnButton(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "tutorialbtn":
                GuideDialog.ShowGuide(0);
                break;
            case "birdbtn":
                OpenList(ListsDialog.ListKind.Birds);
                break;
            case "housebtn":
                OpenList(ListsDialog.ListKind.Houses);
                break;
        }
    }

    /// <summary>The menu gives way to the sub-dialog, and the garden shows the close button that belongs to the sub-dialogs.</summary>
    void OpenList(ListsDialog.ListKind list)
    {
        var switcher = Engine.FindComponent<ListsDialog>("popup2mgr");
        switcher?.OpenDialog();
        switcher?.ShowList(list);
        CloseDialog(0);
        Engine.FindComponent<IGardenCloseButtons>("mainmgr")?.ShowCloseButton(2);
    }
}
