/*
 * Draws the party in User_PartyInfos as name plates and hero models, and starts the star grab
 * search once everyone is ready. set_Open, set_refresh and Refresh_CumtomRoom lead to
 * Set_RoomInfo, which rebuilds the member list, plates, models and ready watcher in that order.
 * Plates and models read the copy in UserPartyInfoLst, while the watcher and the Ready button read
 * the party records themselves. The others' models are borrowed from the object pool, kept by
 * number in Dic_SlotViewHero and shown a moment later by a routine. ResponseBtn_Back returns them
 * and empties the party.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>
/// The party room: the own hero in the middle and up to four friends beside it, each with a name and an
/// invitation or ready mark. Once every member is ready the party waits a second and queues for star grab.
/// </summary>
public sealed class UI_CustomRoom : UI_Base
{
    public enum CustomRoomSlotKind
    {
        Slot1 = 0,
        Slot2 = 1,
        SlotCenter = 2,
        Slot4 = 3,
        Slot5 = 4,
    }

    public enum CustomRoomBtnKind
    {
        Ready = 0,
        Cancle = 1,
        Back = 2,
    }

    /// <summary>
    /// Counts the own user too: the centre plate and four others.
    /// </summary>
    public const int JoinedPlayerMaxCount = 5;
    /// <summary>
    /// Places the others take in turn, as CustomRoomSlotKind values: 1 and 3 next to the centre (2)
    /// first, then the outer 0 and 4.
    /// </summary>
    public static readonly int[] IndexOrders = [1, 3, 0, 4];

    /// <summary>
    /// Where the others' models stand beside the own one on the pedestal, in metres by model number: left, right,
    /// further left, further right, each over its name plate as the stage camera sees it.
    /// </summary>
    static readonly float[] ModelOffsets = [-1.18f, 1.18f, -2.36f, 2.36f];

    /// <summary>How far behind the pedestal's middle the others stand, clear of its rim, in metres.</summary>
    const float ModelDepth = 0.9f;
    static readonly Vector3 OwnPosition = Vector3.Zero;
    static readonly Vector3 Facing = new(0, 180, 0);

    static UI_CustomRoom? _instance;

    /// <summary>The cached screen, else the one in the scene, else a new object carrying one.</summary>
    public static UI_CustomRoom Getsingleton => Singleton.Screen(ref _instance);

    public List<Entity> Lst_SlotReadyOJ = [];
    public List<Entity> Lst_SlotInviteOJ = [];
    public List<Label> Lst_TextSlotUserName = [];
    public List<Entity> Lst_BtnOJ = [];
    /// <summary>
    /// The others' borrowed models by model number, which also picks the entry of ModelOffsets; the
    /// own hero is not in here.
    /// </summary>
    public readonly Dictionary<int, ViewUIMenuHero> Dic_SlotViewHero = [];
    public List<User_PartyInfo> UserPartyInfoLst = [];
    Routine? coHeroLocate;
    Routine? coStartGameProcess;

    static User Player => UserDataManager.instance.user;
    static uint OwnId => Player.user_Users.UserID;

    protected override void Awake() => _instance = this;

    public override void set_Open()
    {
        base.set_Open();
        // The top bar stays cleared while the room is open; ResponseBtn_Back creates it again.
        UI_Manager.Getsingleton.ClearUI(UI.TOP);
        Set_RoomInfo();
    }

    public override void set_refresh()
    {
        base.set_refresh();
        UI_Manager.Getsingleton.ClearUI(UI.TOP);
        Set_RoomInfo();
    }

    public void Refresh_CumtomRoom() => Set_RoomInfo();

    public void Set_RoomInfo()
    {
        // The list must be rebuilt first, since plates and models are drawn from it. The watcher
        // comes last because Set_SlotUI shows Back and Ready again, which a party that is all
        // ready must have hidden.
        Asign_PartyInfo();
        Set_SlotUI();
        Set_SlotHeroCharacter();
        Set_StartGameProcess();
    }

    void Asign_PartyInfo()
    {
        var parties = Player.User_PartyInfos;
        // The own entry is added only when missing, so a refresh keeps a state it already has,
        // such as Ready. Without a matching unit or weapon its index is 0.
        if (!parties.ContainsKey(OwnId))
        {
            var set = Player.User_useUnit;
            var hero = Player.User_Units.TryGetValue(set.GainUnitidx, out var unit) ? unit.Unitidx : 0;
            var weapon = Player.User_Weapons.TryGetValue(set.GainWpnidex, out var gun) ? gun.WpnIdx : 0;
            parties[OwnId] = new User_PartyInfo(
                OwnId,
                Player.user_Users.NkNm,
                PartyUserState.Joined,
                (uint)hero,
                (uint)weapon
            );
        }
        UserPartyInfoLst = [.. parties.Values];
    }

    void Set_SlotUI()
    {
        var others = 0;
        // With the own user and one friend listed, the own name goes to place 2 and the friend to
        // IndexOrders[0], place 1. The three empty seats then take places 3, 0 and 4 and show the
        // invitation mark.
        for (var i = 0; i < JoinedPlayerMaxCount; i++)
        {
            int place;
            if (i < UserPartyInfoLst.Count)
            {
                var member = UserPartyInfoLst[i];
                // The own user does not advance the counter, so the others fill the same places
                // wherever the own entry stands in the list. The cap at 3 keeps the index inside
                // IndexOrders.
                place =
                    member.UserId == OwnId ? (int)CustomRoomSlotKind.SlotCenter : IndexOrders[Math.Min(others++, 3)];
                var inviting = member.UserState == PartyUserState.Iniviting;
                SetName(place, member.UserName, !inviting);
                Show(Lst_SlotInviteOJ, place, inviting);
                Show(Lst_SlotReadyOJ, place, member.UserState == PartyUserState.Ready);
            }
            else
            {
                // With the own user among the entries passed, others equals i - 1 here, so it
                // reaches 3 at the last seat; the check keeps IndexOrders from being read past its
                // end.
                if (others > 3)
                    continue;
                place = IndexOrders[others++];
                SetName(place, "", false);
                Show(Lst_SlotInviteOJ, place, true);
                Show(Lst_SlotReadyOJ, place, false);
            }
        }
        Show(Lst_BtnOJ, (int)CustomRoomBtnKind.Back, true);
        Show(Lst_BtnOJ, (int)CustomRoomBtnKind.Ready, true);
        Show(Lst_BtnOJ, (int)CustomRoomBtnKind.Cancle, false);
    }

    void SetName(int place, string name, bool shown)
    {
        // A place beyond the list or without a live label is skipped, so a scene with fewer plates
        // still works.
        if (place >= Lst_TextSlotUserName.Count || Lst_TextSlotUserName[place].Live() is not { } label)
            return;
        label.Text = name;
        label.Entity.SetActive(shown);
    }

    static void Show(List<Entity> list, int at, bool shown)
    {
        if (at < list.Count)
            list[at].Live()?.SetActive(shown);
    }

    void Set_SlotHeroCharacter()
    {
        var viewer = ViewUIMenuController.Getsingleton;
        var n = 0;
        foreach (var member in UserPartyInfoLst)
        {
            if (member.UserId == OwnId)
            {
                // The own hero is the viewer's main model, so it is only put back in the middle
                // and never borrowed from the pool.
                if (viewer?.MainViewUIMenuOJ is { } main)
                    viewer.Set_TransformViewObject(main, OwnPosition, Facing, Vector3.One);
                continue;
            }
            if (member.UserState == PartyUserState.Iniviting)
                continue;
            // The model an earlier refresh left under this number goes back first, so its entry is
            // not overwritten while still borrowed. Invited members and failed loads use up no
            // number.
            ReturnModel(n);
            if (Create_SlotHeroCharacter(member.UnitIdx) is not { } model)
                continue;
            // Stays hidden until Co_HeroLocate has a place for it.
            model.Entity.SetActive(false);
            viewer?.Set_AssignViewObject(model.Transform, ViewUIModelKind.Unit);
            Dic_SlotViewHero[n++] = model;
            model.Set_MenuHero(member.WpnIdx);
        }
        // Returns models of members who have left: with two models now, numbers 2 and 3 are
        // released.
        for (var k = n; k < JoinedPlayerMaxCount - 1; k++)
            ReturnModel(k);
        // Stopping the pending pass leaves one routine, and its wait counts from the latest
        // refresh.
        coHeroLocate?.Stop();
        coHeroLocate = StartRoutine(Co_HeroLocate());
    }

    void ReturnModel(int number)
    {
        // The entry is removed even when the model is already destroyed; only a living one goes on
        // to the viewer and the pool.
        if (!Dic_SlotViewHero.Remove(number, out var model) || !EngineObject.Alive(model))
            return;
        ViewUIMenuController.Getsingleton?.Clear_Object(model.Transform);
        ObjectPoolManager.Getinstance.Release_PoolingObject("LobbyHero_" + model.UnitIdx, model.Entity);
    }

    static ViewUIMenuHero? Create_SlotHeroCharacter(uint unitIdx)
    {
        var copy = ObjectPoolManager.Getinstance.Get_PoolingObject("LobbyHero_" + unitIdx, PoolObjectType.UIUnit);
        if (copy?.GetComponent<ViewUIMenuHero>() is not { } hero)
            return null;
        // ReturnModel builds the pool name from this index, so it must match the one the model was
        // fetched with.
        hero.UnitIdx = unitIdx;
        return hero;
    }

    System.Collections.IEnumerator Co_HeroLocate()
    {
        yield return Wait.Seconds(0.1f);
        var viewer = ViewUIMenuController.Getsingleton;
        foreach (var (k, model) in Dic_SlotViewHero)
        {
            if (!EngineObject.Alive(model))
                continue;
            model.Entity.SetActive(true);
            // Number 2 stands at x = -2.36 and z = 0.9; numbers past the table share its last
            // offset.
            var place = new Vector3(ModelOffsets[Math.Min(k, ModelOffsets.Length - 1)], 0, ModelDepth);
            viewer?.Set_TransformViewObject(model.Transform, place, Facing, Vector3.One);
        }
    }

    void Set_StartGameProcess()
    {
        // Each refresh restarts the watcher, so two never run side by side and a refresh during
        // the one-second wait starts that wait over.
        coStartGameProcess?.Stop();
        coStartGameProcess = StartRoutine(Co_Process_StartGame());
    }

    System.Collections.IEnumerator Co_Process_StartGame()
    {
        while (true)
        {
            var parties = Player.User_PartyInfos;
            // Checked again on each pass until it holds. The count keeps a user who is alone from
            // starting a match by being ready.
            if (parties.Count > 1 && parties.Values.All(static m => m.UserState == PartyUserState.Ready))
            {
                Show(Lst_BtnOJ, (int)CustomRoomBtnKind.Back, false);
                Show(Lst_BtnOJ, (int)CustomRoomBtnKind.Ready, false);
                Show(Lst_BtnOJ, (int)CustomRoomBtnKind.Cancle, false);
                yield return Wait.Seconds(1f);
                Network_MainMenuSoketManager.Getsingleton.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
                Player.user_Games.battleGameKind = BattleKind.STAR_GREP;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Ready, when the party has someone besides the own user and nobody is still only invited.</summary>
    public void ResponseBtn_Ready()
    {
        var parties = Player.User_PartyInfos;
        if (parties.Count <= 1 || parties.Values.Any(static m => m.UserState == PartyUserState.Iniviting))
            return;
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_PartyReady();
        // Only the button changes here; the own entry's state is not written by this method.
        Show(Lst_BtnOJ, (int)CustomRoomBtnKind.Ready, false);
    }

    public void ResponseBtn_Invite() => UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPINVITE, new UIPopupData(null));

    public override void ResponseBtn_Back()
    {
        // The server is told before the local party is emptied, and the top bar is created again
        // before the screen goes back.
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_PartyOut();
        Release_CustomRoom();
        UI_Manager.Getsingleton.CreatUI(UI.TOP, null, null);
        UI_Manager.Getsingleton.BackUI(null);
    }

    void Release_CustomRoom()
    {
        // The keys are copied because ReturnModel removes entries from the dictionary during the
        // loop.
        foreach (var number in Dic_SlotViewHero.Keys.ToList())
            ReturnModel(number);
        Dic_SlotViewHero.Clear();
        // With the records gone, the next opening adds the own entry afresh with the loadout then
        // in use.
        Player.User_PartyInfos.Clear();
    }
}
