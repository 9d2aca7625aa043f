/*
 * Builds the custom room's popups in code and connects their controls to the popup components that
 * hold the behaviour. Register hands the builders to NoticeTemplates by popup key, while the
 * gallery calls the same builders directly. In each builder, Dialog.For supplies the popup
 * component to a callback, which creates the controls, stores the ones the component needs in its
 * fields, and returns the rows from top to bottom. Nothing here decides what a button does or when
 * it shows: clicks go to the component's methods, and the stored entities let it switch parts on
 * and off.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Rooms;

/// <summary>The custom room's popups: make or join, the password to enter, the room's settings, and the master's actions on one person.</summary>
public static class CustomRoomPopups
{
    /// <summary>A password or room number has at most five digits.</summary>
    const int NumberDigits = 5;

    /// <summary>
    /// Applies to the room number field only, while NumberDigits limits the password fields. Nine
    /// digits reach 999,999,999 at most, which still fits a signed 32-bit integer; ten digits might
    /// not.
    /// </summary>
    const int RoomNumberDigits = 9;

    /// <summary>
    /// Passes the methods themselves, so no popup is built at registration. It has to run before
    /// anything asks NoticeTemplates for one of these keys.
    /// </summary>
    public static void Register()
    {
        NoticeTemplates.Popup(UIPOPUP.POPUPCUSTOMGAME, MakeOrJoin);
        NoticeTemplates.Popup(UIPOPUP.POPUPCUSTOMINPUTPWD, Password);
        NoticeTemplates.Popup(UIPOPUP.POPUPCUSTOMGAMESETTING, Settings);
        NoticeTemplates.Popup(UIPOPUP.POPUPCUSTOMGAMEPLAYERCHANGE, PlayerChange);
    }

    /// <summary>
    /// The lookup runs while a popup is being built and yields a plain string, so a popup that
    /// already exists does not follow later changes to the text data.
    /// </summary>
    static string Text(int index) => TextDataManager.GetTextData(index);

    static Label Caption(string text)
    {
        var label = Labels.Caption(text);
        label.Color = Palette.Muted;
        return label.Height(28);
    }

    /// <summary>
    /// Fixes the row at the height of a button, so button rows match across the popups. Buttons
    /// appear from left to right in the order they are passed.
    /// </summary>
    static Component Answers(params Button[] buttons) =>
        Layouts.Row(Space.Of(2), buttons).Aligned(Alignment.MiddleCenter).Height(Buttons.Height);

    public static Entity MakeOrJoin() =>
        Dialog.For<UI_Popup_CustomGame>(
            DialogSize.Small,
            Text(RoomTexts.CustomGame),
            popup =>
            {
                // The fixed height keeps this row at 28 whatever text the label holds, so the rows
                // below do not shift.
                popup.Text_ServerName = Labels.Caption("").Height(28);
                // Submitting the field and pressing the join button run the same handler. The
                // submitted text is dropped because the handler takes no argument, so the field
                // itself must be stored on the popup.
                popup.InputField_RoomNumber = Fields.Input(
                    Text(RoomTexts.RoomNumber),
                    _ => popup.ResponseBtn_Join(),
                    "",
                    RoomNumberDigits
                );
                popup.InputField_RoomNumber.Content = InputContent.Integer;
                popup.InputField_RoomNumber.Entity.Name = "Room number";
                return
                [
                    popup.Text_ServerName,
                    popup.InputField_RoomNumber,
                    Answers(
                        Buttons.Secondary(Text(RoomTexts.Join), popup.ResponseBtn_Join),
                        Buttons.Primary(Text(RoomTexts.CreateRoom), popup.ReseponseBtn_Create)
                    ),
                ];
            }
        );

    public static Entity Password() =>
        Dialog.For<UI_Popup_CustomInputPwd>(
            DialogSize.Small,
            Text(RoomTexts.RoomPassword),
            popup =>
            {
                popup.Text_ServerName = Labels.Caption("").Height(28);
                popup.Text_RoomNumber = Labels.Heading("", Alignment.MiddleCenter).Height(40);
                // Submitting the number does the same as the enter button; as in MakeOrJoin, the
                // text passed by the field is ignored.
                popup.InputField_Password = MaskedNumber(_ => popup.ResponseButtonYes());
                return
                [
                    popup.Text_ServerName,
                    popup.Text_RoomNumber,
                    popup.InputField_Password,
                    Answers(
                        Buttons.Quiet(Text(RoomTexts.Back), popup.Set_Close),
                        Buttons.Primary(Text(RoomTexts.Enter), popup.ResponseButtonYes)
                    ),
                ];
            }
        );

    /// <summary>A field for a number that shows dots for its digits.</summary>
    static InputField MaskedNumber(Action<string> submit)
    {
        var field = Fields.Input(Text(RoomTexts.Password), submit, "", NumberDigits);
        field.Content = InputContent.Pin;
        field.Entity.Name = "Password";
        return field;
    }

    public static Entity Settings() =>
        Dialog.For<UI_Popup_CustomGameSetting>(
            DialogSize.Small,
            Text(RoomTexts.RoomSettings),
            popup =>
            {
                // Here the handler is passed directly and receives the typed text, unlike in
                // Password, where a lambda discards it.
                var field = MaskedNumber(popup.EndInputPassward);
                field.OnValueChanged.AddListener(popup.InputChanged);
                field.OnEndEdit.AddListener(popup.EndInputPassward);
                popup.InputField_Password = field;
                var set = Buttons.Primary(Text(RoomTexts.Set), popup.Responsebtn_SettingPassward);
                set.Entity.Name = "Set password";
                // Stored as an entity rather than as a button, which lets the popup switch the
                // whole control, caption included.
                popup.SetPasswordBtnOJ = set.Entity;
                var on = Buttons.Confirm(Text(RoomTexts.RevivalOn), popup.ResponseBtn_SetRevival);
                var off = Buttons.Secondary(Text(RoomTexts.RevivalOff), popup.ResponseBtn_SetRevival);
                // Order matters to code that indexes this list: 0 is the button captioned with
                // RevivalOn, 1 the one with RevivalOff. Both call the same handler without an
                // argument, so a click does not say which of them was pressed.
                popup.Lst_RevivalBtnOJ = [on.Entity, off.Entity];
                // The field is flexible and takes the width the set button leaves over.
                var passwordRow = Layouts.Row(Space.Of(2), field.Flexible(), set).Height(Buttons.Height);
                return
                [
                    Caption(Text(RoomTexts.Password)),
                    passwordRow,
                    // One row for the revival switch and the way out keeps the small window's bottom clear.
                    Answers(Buttons.Quiet(Text(RoomTexts.Back), popup.Set_Close), on, off),
                ];
            }
        );

    public static Entity PlayerChange() =>
        // The face and three rows of answers need more than a small window's height.
        Dialog.For<UI_Popup_CustomGamePlayerChange>(
            DialogSize.Medium,
            Text(RoomTexts.Player),
            popup =>
            {
                var face = Compose.Picture(
                    Compose.Node("Profile"),
                    "playeravatar_0",
                    Engine.Graphics.Color.White,
                    false
                );
                face.PreserveAspect = true;
                face.Sized(72, 72);
                popup.Image_Profile = face;
                popup.Text_ClanTag = Labels.Caption("");
                popup.Text_Name = Labels.Heading("");
                // The tag and the name add up to 24 + 40 = 64 with no gap, which fits the 72 of
                // the head row beside the 72 by 72 face. Making either line more than 8 taller
                // would outgrow the row.
                var who = Layouts.Column(0, popup.Text_ClanTag.Height(24), popup.Text_Name.Height(40)).Flexible();
                var head = Layouts.Row(Space.Of(2), face, who).Height(72);
                var blue = Buttons.Secondary(Text(RoomTexts.ToBlue), popup.ReponseBtn_MoveBlueTeam);
                var red = Buttons.Secondary(Text(RoomTexts.ToRed), popup.ReponseBtn_MoveRedTeam);
                var players = Buttons.Secondary(Text(RoomTexts.ToPlayers), popup.ReponseBtn_MoveParticipant);
                var watch = Buttons.Secondary(Text(RoomTexts.ToObservers), popup.ReponseBtn_MoveObserve);
                // The cover is a child of the observer button and fills it, so it follows the
                // button's place and size in the row. It is stored separately, so the popup can
                // show the disabled look without hiding the button, whereas the move and master
                // buttons are handed over as whole entities.
                var cover = Compose.Picture(Compose.Node("Cover"), SpriteNames.ButtonDisabled, Palette.Disabled);
                cover.RaycastTarget = true;
                cover.In(watch.Transform).Fill();
                popup.MoveObserveCoverOJ = cover.Entity;
                popup.MoveBlueBtnOJ = blue.Entity;
                popup.MoveRedBtnOJ = red.Entity;
                popup.MoveParticipantBtnOJ = players.Entity;
                var master = Buttons.Primary(Text(RoomTexts.MakeMaster), popup.ReponseBtn_ChangeMaster);
                popup.ChangeMasterBtnOJ = master.Entity;
                // Neither this button nor the way out is stored on the popup, so no field lets the
                // component hide them.
                var kick = Buttons.Danger(Text(RoomTexts.Remove), popup.ReponseBtn_KicOut);
                return
                [
                    head,
                    Answers(blue, red, players),
                    Answers(watch, master),
                    Answers(kick, Buttons.Quiet(Text(RoomTexts.Back), popup.Set_Close)),
                ];
            }
        );
}
