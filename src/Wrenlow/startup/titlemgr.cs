namespace Wrenlow;

/// <summary>A title screen whose start button opens the garden.</summary>
public sealed class titlemgr : baseui
{
    protected override void ButtonFuntion(string btnname, string tagname)
    {
        if (btnname == "startbtn") Engine.LoadScene("main");
    }
}
