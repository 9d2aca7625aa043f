using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Popups;

/// <summary>Keeps the heading in a dialog's title band in the current language.</summary>
public static class DialogHeading
{
    public static Entity KeepHeading(this Entity dialog, int index)
    {
        dialog.GetComponentInChildren<Label>()!.Keep(index);
        return dialog;
    }
}
