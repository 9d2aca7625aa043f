/*
 * Draws the player's cached record from UserDataManager and sends renames and picture changes
 * through webRequest. Set_Profile redraws all of it from that record, on opening, on refresh and
 * after a successful change. A rename goes from ResponseInput_End_ChangeName through ChangeNmPopup
 * to Callback_ChangeNameConfirm and Complete_ChangeName, and the input field carries the wanted
 * name between those steps. The picture requests, with or without image bytes, all end in
 * Complete_ChangeProfileIcon. While the rename tutorial runs, the rename steps also move it
 * forward or back.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Profile;

/// <summary>
/// The player's own profile: picture, id, nickname, level, league and medals. The nickname is renamed in
/// place (the first time free), the picture chosen from the built-in icons or uploaded from a file.
/// </summary>
public sealed class UI_Profile : UI_Base
{
    public const int UploadIcon = 300;
    const int NameChanged = 15;
    const int IconChanged = 16;

    /// <summary>The timed record whose presence makes the next rename paid.</summary>
    const int RenamedRecord = 1;

    public Image Image_ProfileIcon = null!;
    public Label Text_UserId = null!;
    public InputField InputField_UserName = null!;
    public Label Text_Lv = null!;
    public Image Image_Expfill = null!;
    public Label Text_Exp = null!;
    public Image Image_TierIcon = null!;
    public Label Text_TierName = null!;
    public Label Text_NowMedalCnt = null!;
    public Label Text_BestMedal = null!;
    /// <summary>
    /// The icon index that Callback_ChangeProfileIcon sends. This class does not set it, so the
    /// choice must be stored here before the icon list popup is confirmed.
    /// </summary>
    public int ChangingProfileIconIdx;
    public UI_Popup_ConfirmChangeName ChangeNmPopup = null!;

    /// <summary>The profile screen in the scene, if any; it is never made here.</summary>
    public static UI_Profile? Getsingleton => World.Current.FindFirst<UI_Profile>();

    static User Player => UserDataManager.instance.user;

    public override void set_Open()
    {
        base.set_Open();
        // The rename confirmation is hidden first, so the screen opens without it whatever state
        // it was left in.
        ChangeNmPopup.Set_Hide();
        Set_Profile();
    }

    public override void set_refresh()
    {
        base.set_refresh();
        Set_Profile();
    }

    public override void ResponseBtn_Back() => UI_Manager.Getsingleton.BackUI(null);

    public void Set_Profile()
    {
        var users = Player.user_Users;
        ProfileImageResolver.SetProfileImage(Image_ProfileIcon, users.UserID, users.IconIdx);
        Text_UserId.Text = Number(users.UserID);
        // Written without notifying, so a redraw does not count as an edit. It replaces whatever
        // was typed, because the saved name is the one drawn.
        InputField_UserName.SetTextWithoutNotify(users.NkNm);
        var level = Player.Get_user_goods(ITEMTYPE.LV);
        Text_Lv.Text = Format("Lv.{0}", level);
        var ratio = ExperienceRatio(Player.Get_user_goods(ITEMTYPE.EXP), ExpOf(level), ExpOf(level + 1));
        // The bar stops at full while the text below keeps the real share: a ratio of 1.5 fills
        // the bar and reads as 150 percent.
        Image_Expfill.FillAmount = Math.Min(ratio, 1f);
        Text_Exp.Text = Format("{0:f2}%", ratio * 100);
        var tier = Player.User_TierInfo;
        var league = TableDataManager.instance.Get_NowLeague(tier.Medal);
        Sprite(Image_TierIcon, TierPrefix, league);
        Text_TierName.Text = TableDataManager.instance.GetTierName(league);
        Text_NowMedalCnt.Text = Number(tier.Medal);
        Text_BestMedal.Text = Number(tier.BestMedal);
    }

    /// <summary>
    /// The range check comes before the cast because a level such as 256 would wrap to 0 as a byte
    /// and find the wrong row. A level out of range or without a row counts as 0 experience.
    /// </summary>
    static long ExpOf(long level) =>
        level is >= 0 and <= byte.MaxValue
        && TableDataManager.instance.Infos_UserLvs.TryGetValue((byte)level, out var row)
            ? row.UserExp
            : 0;

    /// <summary>The share of the way from this level's experience to the next's; never below 0.</summary>
    public static float ExperienceRatio(long exp, long current, long next)
    {
        // With 100 for this level and 300 for the next, 150 experience gives 50 / 200 = 0.25.
        // Equal thresholds give 0 instead of a division by zero, and experience below this level's
        // threshold is raised to 0.
        var span = next - current;
        var ratio = span == 0 ? 0f : (float)((double)(exp - current) / span);
        return Math.Max(0f, ratio);
    }

    public void ResonseBtn_ChangeNameInput()
    {
        // A press while the field has focus changes nothing, so typing is not disturbed.
        if (InputField_UserName.IsFocused)
            return;
        InputField_UserName.Interactable = true;
        InputField_UserName.Focus();
    }

    static TutorialManager Tutorial => TutorialManager.Getsingleton;

    /// <summary>
    /// Evaluated at every use, so a check made after a call to the tutorial sees the kind as it is
    /// then.
    /// </summary>
    static bool Renaming => Player.GetNowTutorialKind() == TutorialKind.ChangeNameTuto;

    /// <summary>The tutorial's rename section goes back to asking for a name.</summary>
    const int AskForName = 3;

    /// <summary>
    /// The common way out for an empty, unchanged, banned or server-refused name: the saved name
    /// returns to the field, and a running rename tutorial steps back with it.
    /// </summary>
    void Refused()
    {
        PutNameBack();
        if (Renaming)
            Tutorial.SetChangeProcedureInSpecificCase(AskForName);
    }

    /// <summary>
    /// Screens the typed name before anything is sent. An empty or unchanged name ends without a
    /// message, a banned one with a toast, and what passes goes to the confirmation popup.
    /// </summary>
    public void ResponseInput_End_ChangeName(string text)
    {
        if (text.Length == 0 || text == Player.user_Users.NkNm)
        {
            Refused();
            return;
        }
        // The check takes its argument by ref and may alter it, so it gets a copy; the field and
        // the popup receive the name as typed.
        var checkedText = text;
        if (TextDataManager.Chk_BannedLetter(ref checkedText))
        {
            Toast(TextDataManager.GetErrorTextData((int)Protocol.Web.WebErrorKind.IncludeImpossibleString));
            Refused();
            return;
        }
        // Callback_ChangeNameConfirm reads the name back from this field, so it has to hold the
        // checked text before the popup opens.
        InputField_UserName.SetTextWithoutNotify(text);
        var purchase = Player.User_Times.ContainsKey(RenamedRecord) ? ChangePurchaseType.Pay : ChangePurchaseType.Free;
        // The list is positional: kind of name, free or paid, then the new name. It is handed over
        // before Set_Open so that the popup opens with it.
        ChangeNmPopup.Set_BaseData(
            new UIPopupData([ChangeNameKind.UserName, purchase, text])
            {
                callbackNextYes = Callback_ChangeNameConfirm,
                callbackNextClose = Callback_ChangeNameCancle,
            }
        );
        ChangeNmPopup.Set_Open();
        if (Renaming && Tutorial.IsPossibleStateSetCondition(4))
            Tutorial.SetCompleteTutoCondition(1);
    }

    void PutNameBack() => InputField_UserName.SetTextWithoutNotify(Player.user_Users.NkNm);

    /// <summary>
    /// Sends what the field holds at this moment, not the name given to the popup, so the field
    /// must stay unchanged while the popup is open.
    /// </summary>
    public void Callback_ChangeNameConfirm()
    {
        if (Renaming && Tutorial.IsPossibleStateSetCondition(5))
            Tutorial.SetCompleteTutoCondition(1);
        webRequest.UserNameChange(InputField_UserName.Text, Complete_ChangeName);
    }

    /// <summary>
    /// Restores the name alone; unlike Refused, it leaves the tutorial where it stands.
    /// </summary>
    public void Callback_ChangeNameCancle() => PutNameBack();

    void Complete_ChangeName(WebResultType result)
    {
        if (result != WebResultType.Success)
        {
            Refused();
            return;
        }
        UI_Top.Getsingleton.set_refresh();
        // Draws from the cached user, so the new name shows only if the reply has been stored
        // there before this callback runs.
        Set_Profile();
        Toast(NameChanged);
        SendLogins();
        // Every rename records the rename section again; the server pays its gifts once.
        Tutorial.RequestRewarTutorial(TutorialKind.ChangeNameTuto);
        if (!Renaming)
            return;
        // When the condition for state 6 cannot be set, the procedure is moved to 7 directly, so a
        // successful rename carries the tutorial on either way.
        if (Tutorial.IsPossibleStateSetCondition(6))
            Tutorial.SetCompleteTutoCondition(1);
        else
            Tutorial.SetChangeProcedureInSpecificCase(7);
    }

    /// <summary>
    /// The popup gets no arguments and returns no value through the callback; the choice travels in
    /// ChangingProfileIconIdx.
    /// </summary>
    public void ResponseBtn_IconPopupList() =>
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPPROFILEICONLIST,
            new UIPopupData(null) { callbackNextYes = Callback_ChangeProfileIcon }
        );

    public void Callback_ChangeProfileIcon() =>
        webRequest.SetIconIdx(ChangingProfileIconIdx, Complete_ChangeProfileIcon);

    /// <summary>
    /// Removing the picture is an ordinary icon change to index 0, with the same completion as the
    /// others.
    /// </summary>
    public void DeleteProfileImage() => webRequest.SetIconIdx(0, Complete_ChangeProfileIcon);

    public void ChangeProfileImage(int index, byte[] png) =>
        webRequest.SetIconIdx(index, png, Complete_ChangeProfileIcon);

    void Complete_ChangeProfileIcon(WebResultType result)
    {
        // A failed change redraws nothing, so the old picture stays, and no message is shown from
        // here.
        if (result != WebResultType.Success)
            return;
        Set_Profile();
        Toast(IconChanged);
        SendLogins();
    }

    /// <summary>The game and chat servers hear the new name and picture.</summary>
    static void SendLogins()
    {
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_Login();
        NetworkChatSoketManager.Getsingleton.Send_CTS_ChatLogin();
    }
}
