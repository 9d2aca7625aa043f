using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>
/// The warning before an upgrade that consumes a valuable card: the upgrade goes ahead only when the player
/// slides the handle along the track onto the drop zone at its end. Letting go elsewhere puts the handle back.
/// </summary>
public sealed class UI_Popup_NoticeUpgrede : PopupBase
{
    public Label Text_main = null!;
    public Label Text_important = null!;
    public RectTransform SliderBodyRectTr = null!;
    public RectTransform SlideHandler = null!;

    /// <summary>The zone at the end of the track that a dropped handle must be over.</summary>
    public RectTransform DropZoneRectTr = null!;
    public Vector2 DefaultPosition;
    public Vector2 moveVec;
    public Vector2 bfMoveVec;
    public bool isDrop;

    public override void Set_Open() => base.Set_Open();

    public void Init_UpgredeNotice() { }

    public void OnBeginDrag()
    {
        DefaultPosition = bfMoveVec = SlideHandler.AnchoredPosition;
        isDrop = false;
    }

    /// <summary>The handle follows the pointer sideways only, and never leaves the track.</summary>
    public void OnDrag(Vector2 pointerPixels)
    {
        moveVec = new Vector2(SliderBodyRectTr.ScreenToLocal(pointerPixels).X, DefaultPosition.Y);
        SlideHandler.AnchoredPosition = moveVec;
        if (moveVec.X <= 0 || moveVec.X > SliderBodyRectTr.Size.X)
            SlideHandler.AnchoredPosition = bfMoveVec;
        else
            bfMoveVec = moveVec;
    }

    public void OnDrop() => isDrop = true;

    /// <summary>The handle goes back; over the drop zone the upgrade is confirmed and the popup closes.</summary>
    public void OnEndDrag(Vector2 pointerPixels)
    {
        // The dragged handle covers the zone under the pointer, so the zone is asked where the pointer is.
        isDrop |= DropZoneRectTr.ContainsScreenPoint(pointerPixels);
        SlideHandler.AnchoredPosition = DefaultPosition;
        if (!isDrop)
            return;
        isDrop = false;
        PopupData?.callbackNextYes?.Invoke();
        Set_Close();
    }
}
