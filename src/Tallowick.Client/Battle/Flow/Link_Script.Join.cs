using System.Text;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;

namespace Tallowick.Client.Battle.Flow;

/// <summary>The match context at the start of a join: the local identity and loadout from the user model.</summary>
public sealed partial class Link_Script
{
    /// <summary>Training heroes and weapons play at the first level.</summary>
    const byte TrainingLevel = 1;

    /// <summary>Skill slots of a loadout: the hero's own skill, then the two equipped skill cards.</summary>
    public const int SkillSlots = 3;

    static User user => UserDataManager.instance.user;

    /// <summary>Fills the local identity and loadout from the user model for the coming match.</summary>
    public void User_Data_Init()
    {
        SetServerAndKind();
        SetIdentity();
        if (Rules.UsesTrainingLoadout)
            SetTrainingLoadout(TrainingChoice());
        else
            SetEquippedLoadout();
        if (Rules.PlayedAlone)
            SetSoloRosterEntry();
        SetWeaponIndexes();
    }

    void SetServerAndKind()
    {
        Server_IP = user.User_userGameServer.PubIp;
        Server_Port = user.User_userGameServer.CnPort;
        // Only a custom room has observers; a player found in neither of its lists is no observer elsewhere.
        var watches =
            IsCustomBattleGame() && user.IsCustomModeObserverMyself() && !isRejoinBattle && !Rules.PlayedAlone;
        PlayerKnd = watches ? PLAYER_KIND.Observer : PLAYER_KIND.Player;
    }

    void SetIdentity()
    {
        var facade = SendManager.Instance;
        User_ID = user.user_Users.UserID;
        User_NickName = user.user_Users.NkNm;
        Killing_Message = facade.Get_KillingMessage(USERWORD_TYPE.WRD_KILL);
        Suicide_Message = facade.Get_KillingMessage(USERWORD_TYPE.WRD_SUICIDE);
        Player_Diamond = user.Get_user_goods(ITEMTYPE.GEM);
        Player_Gold = user.Get_user_goods(ITEMTYPE.GOLD);
        User_Team = 0;
        ClanTag = user.clan_Clans.ClanTag;
        User_Clan_Name = user.user_Users.ClanName;
        User_Country_Mark = Encoding.UTF8.GetBytes(user.user_Users.CtrCd);
        BattleMasterUserId = 0;
    }

    /// <summary>
    /// The hero, weapon and skills chosen for training. Only the card screen and the guide book choose them;
    /// a training started from the lobby has no choice and takes the equipped loadout.
    /// </summary>
    static User_TrainingUnit TrainingChoice()
    {
        var chosen = user.User_TrainingUnitInfo;
        if (chosen.UnitIdx != 0 && chosen.SkillIndexies is { Length: SkillSlots })
            return chosen;
        var set = user.User_useUnit;
        if (!user.User_Units.TryGetValue(set.GainUnitidx, out var hero))
            return chosen;
        var weapon = user.User_Weapons.TryGetValue(set.GainWpnidex, out var card) ? card.WpnIdx : hero.MainWpnIdx;
        var equipped = new User_TrainingUnit();
        equipped.Set_TrainingInfo(hero.Unitidx, weapon, EquippedSkills(hero.Unitidx, set));
        return equipped;
    }

    static uint[] EquippedSkills(uint heroIndex, User_useUnit set) =>
        [
            TableDataManager.instance.Get_UnitSkillIndex(heroIndex),
            user.Get_SubSkillIndex(set.GainSkillIndexies[0]),
            user.Get_SubSkillIndex(set.GainSkillIndexies[1]),
        ];

    void SetTrainingLoadout(User_TrainingUnit choice)
    {
        Char_Index = (int)choice.UnitIdx;
        if (TableDataManager.instance.Infos_units.ContainsKey(choice.UnitIdx))
        {
            Char_Level = TrainingLevel;
            Char_Now_HP = SendManager.Instance.Get_ReinfCharHp(choice.UnitIdx, TrainingLevel);
            Char_Move_Speed = SendManager.Instance.Get_ReinfCharMvSpeed(choice.UnitIdx, TrainingLevel);
        }
        SkillIndexies = choice.SkillIndexies ?? new uint[SkillSlots];
        Main_Gun_Index = (int)choice.WpnIdx;
        Main_Gun_GainIndex = 0;
        Main_Gun_Level = TrainingLevel;
        Main_Gun_Type = (byte)TableDataManager.instance.Get_WeaponType((int)choice.WpnIdx);
    }

    void SetEquippedLoadout()
    {
        var set = user.User_useUnit;
        if (user.User_Units.TryGetValue(set.GainUnitidx, out var hero))
            SetEquippedHero(hero, set);
        if (user.User_Weapons.TryGetValue(set.GainWpnidex, out var weapon))
            SetEquippedWeapon(weapon);
        SetEquippedOptionItems(set);
    }

    void SetEquippedHero(User_Units hero, User_useUnit set)
    {
        var facade = SendManager.Instance;
        Char_Index = (int)hero.Unitidx;
        Char_Level = (byte)StaticMethod.GetCardAbltyAccumulatedLv(hero.ItRk, hero.RefLv);
        Char_Rank = (byte)hero.ItRk;
        Char_Now_HP = facade.Get_ReinfCharHp(hero.Unitidx, Char_Level);
        Char_Move_Speed = facade.Get_ReinfCharMvSpeed(hero.Unitidx, (byte)hero.ItRk);
        SkillIndexies = EquippedSkills(hero.Unitidx, set);
    }

    void SetEquippedWeapon(User_weapon weapon)
    {
        Main_Gun_Index = (int)weapon.WpnIdx;
        Main_Gun_GainIndex = (int)weapon.GainWpnIdx;
        Main_Gun_Level = (byte)StaticMethod.GetCardAbltyAccumulatedLv(weapon.ItRk, weapon.RefLv);
        Main_Gun_Type = (byte)TableDataManager.instance.Get_WeaponType((int)weapon.WpnIdx);
    }

    /// <summary>The hero card's items, then the weapon card's; each skill card's under its slot.</summary>
    void SetEquippedOptionItems(User_useUnit set)
    {
        userOptionItemList = [];
        userSkillOptionItemDic = [];
        user.SetEquipedOptionItemsList(userOptionItemList, Char_Index, set.GainUnitidx);
        user.SetEquipedOptionItemsList(userOptionItemList, Main_Gun_Index, Main_Gun_GainIndex);
        for (var slot = 1; slot < SkillSlots; slot++)
        {
            var items = new List<User_OptionItem>();
            var skill = SkillIndexies is { Length: SkillSlots } ? (int)SkillIndexies[slot] : 0;
            user.SetEquipedOptionItemsList(items, skill, set.GainSkillIndexies[slot - 1]);
            userSkillOptionItemDic[slot] = items;
        }
    }

    /// <summary>A match without a room lists the local player alone, on team 0 at the first spot.</summary>
    void SetSoloRosterEntry()
    {
        User_Data[User_ID] = new User_Data_class
        {
            IsAI = false,
            User_ID = User_ID,
            User_NickName = User_NickName,
            User_Team = 0,
            Start_Pos_Index = 0,
            IconIdx = user.user_Users.IconIdx,
            ClanTag = ClanTag ?? "",
            User_Country_Mark = User_Country_Mark,
        };
    }

    void SetWeaponIndexes()
    {
        W_Index = SendManager.Instance.GetAll_WeaponIdx();
        var left = new List<int>();
        foreach (var index in W_Index)
            if (TableDataManager.instance.Get_WeaponType(index) == GUN_TYPE.DOUBLE_HANDGUN)
                left.Add(index);
        W_Left_Index = [.. left];
        W_Grenade_Index = GrenadeWeaponIndex;
    }

    /// <summary>Forgets the field items and boss updates of the previous match.</summary>
    public void GameContainerDataInit()
    {
        Lst_RecievedStuffDatas.Clear();
        RecvBossDataArray.Clear();
    }
}
