using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Ui;

public static class ButtonParts
{
    /// <summary>The label a button of the kit was given with its caption; a button built without one is a layout mistake.</summary>
    public static Text Caption(this Node button) =>
        button.GetComponentInChildren<Text>(includeInactive: true) ?? throw new InvalidOperationException($"\"{button.Name}\" has no caption");
}
