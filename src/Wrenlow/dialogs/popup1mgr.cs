namespace Wrenlow;

/// <summary>A small menu: the garden guide, and the way into the bird and house sub-popups.</summary>
public sealed class popup1mgr : baseui
{
    protected override void ButtonFuntion(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "tutorialbtn":
                tutorialpopupmgr.ShowTutorial(0);
                break;
            case "birdbtn":
                OpenSubPopup(popup2mgr.SUBPOPUP.popup_bird);
                break;
            case "housebtn":
                OpenSubPopup(popup2mgr.SUBPOPUP.popup_house);
                break;
        }
    }

    /// <summary>The menu gives way to the sub-popup, and the garden shows the close button that belongs to the sub-popups.</summary>
    void OpenSubPopup(popup2mgr.SUBPOPUP popup)
    {
        var switcher = Engine.FindComponent<popup2mgr>("popup2mgr");
        switcher?.SetOpenPopUp();
        switcher?.SetOpen(popup);
        SetClosePopUp(0);
        Engine.FindComponent<IGardenCloseButtons>("mainmgr")?.ShowCloseBtn(2);
    }
}
