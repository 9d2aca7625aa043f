/*
 * Shrinks the screen and popup roots by the left and bottom insets of the safe area.
 * Find_UICanvasTr calls DetectSafeAreaScreen after each lookup of the roots, and UserEditor can
 * force a test rectangle in place of the reported area. Both roots get the same x and y scale, and
 * Format writes the numbers for the log.
 */
using System.Globalization;
using System.Numerics;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Frame;

/// <summary>Scales the screen and popup roots to the screen's safe area (left and bottom insets).</summary>
public sealed partial class UI_Manager
{
    /// <summary>Corner of the test rectangle used when the safe area is forced.</summary>
    static readonly Vector2 TestSafeAreaCorner = new(60, 30);

    /// <summary>Width and height the test rectangle gives up.</summary>
    static readonly Vector2 TestSafeAreaShrink = new(50, 30);

    public void DetectSafeAreaScreen(RectTransform? parentRtUI, RectTransform? parentRtPopupUI)
    {
        var screen = World.Screen;
        var forced = UserEditor.Getsingleton.IsForceApplySafeArea;
        var area = screen.SafeArea;
        // Both roots are needed, or neither is scaled. Without an inset or the forced switch,
        // their present scales stay.
        if (parentRtUI is null || parentRtPopupUI is null || !(area.X > 0 || area.Y > 0 || forced))
            return;
        if (forced)
            area = (
                TestSafeAreaCorner.X,
                TestSafeAreaCorner.Y,
                screen.Width - TestSafeAreaShrink.X,
                screen.Height - TestSafeAreaShrink.Y
            );
        DebugX.Log(
            (forced ? "TEST safeArea : " : "Screen.safeArea.size : ")
                + string.Join(
                    " , ",
                    Format(area.X, area.Y, area.Width, area.Height),
                    Format(area.X, area.Y),
                    Format(area.Width, area.Height),
                    screen.Width.ToString(CultureInfo.InvariantCulture)
                        + "/"
                        + screen.Height.ToString(CultureInfo.InvariantCulture)
                )
        );
        // Forced on a 1920 x 1080 screen, this gives 1860/1920 = 0.96875 and 1050/1080, about
        // 0.972. The scale is set, not multiplied into the old one, so repeated calls do not
        // shrink the roots further.
        var sx = (screen.Width - area.X) / screen.Width;
        var sy = (screen.Height - area.Y) / screen.Height;
        parentRtUI.LocalScale = new Vector3(sx, sy, parentRtUI.LocalScale.Z);
        parentRtPopupUI.LocalScale = new Vector3(sx, sy, parentRtPopupUI.LocalScale.Z);
        DebugX.Log("Set SafeArea Resize Scale: " + Format(sx, sy, parentRtUI.LocalScale.Z));
    }

    static string Format(params float[] values)
    {
        // The invariant culture keeps the decimal point apart from the separating commas; 0.96875
        // is logged as 0.97.
        var parts = new string[values.Length];
        for (var i = 0; i < values.Length; i++)
            parts[i] = values[i].ToString("0.##", CultureInfo.InvariantCulture);
        return "(" + string.Join(", ", parts) + ")";
    }
}
