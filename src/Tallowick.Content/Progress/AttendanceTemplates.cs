/*
 * Builds the attendance popup and the day cell that fills it, as two separate templates. The popup
 * holds an empty row and hands it to UI_Popup_Attendence as ContentTr; the cells come from the
 * template that Register files under the pool's path for ITEM_ATTENDENCEELEMENT. Clicks on the
 * buttons and cells go to handlers of the popup and the cell, so there are no claim rules here.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Store.Missions;
using Tallowick.Content.Popups;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Progress.ProgressArt;

namespace Tallowick.Content.Progress;

/// <summary>The attendance popup: the week's seven days in a row, and the claim or close button.</summary>
public static class AttendanceTemplates
{
    const float DayWidth = 118;
    const float DayHeight = 208;

    public static void Register()
    {
        NoticeTemplates.Popup(UIPOPUP.POPUPATTENDENCE, Popup, SoundNames.RewardPop);
        // The path comes from the enum member's name, so renaming the member moves the template
        // along with it.
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_ATTENDENCEELEMENT)), Day);
    }

    static Entity Popup() =>
        Dialog
            .For<UI_Popup_Attendence>(
                DialogSize.Large,
                Word(ProgressTexts.Attendance),
                popup =>
                {
                    var days = Layouts.Row(Space.Step);
                    days.ChildAlignment = Alignment.MiddleCenter;
                    popup.ContentTr = days.Transform;
                    var claim = PopupWords.Words(
                        ButtonKind.Primary,
                        ProgressTexts.Claim,
                        popup.ResponseBtn_ReceiptReward
                    );
                    var close = PopupWords.Words(ButtonKind.Quiet, ProgressTexts.Close, popup.ResponseBtn_Back);
                    // Order matters to whoever indexes the list: claim is 0, close is 1.
                    popup.Lst_BtnOJ = [claim.Entity, close.Entity];
                    var buttons = Layouts.Row(Space.Step, claim.Width(240), close.Width(240));
                    buttons.ChildAlignment = Alignment.MiddleCenter;
                    // The buttons keep 64 units of height and the days take what is left.
                    return [days.Flexible(1, 1), buttons.Height(64)];
                }
            )
            .KeepHeading(ProgressTexts.Attendance);

    static Entity Day()
    {
        var root = UiNode.Create("UIItem_AttendceElement");
        root.Rect().SizeDelta = new System.Numerics.Vector2(DayWidth, DayHeight);
        // The size is given to the rect and again to the layout element, so that a row which lays
        // out its children also keeps it. Seven cells take 7 × 118 = 826 units, plus the gaps.
        root.AddComponent<LayoutElement>().Sized(DayWidth, DayHeight);
        var cell = root.AddComponent<UIItem_AttendceElement>();
        // The whole cell is one button. Buttons.Icon brings an icon along, which the line after
        // next hides because the reward's picture takes its place.
        var face = Buttons.Icon("attendance", cell.ResponseBtn_AttendReward, ButtonKind.Quiet, DayHeight);
        face.In(root.Transform).Fill();
        face.Transform.Find("Face/Content/Icon")?.Entity.SetActive(false);
        var host = face.Transform;
        // If the button has no such inner node, the text and reward go straight on the face.
        var content = face.Transform.Find("Face/Content") ?? face.Transform;
        cell.Text_Day = Text(TypeSize.Body, Palette.Text, Alignment.MiddleCenter)
            .Outlined(2)
            .In(content)
            .Strip(true, 34, 6);
        cell.RewardTr = RewardHolder(content, 200, 0, -6);
        // The shade is hung on the face and not in its content, so it covers the day's text and
        // reward together.
        cell.ReceivedMarkOJ = Shade(host, "Taken", Palette.Ink with { A = 0.6f });
        // The tick sits on the reward picture, above the count, so that a taken day still says what it gave.
        Mark(cell.ReceivedMarkOJ.Transform, "Tick", "check", 48, Anchor.Center, 0, 16, tint: Palette.Confirm);
        // The two tags share one spot at the bottom, so a cell can show one of them legibly, not
        // both.
        cell.ArrowMarkOJ = Tag(host, ProgressTexts.Today, Palette.Action, Anchor.Bottom, 0, 10);
        cell.TomorrowMarkOJ = Tag(host, ProgressTexts.Tomorrow, Palette.BlueSide, Anchor.Bottom, 0, 10);
        return root;
    }
}
