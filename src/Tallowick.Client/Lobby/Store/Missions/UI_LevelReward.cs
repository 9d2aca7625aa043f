using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Missions;

/// <summary>
/// Every player level with the reward it brings, which levels are reached, the next goal and the experience
/// through each level. The rewards are paid at level-up; this only shows them.
/// </summary>
public sealed class UI_LevelReward : UI_Base
{
    static UI_LevelReward? _instance;

    public static UI_LevelReward Getsingleton => Singleton.Screen(ref _instance);

    public List<Infos_UserLv> Lst_InfosUserLv = [];
    public Transform ContentTr = null!;
    public ScrollView Scroll = null!;
    public readonly List<UIItem_LevelRewardElement> Lst_Elements = [];
    public int RefillFrom;
    public int ScrolledTo;

    protected override void Awake() => _instance = this;

    public override void set_Open() => Init_RewardView();

    public override void set_refresh() => FillScrollCell();

    public override void ResponseBtn_Back() => UI_Manager.Getsingleton.BackUI(null);

    public void Init_RewardView()
    {
        Lst_InfosUserLv = [.. Tables.Infos_UserLvs.Values];
        var cells = Lst_InfosUserLv.Count + 1;
        for (var i = Lst_Elements.Count; i < cells; i++)
            if (Cell<UIItem_LevelRewardElement>(ContentTr) is { } made)
                Lst_Elements.Add(made);
        FillScrollCell();
    }

    public void Set_ScrollItemData(UIItem_LevelRewardElement cell, int idx) =>
        cell.Set_Config(idx < Lst_InfosUserLv.Count ? Lst_InfosUserLv[idx] : null);

    public static (int RefillFrom, int ScrollTo) ListPosition(int level) =>
        (Math.Max(level - 4, 0), Math.Max(level - 3, 0));

    public void FillScrollCell()
    {
        (RefillFrom, ScrolledTo) = ListPosition(Player.Get_user_goods(ITEMTYPE.LV));
        for (var i = 0; i < Lst_Elements.Count; i++)
            Set_ScrollItemData(Lst_Elements[i], i);
        scrollPending = true;
    }

    bool scrollPending;

    /// <summary>The list is scrolled once its cells are laid out, the frame after they were filled.</summary>
    protected override void LateUpdate()
    {
        if (!scrollPending)
            return;
        scrollPending = false;
        ScrollToCell(Scroll, ScrolledTo, Lst_Elements.Count);
    }
}
