/*
 * Draws one slot of the custom room from a user record, the room's lock bits and the own user's
 * rights, and passes taps on. Set_Config stores the record, mode and side, then Apply_UserSlot
 * derives the state and sets the parts from it. The room's record is read anew on each pass, so a
 * changed lock or master shows only after Apply_UserSlot has run again. The tap handlers rely on
 * the state left by the last pass and hand the work to UI_CustomMode or a popup.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>One player slot of the custom room: who holds it, and the master's controls over it.</summary>
public sealed class UIItem_CustomSlotElement : UI_Base
{
    /// <summary>What an open and a closed slot read in place of a name.</summary>
    public const int EmptyText = 14042;
    public const int ClosedText = 14043;

    /// <summary>Backgrounds by state and side: an empty, a held and a closed slot.</summary>
    public static readonly Color EmptyColor = new(0.20f, 0.25f, 0.48f, 1);
    public static readonly Color BlueColor = new(0.22f, 0.66f, 1f, 1);
    public static readonly Color RedColor = new(1f, 0.33f, 0.41f, 1);
    public static readonly Color ClosedColor = new(0.08f, 0.10f, 0.20f, 1);

    /// <summary>
    /// Starts as a blank record, so it can be read before the first Set_Config. A slot without a
    /// player also carries a record, with user id 0 and its slot number filled in.
    /// </summary>
    public RoomUserInfo SlotUserRoomInfo { get; private set; } = new();
    public BattleKind RoomMode { get; private set; }
    /// <summary>
    /// Handed in by the screen rather than worked out here. Outside star grab the screen gives Blue
    /// to the own user's slot and Red to the others, or Blue throughout when the own user observes.
    /// </summary>
    public SlotSectionKind Side { get; private set; }
    public SlotStateKind SlotStatement { get; private set; }
    public SlotRowKind SlotRowKnd { get; private set; }
    public SlotLockKind LockKnd { get; private set; }
    public bool IsAI { get; private set; }

    public Image? Image_Back;
    public RowLayout? Layout_Row;
    public Entity? OwnMarkOJ;
    public Image? Image_Profile;
    public Entity? BotPictureOJ;
    public Image? Image_Hero;
    public Label? Text_ClanTag;
    public Label? Text_Name;
    public Entity? ChangeBtnOJ;
    public Entity? MasterMarkOJ;
    public Entity? ReadyMarkOJ;
    public Entity? BotAddBtnOJ;
    public Entity? LockBtnOJ;
    public Entity? UnlockBtnOJ;

    static User Own => UserDataManager.instance.user;

    /// <summary>
    /// The three values are stored before Apply_UserSlot runs because it reads them from the
    /// properties, not from arguments.
    /// </summary>
    public void Set_Config(RoomUserInfo record, BattleKind mode, SlotSectionKind side)
    {
        SlotUserRoomInfo = record;
        RoomMode = mode;
        Side = side;
        Apply_UserSlot();
    }

    /// <summary>
    /// Can be repeated at will, as each visible part is set from the current data and nothing is
    /// toggled.
    /// </summary>
    public void Apply_UserSlot()
    {
        var record = SlotUserRoomInfo;
        var slot = record.roomUserSlot;
        var room = Own.ReadyRoomInfo;
        var ownId = Own.user_Users.UserID;
        var master = Own.IsCustomModeMaster();
        IsAI = UI_CustomMode.IsBot(record.roomUserID);
        // Slots count from 1 and bits from 0, so slot 3 tests bit 2, value 4. A set bit means
        // closed, whatever the field's name suggests. The test for 1 keeps slot 0 from shifting by
        // -1, which C# would turn into a shift by 31.
        var closed = slot >= 1 && (room.SlotUnlockBit & (1 << (slot - 1))) != 0;
        // Closed is tested first, so a closed slot reads Close even when its record holds a user.
        SlotStatement =
            closed ? SlotStateKind.Close
            : record.roomUserID == 0 ? SlotStateKind.Empty
            : SlotStateKind.Full;
        // Odd slots go to Row1, the left column, and even ones to Row2: slot 7 is left, slot 8
        // right.
        SlotRowKnd = slot % 2 == 1 ? SlotRowKind.Row1 : SlotRowKind.Row2;
        var occupied = record.roomUserID != 0;
        if (Image_Back.Live() is { } back)
            back.Color = GetSlotBackColor();
        OwnMarkOJ.Live()?.SetActive(occupied && record.roomUserID == ownId);
        // Bots have no profile picture; their own mark stands in for it below. An empty slot shows
        // neither, as id 0 is not a bot.
        if (occupied && !IsAI)
        {
            Image_Profile.Live()?.Entity.SetActive(true);
            ProfileImageResolver.SetProfileImage(Image_Profile, record.roomUserID, record.roomUserProfilIdx);
        }
        else
            Image_Profile.Live()?.Entity.SetActive(false);
        BotPictureOJ.Live()?.SetActive(IsAI);
        if (Image_Hero.Live() is { } hero)
        {
            // Bots show a hero too, so this asks only whether the slot is held. The sprite is left
            // alone on an empty slot because the picture is hidden.
            hero.Entity.SetActive(occupied);
            if (occupied)
                hero.Sprite = ImageManager.Getsingleton.Get_Sprite("battlethumbnail_" + record.roomUserHeroIdx);
        }
        if (Text_ClanTag.Live() is { } tag)
            tag.Text = record.roomUserClanTag.Length == 0 ? "" : "[" + record.roomUserClanTag + "]";
        // Whoever holds the slot is named first; the closed and empty texts come in only when the
        // user id is 0.
        if (Text_Name.Live() is { } name)
            name.Text = occupied
                ? record.roomUserNkNm
                : TextDataManager.GetTextData(SlotStatement == SlotStateKind.Close ? ClosedText : EmptyText);
        // Shown to the master on slots held by others. An empty slot also differs from the
        // master's id, so the test for Full is what keeps the button off it.
        ChangeBtnOJ
            .Live()
            ?.SetActive(master && record.roomUserID != room.RoomMsterUserID && SlotStatement == SlotStateKind.Full);
        // Gives way to the ready mark: once the master is ready this one hides and the next one
        // shows, so the two are not up together.
        MasterMarkOJ
            .Live()
            ?.SetActive(occupied && record.roomUserID == room.RoomMsterUserID && !record.roomUserIsReady);
        ReadyMarkOJ.Live()?.SetActive(occupied && record.roomUserIsReady);
        BotAddBtnOJ.Live()?.SetActive(master && SlotStatement != SlotStateKind.Close && !occupied);
        // Names the state the slot is in, not the action offered: Lock for a closed empty slot,
        // Unlock for an open empty one. None hides both buttons, which is what non-masters and
        // held slots get.
        LockKnd =
            !master || record.roomUserIsReady || occupied ? SlotLockKind.None
            : SlotStatement == SlotStateKind.Close ? SlotLockKind.Lock
            : SlotLockKind.Unlock;
        LockBtnOJ.Live()?.SetActive(LockKnd == SlotLockKind.Lock);
        UnlockBtnOJ.Live()?.SetActive(LockKnd == SlotLockKind.Unlock);
        if (Layout_Row.Live() is { } row)
        {
            // The odd column faces the middle from the left, the even one from the right.
            row.ReverseArrangement = SlotRowKnd == SlotRowKind.Row1;
            row.ChildAlignment = SlotRowKnd == SlotRowKind.Row1 ? Alignment.MiddleRight : Alignment.MiddleLeft;
        }
        FaceTheMiddle(SlotRowKnd == SlotRowKind.Row1);
    }

    /// <summary>How far the change button stands in from the slot's outer end, in interface units.</summary>
    const float ChangeInset = 10;

    /// <summary>
    /// The change button stands at the slot's outer end, clear of the faces that turn to the middle, and the
    /// name and tag lean towards the faces, away from it.
    /// </summary>
    void FaceTheMiddle(bool leftColumn)
    {
        if (ChangeBtnOJ.Live()?.Transform is RectTransform change)
        {
            // Anchors and pivot share one point, so the offset below is measured from the slot's
            // edge to the button's same edge. On the left that is x 0 moved by +10, on the right x
            // 1 moved by -10, both inwards.
            var outer = new Vector2(leftColumn ? 0 : 1, 0.5f);
            change.AnchorMin = outer;
            change.AnchorMax = outer;
            change.Pivot = outer;
            change.AnchoredPosition = new Vector2(leftColumn ? ChangeInset : -ChangeInset, 0);
        }
        if (Text_Name.Live() is { } name)
            name.Alignment = leftColumn ? Alignment.LowerRight : Alignment.LowerLeft;
        if (Text_ClanTag.Live() is { } tag)
            tag.Alignment = leftColumn ? Alignment.UpperRight : Alignment.UpperLeft;
    }

    /// <summary>
    /// Reads the state, so Apply_UserSlot must have set it first. A closed slot that still holds a
    /// user misses the first arm and falls through to its side's colour.
    /// </summary>
    public Color GetSlotBackColor() =>
        SlotStatement switch
        {
            SlotStateKind.Close when SlotUserRoomInfo.roomUserID == 0 => ClosedColor,
            SlotStateKind.Empty => EmptyColor,
            _ => Side == SlotSectionKind.Blue ? BlueColor : RedColor,
        };

    /// <summary>
    /// Decides by the state last drawn: a closed slot ignores the tap, an empty one is asked for, a
    /// bot gives a toast, and a person, the own user included, opens the user information.
    /// </summary>
    public void ResponseBtn_SlotSelect()
    {
        if (SlotStatement == SlotStateKind.Close)
            return;
        var screen = UI_CustomMode.Getsingleton;
        if (SlotStatement == SlotStateKind.Empty)
        {
            screen.ChangeSlot(this);
            return;
        }
        if (IsAI)
        {
            UI_CustomMode.Toast(UI_CustomMode.BotTapText);
            return;
        }
        UI_CustomMode.OpenUserInfo(SlotUserRoomInfo.roomUserID);
    }

    /// <summary>
    /// The row sends nothing itself; the slot number from its record tells the screen which slot is
    /// meant.
    /// </summary>
    public void ResponseBtn_BotAdd() => UI_CustomMode.Getsingleton.ResponseBtn_BotAdd(SlotUserRoomInfo.roomUserSlot);

    /// <summary>A lock button hands over the slot's state and asks for the opposite.</summary>
    public void ResponseBtn_SlotLock(bool isLock) =>
        UI_CustomMode.Getsingleton.ResponseBtn_SlotLock(SlotUserRoomInfo.roomUserSlot, !isLock);

    /// <summary>
    /// The popup receives this slot's record as its only argument, so it knows which player the
    /// master picked.
    /// </summary>
    public void ResponseBtn_Changes() =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPCUSTOMGAMEPLAYERCHANGE, new UIPopupData([SlotUserRoomInfo]));
}
