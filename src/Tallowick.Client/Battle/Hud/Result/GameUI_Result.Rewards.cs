using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Result;

/// <summary>The reward page: gold, experience and a card, their clan and item bonuses, and the advert offer.</summary>
public sealed partial class GameUI_Result
{
    /// <summary>Buff-use entries of the gains name the buff by this table index.</summary>
    const int ExpBuffItem = 1;
    const int GoldBuffItem = 2;

    /// <summary>An advert reward of a card shows this count.</summary>
    const int CardAdvertCount = 2;

    public Label text_totalExp = null!;
    public List<Label> Text_ExpBuff = [];
    public Label text_totalGold = null!;
    public List<Label> Text_GoldBuff = [];
    public Label text_totalCard = null!;

    /// <summary>Per <see cref="ResultRwdType"/>: the plain number, the increased number's group, its text.</summary>
    public List<Entity> Lst_NoMarkRewardNumOJ = [];
    public List<Entity> Lst_RewardAdditionalOJ = [];
    public List<Label> Lst_TextRewardNumWithAdditional = [];

    /// <summary>0 the card view, 1 the equipment-option view.</summary>
    public Entity[] ItemTypeOJ = new Entity[2];
    public Image Image_CardClassBg = null!;
    public Image Image_CardIcon = null!;
    public Image Image_CardClassIcon = null!;
    public Label Text_CardLv = null!;
    public Image Image_OpItemClassBg = null!;
    public Image Image_OpItemIcon = null!;
    public Image Image_OpItemClassIcon = null!;

    /// <summary>Per <see cref="ResultRwdType"/>: the advert offer, and its rate texts.</summary>
    public List<Entity> Lst_ResultAdditionalRewardOJ = [];
    public List<Label> Lst_TextAdRewardRate = [];

    /// <summary>Per <see cref="BUFF_TYPE"/>: icon, rate text and (for item buffs) items left.</summary>
    public List<Entity> Lst_BuffIconOJ = [];
    public List<Label> Lst_TextBuffRateValue = [];
    public List<Label> Lst_TextBuffNum = [];

    static TableDataManager Tables => TableDataManager.instance;

    /// <summary>Takes the buff uses and the medal change from the gains, then fills the reward numbers.</summary>
    void Apply_Items()
    {
        DrainGains();
        var rewards = Player.User_GameRewardInfo;
        for (var i = 0; i < rewards.GameRwdItTp.Length; i++)
            ShowReward(rewards.GameRwdItTp[i], rewards.GameRwdIdx[i], rewards.GameRwdNum[i]);
        SetRewardNumFromBuff();
        TargetAdditionalRewardType = AdvertTarget(Player.User_AdGameInfo.ItTp, TargetAdditionalRewardType);
        OrinRewardGoodsNum = GetOrinGameReward(Player.User_AdGameInfo.ItTp);
        Activate_AdRewardAdditionalOJ(AdvertsAvailable() ? TargetAdditionalRewardType : ResultRwdType.None);
    }

    void DrainGains()
    {
        while (Que_ResultGain.TryDequeue(out var gain))
        {
            if (gain.ItTp == ITEMTYPE.USEITEM && gain.ItIdx == ExpBuffItem)
                ExpBuffUseItemDiff = gain.num;
            else if (gain.ItTp == ITEMTYPE.USEITEM && gain.ItIdx == GoldBuffItem)
                GoldBuffUseItemDiff = gain.num;
            else if (gain.ItTp == ITEMTYPE.MEDAL)
                MedalValue = gain.num;
        }
    }

    void ShowReward(ITEMTYPE kind, uint index, uint count)
    {
        switch (kind)
        {
            case ITEMTYPE.GOLD:
                text_totalGold.Text = Decimal(count);
                break;
            case ITEMTYPE.EXP:
                text_totalExp.Text = Decimal(count);
                break;
            case ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL:
                SetSprite(Image_CardClassBg, "ClassBacground_1");
                SetSprite(Image_CardClassIcon, "ClassIcon_1");
                SetSprite(Image_CardIcon, "cardthumbnail_" + Decimal(index));
                Text_CardLv.Text = "Lv.1";
                ShowItemView(0);
                break;
            case ITEMTYPE.OPTIONITEM:
                SetSprite(Image_OpItemClassBg, "ClassOptionItem_1");
                SetSprite(Image_OpItemClassIcon, "ClassIcon_1");
                SetSprite(Image_OpItemIcon, Decimal(index));
                ShowItemView(1);
                break;
        }
    }

    void ShowItemView(int shown)
    {
        for (var i = 0; i < ItemTypeOJ.Length; i++)
            ItemTypeOJ[i]?.SetActive(i == shown);
    }

    /// <summary>The reward an advert would increase; the tutorial and custom games offer none.</summary>
    static ResultRwdType AdvertTarget(ITEMTYPE advertKind, ResultRwdType current)
    {
        if (!Link_Script.i.Rules.OffersRewardBoosts || Link_Script.i.IsCustomBattleGame())
            return ResultRwdType.None;
        return advertKind switch
        {
            ITEMTYPE.EXP => ResultRwdType.EXP,
            ITEMTYPE.GOLD => ResultRwdType.GOLD,
            ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL or ITEMTYPE.OPTIONITEM => ResultRwdType.Card,
            _ => current,
        };
    }

    /// <summary>An offer is only made when a rewarded advert is ready to be shown.</summary>
    static bool AdvertsAvailable() => AdManager.Getsingleton.isAdVideoLoaded;

    /// <summary>The first match reward of <paramref name="rewardType"/>; 0 when there is none.</summary>
    public int GetOrinGameReward(ITEMTYPE rewardType)
    {
        var rewards = Player.User_GameRewardInfo;
        for (var i = 0; i < rewards.GameRwdItTp.Length; i++)
            if (rewards.GameRwdItTp[i] == rewardType)
                return (int)rewards.GameRwdNum[i];
        return 0;
    }

    /// <summary>The clan buffs' and used buff items' share of the gold and experience rewards.</summary>
    void SetRewardNumFromBuff()
    {
        var clan = Player.clan_Clans;
        var now = TimeManager.Instance.Get_nowTime();
        var gold = GetOrinGameReward(ITEMTYPE.GOLD);
        var exp = GetOrinGameReward(ITEMTYPE.EXP);
        var goldBonus = clan.GoldBufTm >= now ? ClanBonus(ConstValue_TYPE.Const_ClanGoldBuffRateValue, gold) : 0;
        var expBonus = clan.ExpBufTm >= now ? ClanBonus(ConstValue_TYPE.Const_ClanExpBuffRateValue, exp) : 0;
        if (GoldBuffUseItemDiff < 0)
            goldBonus += ItemBonus(ConstValue_TYPE.Const_BuffGoldItemRate, gold);
        if (ExpBuffUseItemDiff < 0)
            expBonus += ItemBonus(ConstValue_TYPE.Const_BuffExpItemRate, exp);
        Activate_GoldBuff(goldBonus > 0, goldBonus);
        Activate_ExpBuff(expBonus > 0, expBonus);
    }

    /// <summary>A clan rate is the total in percent: 110 adds a tenth.</summary>
    static int ClanBonus(ConstValue_TYPE rate, int reward) => (int)((Tables.Get_ConstValue(rate) / 100f - 1f) * reward);

    /// <summary>An item rate is the bonus itself in percent.</summary>
    static int ItemBonus(ConstValue_TYPE rate, int reward) => (int)(Tables.Get_ConstValue(rate) / 100f * reward);

    public void Activate_GoldBuff(bool isActive, int goldBuffNum) => ShowBonus(Text_GoldBuff, isActive, goldBuffNum);

    public void Activate_ExpBuff(bool isActive, int expBuffNum) => ShowBonus(Text_ExpBuff, isActive, expBuffNum);

    static void ShowBonus(List<Label> texts, bool isActive, int bonus)
    {
        foreach (var text in texts)
        {
            text.Entity.SetActive(isActive);
            if (isActive)
                text.Text = "+" + Decimal(bonus);
        }
    }

    /// <summary>The buff icons of the clan buffs running now and of the buff items used in the match.</summary>
    void Apply_Buff()
    {
        var clanGold = false;
        var clanExp = false;
        if (Link_Script.i.Rules.OffersRewardBoosts)
        {
            var now = TimeManager.Instance.Get_nowTime();
            clanGold = Player.clan_Clans.GoldBufTm >= now;
            clanExp = Player.clan_Clans.ExpBufTm >= now;
            SetRate(BUFF_TYPE.CLANGOLD, Tables.Get_ConstValue(ConstValue_TYPE.Const_ClanGoldBuffRateValue) - 100);
            SetRate(BUFF_TYPE.CLANEXP, Tables.Get_ConstValue(ConstValue_TYPE.Const_ClanExpBuffRateValue) - 100);
        }
        var itemGold = GoldBuffUseItemDiff < 0;
        var itemExp = ExpBuffUseItemDiff < 0;
        if (itemGold)
            SetItemBuff(BUFF_TYPE.ITEMGOLD, ConstValue_TYPE.Const_BuffGoldItemRate, UseItemKind.GoldBuff);
        if (itemExp)
            SetItemBuff(BUFF_TYPE.ITEMEXP, ConstValue_TYPE.Const_BuffExpItemRate, UseItemKind.ExpBuff);
        Activate_BuffIconOJ(BUFF_TYPE.CLANEXP, clanExp);
        Activate_BuffIconOJ(BUFF_TYPE.CLANGOLD, clanGold);
        Activate_BuffIconOJ(BUFF_TYPE.ITEMEXP, itemExp);
        Activate_BuffIconOJ(BUFF_TYPE.ITEMGOLD, itemGold);
    }

    void SetItemBuff(BUFF_TYPE buff, ConstValue_TYPE rate, UseItemKind item)
    {
        SetRate(buff, Tables.Get_ConstValue(rate));
        var left = Player.User_UseItems.TryGetValue(item, out var owned) ? owned.ItNum : 0;
        if ((int)buff < Lst_TextBuffNum.Count)
            Lst_TextBuffNum[(int)buff].Text = Decimal(left);
    }

    void SetRate(BUFF_TYPE buff, int percent)
    {
        if ((int)buff < Lst_TextBuffRateValue.Count)
            Lst_TextBuffRateValue[(int)buff].Text = "+" + Decimal(percent) + "%";
    }

    public void Activate_BuffIconOJ(BUFF_TYPE bufftype, bool isActive)
    {
        if ((int)bufftype < Lst_BuffIconOJ.Count)
            Lst_BuffIconOJ[(int)bufftype].SetActive(isActive);
    }

    /// <summary>Shows the advert offer for <paramref name="type"/> with the advert's rate.</summary>
    public void Activate_AdRewardAdditionalOJ(ResultRwdType type)
    {
        ShowOnly(Lst_ResultAdditionalRewardOJ, (int)type);
        var rate = "x" + Decimal(Tables.Get_ConstValue(ConstValue_TYPE.Const_ResultRwdGoldExpRateAfterAd));
        for (var i = 0; i < Lst_TextAdRewardRate.Count && i < 2; i++)
            Lst_TextAdRewardRate[i].Text = rate;
    }

    public void Activate_RewardNumNoMarkOJ(ResultRwdType type) => ShowOnly(Lst_NoMarkRewardNumOJ, (int)type);

    public void Activate_RewardNumAdditional(ResultRwdType type) => ShowOnly(Lst_RewardAdditionalOJ, (int)type);

    /// <summary>The advert offer's button: a watched advert brings the increased reward.</summary>
    public void ResponseButton_GetRewardAd() => AdManager.Getsingleton.Reward_Show(Callback_resultRewardAd);

    /// <summary>A watched advert asks the server for the increased reward.</summary>
    public void Callback_resultRewardAd(AdRewardResultKind result)
    {
        if (result == AdRewardResultKind.Success)
            webRequest.GetAdDoubleRwd(Apply_AdditionalRewardFromAd, Callback_AdRewardGainItemProcess);
    }

    public void Callback_AdRewardGainItemProcess(GainItem _gain) => Lst_AdRewardGainItems.Add(_gain);

    /// <summary>Shows the increased reward and withdraws the offer; a failed request leaves both.</summary>
    public void Apply_AdditionalRewardFromAd(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        var number = 0;
        foreach (var gain in Lst_AdRewardGainItems)
            number = gain.ItTp switch
            {
                ITEMTYPE.EXP or ITEMTYPE.GOLD => OrinRewardGoodsNum + gain.num,
                ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL or ITEMTYPE.OPTIONITEM => CardAdvertCount,
                _ => number,
            };
        var target = (int)TargetAdditionalRewardType;
        if (target < Lst_TextRewardNumWithAdditional.Count)
            Lst_TextRewardNumWithAdditional[target].Text = Decimal(number);
        Activate_RewardNumNoMarkOJ(TargetAdditionalRewardType);
        Activate_RewardNumAdditional(TargetAdditionalRewardType);
        Activate_AdRewardAdditionalOJ(ResultRwdType.None);
    }

    static void SetSprite(Image image, string name)
    {
        if (ImageManager.Getsingleton.Get_Sprite(name) is { } sprite)
            image.Sprite = sprite;
    }
}
