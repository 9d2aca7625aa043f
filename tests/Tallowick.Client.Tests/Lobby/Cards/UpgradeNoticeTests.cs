/*
 * Drives the slide-to-confirm popup by calling its drag handlers directly with points measured
 * along its slider body. The constructor hands the popup a yes callback that raises a counter,
 * opens it and steps the host once before a test measures anything. A test then begins a drag,
 * moves the handle, ends the drag, and judges the result by the handle's position and the counter.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Content.Lobby.Cards;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Tests.Lobby.Cards;

/// <summary>The slide that confirms an upgrade using up a valuable card.</summary>
public sealed class UpgradeNoticeTests : IDisposable
{
    readonly CardScreenRig rig = new();
    readonly UI_Popup_NoticeUpgrede popup;
    int confirmed;

    public UpgradeNoticeTests()
    {
        popup = UpgradeNoticePopup.Build();
        popup.Transform.SetParent(rig.Screen.Transform.Parent, false);
        popup.Set_BaseData(new UIPopupData(null) { callbackNextYes = () => confirmed++ });
        popup.Set_Open();
        rig.Host.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A share of 0 is the track's left edge and 1 its right, and values outside that range give
    /// points off the track: 1.4 lies 40% of the width beyond the right edge.
    /// </summary>
    Vector2 Track(float share)
    {
        var track = popup.SliderBodyRectTr.ScreenRect;
        return new Vector2(track.X + track.Width * share, track.Center.Y);
    }

    [Fact]
    public void Letting_go_short_of_the_zone_puts_the_handle_back_and_confirms_nothing()
    {
        var start = popup.SlideHandler.AnchoredPosition;
        popup.OnBeginDrag();
        popup.OnDrag(Track(0.5f));
        Assert.NotEqual(start, popup.SlideHandler.AnchoredPosition);
        popup.OnEndDrag(Track(0.5f));
        Assert.Equal((start, 0), (popup.SlideHandler.AnchoredPosition, confirmed));
        Assert.True(popup.Entity.ActiveSelf);
    }

    [Fact]
    public void The_handle_stays_on_the_track_and_a_drop_on_the_zone_confirms_once()
    {
        popup.OnBeginDrag();
        popup.OnDrag(Track(0.3f));
        var onTrack = popup.SlideHandler.AnchoredPosition;
        // Neither 1.4 nor -0.2 is on the track, and the handle must keep the place it had at 0.3
        // rather than jump to the nearer end.
        popup.OnDrag(Track(1.4f));
        Assert.Equal(onTrack, popup.SlideHandler.AnchoredPosition);
        popup.OnDrag(Track(-0.2f));
        Assert.Equal(onTrack, popup.SlideHandler.AnchoredPosition);

        popup.OnDrag(Track(0.95f));
        // The drop is judged by the point passed here, the centre of the zone, so the test does
        // not depend on where 0.95 of the track falls.
        popup.OnEndDrag(popup.DropZoneRectTr.ScreenRect.Center);
        Assert.Equal(1, confirmed);
    }
}
