/*
 * Checks the mode selection screen in its two uses, the player's own start and a custom room,
 * together with the mode help popup and the player search screen. In the first use a choice is
 * stored and later used by the lobby's start button; in the second it goes into the ready room and
 * leaves the stored choice alone. The rig supplies the world and the shared user data that these
 * screens read and write, so tests set the user and room fields before opening a screen.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Rooms;

namespace Tallowick.Client.Tests.Lobby;

public sealed class ModeSelectTests : IDisposable
{
    const uint Me = 41;

    readonly LobbyRig rig = new();
    /// <summary>
    /// Initialized after rig, since field initializers run in textual order and the screen has to
    /// be built in the rig's world.
    /// </summary>
    readonly UI_ModeSelect screen = ModeSelectScreen.Build();

    static User Player => UserDataManager.instance.user;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// One flag per mode button, in button order, to compare with Only.
    /// </summary>
    List<bool> Marks() => screen.Lst_ModeBtnOJ.ConvertAll(m => m.ActiveSelf);

    /// <summary>
    /// Expected marks for six buttons with a single one on: the flag whose index equals the enum
    /// value is true.
    /// </summary>
    static List<bool> Only(BattleEnteranceKind mode) => [.. Enumerable.Range(0, 6).Select(i => i == (int)mode)];

    [Fact]
    public void Without_a_stored_choice_star_grab_is_marked_and_a_choice_is_kept_for_the_next_opening()
    {
        screen.set_Open();
        Assert.Equal(Only(BattleEnteranceKind.Stargrep), Marks());
        screen.ResponseBtn_SelectMode((int)BattleEnteranceKind.Crown);
        Assert.Equal((int)BattleEnteranceKind.Crown, WebHost.Store.GetInt(UI_ModeSelect.LastSelectModeKey));
        // Closing and opening again makes the screen read the stored choice, rather than show a
        // mark left over from the tap.
        screen.set_Close();
        screen.set_Open();
        Assert.Equal(Only(BattleEnteranceKind.Crown), Marks());
    }

    [Fact]
    public void Training_chosen_here_is_what_the_lobby_start_button_starts()
    {
        screen.set_Open();
        screen.ResponseBtn_SelectMode((int)BattleEnteranceKind.Trainning);
        rig.Lobby.ResponseButton_StartGame();
        Assert.Equal(BattleKind.TRAINING, Player.user_Games.battleGameKind);
        // Starting the game must also ask the menu socket for a quick join, not just set the
        // battle kind.
        Assert.Equal(SOKETSERVER_STATE.TRY_QUICKJOIN, Network_MainMenuSoketManager.Getsingleton.Operation_State);
    }

    [Theory]
    [InlineData(0, BattleKind.NONE)]
    [InlineData(1, BattleKind.BATTLEROYAL)]
    [InlineData(2, BattleKind.STAR_GREP)]
    [InlineData(3, BattleKind.CROWN)]
    [InlineData(4, BattleKind.BIG_BOSS)]
    [InlineData(5, BattleKind.NONE)]
    public void The_room_master_sets_the_rooms_mode_and_a_random_map(int index, BattleKind mode)
    {
        Player.user_Users.UserID = Me;
        // Making the room's master ID equal to the user's own ID is what gives this player the
        // right to change the mode.
        Player.ReadyRoomInfo.RoomMsterUserID = Me;
        // Starts at 3 so that the expected 0 proves the map was reset by the choice and wasn't
        // there before.
        Player.ReadyRoomInfo.MapIndex = 3;
        OpenForRoom(BattleKind.CROWN);
        screen.ResponseBtn_SelectMode(index);
        Assert.Equal((mode, (byte)0), (Player.ReadyRoomInfo.BattleKnd, Player.ReadyRoomInfo.MapIndex));
        // The default of -1 matches no index, so a missing key can't be mistaken for a stored mode
        // 0.
        Assert.NotEqual(index, WebHost.Store.GetInt(UI_ModeSelect.LastSelectModeKey, -1));
    }

    [Fact]
    public void A_member_who_is_not_the_master_leaves_the_rooms_mode_alone()
    {
        Player.user_Users.UserID = Me;
        // The master is 42 while the player is 41, so the tap must change neither the room nor the
        // mark.
        Player.ReadyRoomInfo.RoomMsterUserID = Me + 1;
        Player.ReadyRoomInfo.BattleKnd = BattleKind.CROWN;
        OpenForRoom(BattleKind.CROWN);
        screen.ResponseBtn_SelectMode((int)BattleEnteranceKind.Battleroyal);
        Assert.Equal(BattleKind.CROWN, Player.ReadyRoomInfo.BattleKnd);
        Assert.Equal(Only(BattleEnteranceKind.Crown), Marks());
    }

    /// <summary>
    /// Panels start at mode 1, so the panel index is the mode minus one: mode 5 shows panel 4. For
    /// mode 0 no panel is active, and FindIndex returns -1.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    public void The_help_shows_the_panel_of_the_asked_mode_and_none_for_quick_match(int mode, int panel)
    {
        var help = ModeDescPopup.Build().GetComponent<UI_Popup_ModeDesc>()!;
        help.Set_BaseData(new UIPopupData([mode]));
        help.Set_Open();
        Assert.Equal(panel, help.Lst_ModeDescOJ.FindIndex(p => p.ActiveSelf));
    }

    [Fact]
    public void The_search_counts_at_least_the_player_against_the_modes_size_and_cancelling_starts_afresh()
    {
        var wait = FindPlayerScreen.Build();
        Player.user_Games.battleGameKind = BattleKind.DrivingDemo;
        wait.set_Open();
        // The room list is still empty, yet the count reads 1, because the player is counted at
        // least. With two entries it reads 2, not 3: the minimum isn't added on top.
        Assert.Equal("1/10", wait.Text_PlayerCount.Text);
        Player.User_RoomUserInfos[5] = new RoomUserInfo();
        Player.User_RoomUserInfos[6] = new RoomUserInfo();
        wait.set_refresh();
        Assert.Equal("2/10", wait.Text_PlayerCount.Text);
        // Going back must empty the room list as well as cancel the join, or the next search would
        // begin with old players.
        wait.ResponseBtn_Back();
        Assert.Empty(Player.User_RoomUserInfos);
        Assert.Equal(SOKETSERVER_STATE.CANCLE_QUICKJOIN, Network_MainMenuSoketManager.Getsingleton.Operation_State);
    }

    /// <summary>
    /// Opens the screen the way a room does, with the process kind and the mode to mark passed as
    /// data before opening. Kinds other than CROWN are marked as Stargrep.
    /// </summary>
    void OpenForRoom(BattleKind current)
    {
        var marked = current == BattleKind.CROWN ? BattleEnteranceKind.Crown : BattleEnteranceKind.Stargrep;
        screen.Set_BaseData(new UIData([ModeSelectProcessKind.CustomGame, marked]));
        screen.set_Open();
    }
}
