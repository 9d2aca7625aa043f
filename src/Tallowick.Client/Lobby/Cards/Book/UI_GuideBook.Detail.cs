/*
 * Drives the detail view from one selected item plus two offsets, the rank and level steps added
 * to the item's own values. A book cell opens it through OpenCardInfo or OpenOptionCardInfo, which
 * store the item, reset the offsets and draw everything. The arrow handlers then change an offset
 * and redraw through Set_CardInfo or Set_OpItemInfo, which work out the numbers afresh from the
 * tables. The level limit MAX_UPGREDE_LV is read in the screen's Show, so that has to run before a
 * card is drawn.
 */
using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Cards.Draw;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Core.Utility.StaticMethod;

namespace Tallowick.Client.Lobby.Cards.Book;

/// <summary>
/// The guide book's detail view: a card with its stats through every rank and level, or an option item with
/// its effects as ranges through every rank, the row of rank rewards, and for a card a training start.
/// </summary>
public sealed partial class UI_GuideBook
{
    public enum VIEWTYPE
    {
        CARD = 0,
        OPITEM = 1,
    }

    /// <summary>The highest rank offset: five ranks from the first.</summary>
    public const int TopRankOffset = 4;

    /// <summary>
    /// Added to a skill's index to get its description text: skill 5 reads text 11005.
    /// </summary>
    const int SkillDescriptionOffset = 11000;
    /// <summary>
    /// The three bits are tested against a skill's LvUpType to tell Get_nextSpec which values level
    /// up: 1 the first value, 2 the second, 4 the running time. An LvUpType of 5 marks the first
    /// value and the running time.
    /// </summary>
    const int AttackBit = 1;
    const int SecondValueBit = 2;
    const int RunningTimeBit = 4;
    /// <summary>
    /// Growth rate passed together with the rank, not the accumulated level; a hero's move speed
    /// uses it too.
    /// </summary>
    const float CriticalGrowth = 0.1f;
    const float CoolTimeGrowth = -0.1f;
    /// <summary>
    /// The two option levels whose values form the ends of each effect's range.
    /// </summary>
    const int FirstOptionLevel = 1;
    const int TopOptionLevel = 4;
    const int AbilityLabelFrom = 3;

    [Optional]
    public CardInfo? m_pCardInfoData;

    [Optional]
    public User_OptionItem? m_pOpItemData;
    /// <summary>
    /// Selects which of the two items above is current. Opening one kind leaves the other's data in
    /// place, so code must test this and not which field is null.
    /// </summary>
    public VIEWTYPE m_viewType;
    /// <summary>
    /// Steps above the item's own rank, not a rank itself; Rank adds the two.
    /// </summary>
    public int m_nAddRk;
    public int m_nAddLv;

    /// <summary>Index 0 the card view, 1 the option view.</summary>
    public List<Entity> m_viewObj = [];
    public List<Entity> m_infoViewObj = [];

    /// <summary>0 and 2 step down, 1 and 3 step up.</summary>
    public List<Entity> m_arrowObj = [];
    public SelecterSector DetailViewSelector = null!;
    public Entity ItemCardViewRenderOJ = null!;
    public Transform ViewImageLocationTr = null!;

    /// <summary>
    /// Created when the first skill card is shown, then reused and only switched on or off.
    /// </summary>
    [Optional]
    public UIItem_DrawItemCard? DetailViewCard;

    /// <summary>0 hero, 1 weapon, 2 skill.</summary>
    public List<Entity> Lst_DetailAbilityOJ = [];
    public Label Text_ItemName = null!;
    public Image Image_Rank = null!;
    public Label Text_RankName = null!;
    public Label Text_Lv = null!;
    public Label Text_Hp = null!;
    public Label Text_MoveSpeed = null!;
    public Label Text_WpnTypeName = null!;
    public Label Text_WpnAtk = null!;
    public Label Text_WpnCiritical = null!;
    public Label Text_WpnAtkSpeed = null!;
    public Label Text_WpnReloadSpeed = null!;
    public Label Text_WpnRange = null!;
    public Label Text_WpnMobility = null!;
    public Image Image_SkillIcon = null!;
    public Label Text_SkillDescrip = null!;
    public Label Text_SkillAtk = null!;
    public Label Text_SkillCoolTm = null!;
    public Label Text_SkillRunningTm = null!;
    public Entity SkillSubAbilityOJ = null!;
    public Label Text_SkillSubAbility = null!;
    public Label Text_SkillSubAbilityName = null!;
    /// <summary>
    /// In the reward lists, index i stands for the reward of rank i + 1.
    /// </summary>
    public List<Image> m_cardRewardBgList = [];
    public List<Entity> m_cardRewardLockList = [];
    public List<Entity> m_cardRewardCheckList = [];
    public Image m_opItemGradeBackImg = null!;
    public Image m_opItemGradeIconImg = null!;
    public Image m_opItemIconImg = null!;
    public Image m_infoViewOpItemGradeIconImg = null!;

    /// <summary>0 name, 1 rank name, 2 type name, 3 onward one effect each.</summary>
    public List<Label> m_opItemInfoViewTxt = [];
    public List<Image> m_opItemRewardBgList = [];
    public List<Entity> m_opItemRewardLockList = [];
    public List<Entity> m_opItemRewardCheckList = [];

    /// <summary>
    /// Here itRk is the offset above the card's own rank. The item, view type and offsets are set
    /// first because SetArrows and Set_CardInfo read them. The stage model is set only here, so
    /// rank and level steps redraw the numbers without loading it again.
    /// </summary>
    public void OpenCardInfo(CardInfo cardInfo, int itRk)
    {
        m_pCardInfoData = cardInfo;
        m_viewType = VIEWTYPE.CARD;
        m_nAddRk = itRk;
        m_nAddLv = 0;
        ShowView(0);
        SetArrows();
        Set_CardInfo();
        DetailView_ViewImage();
    }

    public void OpenOptionCardInfo(User_OptionItem optionItem, int itRk)
    {
        m_viewType = VIEWTYPE.OPITEM;
        m_nAddRk = itRk;
        m_nAddLv = 0;
        m_pOpItemData = optionItem;
        ShowView(1);
        SetArrows();
        Set_OpItemInfo();
    }

    /// <summary>
    /// Both lists use the same index, so a view and its info panel switch together.
    /// </summary>
    void ShowView(int index)
    {
        m_detailViewObj.SetActive(true);
        for (var i = 0; i < m_viewObj.Count; i++)
            m_viewObj[i].SetActive(i == index);
        for (var i = 0; i < m_infoViewObj.Count; i++)
            m_infoViewObj[i].SetActive(i == index);
    }

    void SetArrows()
    {
        // Even arrows hide at offset 0 and odd ones at offset 4. It depends on the offset alone,
        // so it must run again after each change of m_nAddRk.
        for (var i = 0; i < m_arrowObj.Count; i++)
            m_arrowObj[i].SetActive(i % 2 == 0 ? m_nAddRk != 0 : m_nAddRk != TopRankOffset);
    }

    /// <summary>
    /// Own rank plus offset: a card of rank 1 with offset 3 gives 4. With no item the own rank
    /// counts as 0.
    /// </summary>
    int Rank => m_nAddRk + (m_viewType == VIEWTYPE.OPITEM ? m_pOpItemData?.ItRk ?? 0 : m_pCardInfoData?.ItRk ?? 0);

    int Level => m_nAddLv + (m_pCardInfoData?.RefLv ?? 1);

    static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills the labels from whichever table holds the card's index, then the picture, the ability
    /// panels and the reward row. Without a card it changes nothing.
    /// </summary>
    public void Set_CardInfo()
    {
        if (m_pCardInfoData is not { } card)
            return;
        var rank = Rank;
        var level = Level;
        // Folds rank and level into one number. Values computed from acc respond to both pairs of
        // arrows; those given rank respond to the rank arrows only.
        var acc = GetCardAbltyAccumulatedLv(rank, level);
        var rate = DefineKey.UPG_ABLT_RATE;
        if (Tables.Infos_weapons.GetValueOrDefault((uint)card.CardIdx) is { } weapon)
        {
            Text_ItemName.Text = CardNames.Of(card.CardIdx);
            RankBlock(rank, level);
            Text_WpnTypeName.Text = Tables.Get_WeaponTypeName(weapon.WpnType);
            Text_WpnAtk.Text = Number(Get_nextSpec(weapon.AtkMax, acc, true, rate, 1));
            Text_WpnCiritical.Text = Number(Get_nextSpec(weapon.Critical, rank, false, CriticalGrowth, 1));
            // These four come straight from the table and stay the same at every rank and level.
            Text_WpnAtkSpeed.Text = weapon.AtkSpeed.ToString(CultureInfo.InvariantCulture);
            Text_WpnReloadSpeed.Text = weapon.GunReload.ToString(CultureInfo.InvariantCulture);
            Text_WpnRange.Text = weapon.AtkRange.ToString(CultureInfo.InvariantCulture);
            Text_WpnMobility.Text = weapon.Mobility.ToString(CultureInfo.InvariantCulture);
        }
        var isHero = Tables.Infos_units.GetValueOrDefault((uint)card.CardIdx) is { } unit;
        if (isHero)
        {
            var hero = Tables.Infos_units[(uint)card.CardIdx];
            Text_ItemName.Text = CardNames.Of(card.CardIdx);
            RankBlock(rank, level);
            Text_Hp.Text = Number(Get_nextSpec(hero.Hp, acc, true, rate, 1));
            Text_MoveSpeed.Text = Number(Get_nextSpec(hero.MvSpeed, rank, false, CriticalGrowth, 1));
            // A hero's panel includes the hero's own skill, which is why the panel loop below
            // turns on index 2 as well as 0.
            SkillValues(Tables.Get_SkillInfo(hero.UnitSkillIdx), acc, rank);
        }
        if (card.CardKnd == CardListKind.Skill && Tables.Get_SkillInfo((uint)card.CardIdx) is { } skill)
        {
            Text_ItemName.Text = CardNames.Of(card.CardIdx);
            RankBlock(rank, level);
            SkillValues(skill, acc, rank);
        }
        ShowCardPicture(card, rank, level);
        for (var i = 0; i < Lst_DetailAbilityOJ.Count; i++)
            Lst_DetailAbilityOJ[i]
                .SetActive(
                    card.CardKnd switch
                    {
                        CardListKind.Hero => i == 0 || i == 2,
                        CardListKind.Weapon => i == 1,
                        _ => i == 2,
                    }
                );
        RewardSteps(card.CardIdx, m_cardRewardBgList, m_cardRewardLockList, m_cardRewardCheckList);
    }

    void RankBlock(int rank, int level)
    {
        OptionArt.Show(Image_Rank, OptionArt.Named(OptionArt.RankIconPrefix, rank));
        Text_RankName.Text = Tables.Get_RankName((byte)rank);
        // The limit itself reads as MAX: with a limit of 10, level 9 gives "Lv.9" and level 10
        // gives "Lv.MAX".
        Text_Lv.Text = level < MAX_UPGREDE_LV ? string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level) : "Lv.MAX";
    }

    /// <summary>
    /// Shared by hero and skill cards. A missing skill row leaves the labels as they were.
    /// </summary>
    void SkillValues(Infos_Skill? skill, int acc, int rank)
    {
        if (skill is null)
            return;
        var rate = DefineKey.UPG_ABLT_RATE;
        OptionArt.Show(Image_SkillIcon, OptionArt.Named("battle_skill_", skill.SkillIndex));
        Text_SkillDescrip.Text = TextDataManager.GetTextData((int)skill.SkillIndex + SkillDescriptionOffset);
        // The bit test goes in as the first argument, so Get_nextSpec knows whether this value
        // levels up for the skill.
        Text_SkillAtk.Text = Number(
            Get_nextSpec(IsBelongToBinary(AttackBit, skill.LvUpType), skill.SkillVal1, acc, true, rate, 1)
        );
        // Takes the rank and a negative rate, so level steps do not alter the cool time.
        Text_SkillCoolTm.Text = Number(Get_nextSpec(skill.CoolTime, rank, true, CoolTimeGrowth, 1));
        Text_SkillRunningTm.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:f1}",
            Get_nextSpec(IsBelongToBinary(RunningTimeBit, skill.LvUpType), skill.RunningTime, acc, true, rate, 1)
        );
        var second = Tables.IsHaveSubAbliltySkill(skill);
        // The panel is switched before the early return, so a skill without a second value hides
        // what the previous skill left there.
        SkillSubAbilityOJ.SetActive(second);
        if (!second)
            return;
        Text_SkillSubAbilityName.Text = GetSkillSubAbilityName(skill.SkillKnd);
        var value = Get_nextSpec(IsBelongToBinary(SecondValueBit, skill.LvUpType), skill.SkillVal2, acc, true, rate, 1);
        // Only the RAGE kind's second value is a percentage.
        Text_SkillSubAbility.Text = skill.SkillKnd == SKILL_TYPE.RAGE ? Number(value) + "%" : Number(value);
    }

    /// <summary>A skill card shows its card tile; a hero or weapon turns on the stage behind the view instead.</summary>
    void ShowCardPicture(CardInfo card, int rank, int level)
    {
        var skill = card.CardKnd == CardListKind.Skill;
        if (skill)
        {
            DetailViewCard ??=
                UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_DRAWITEMCARD, ViewImageLocationTr) as UIItem_DrawItemCard;
            // A new CardInfo carries the stepped rank and level to the tile. The selected card
            // keeps its own values, which Rank and Level add the offsets to; writing into it would
            // count the steps twice.
            DetailViewCard?.Set_Config(new CardInfo(0, card.CardIdx, level, rank, 0, false, 0), false);
        }
        // Runs for every kind, so a tile left from an earlier skill card goes away when a hero or
        // weapon is shown.
        DetailViewCard?.Entity.SetActive(skill);
        ItemCardViewRenderOJ.SetActive(!skill);
    }

    public static string GetSkillSubAbilityName(SKILL_TYPE skilltype) =>
        skilltype switch
        {
            SKILL_TYPE.SHIELD => TextDataManager.GetTextData(195),
            SKILL_TYPE.FLYING => TextDataManager.GetTextData(196),
            SKILL_TYPE.RAGE => TextDataManager.GetTextData(192),
            SKILL_TYPE.ROBOT or SKILL_TYPE.TURRET or SKILL_TYPE.DRONE => TextDataManager.GetTextData(197),
            _ => "",
        };

    /// <summary>
    /// Level steps play no part here: each effect is shown as a range over the option levels at the
    /// current rank.
    /// </summary>
    public void Set_OpItemInfo()
    {
        if (m_pOpItemData is not { } item)
            return;
        var rank = Rank;
        OptionArt.Show(m_opItemGradeBackImg, OptionArt.Named(OptionArt.RankBackPrefix, rank));
        OptionArt.Show(m_opItemGradeIconImg, OptionArt.Named(OptionArt.RankIconPrefix, rank));
        OptionArt.Show(m_infoViewOpItemGradeIconImg, OptionArt.Named(OptionArt.RankIconPrefix, rank));
        // The picture's name is the item's index alone, without a prefix.
        OptionArt.Show(m_opItemIconImg, item.OpIdx.ToString(CultureInfo.InvariantCulture));
        // The first three labels are written without a count check, so the list must hold at least
        // three.
        m_opItemInfoViewTxt[0].Text = Tables.GetOptionItemName(item.OpIdx);
        m_opItemInfoViewTxt[1].Text = Tables.Get_RankName((byte)rank);
        m_opItemInfoViewTxt[2].Text = Tables.GetOptionItemTypeName(item.OpIdx);
        var row = Tables.GetOptionItemInfo(item.OpIdx);
        // Each effect with a kind has its own label, wherever it stands among the three.
        for (var i = AbilityLabelFrom; i < m_opItemInfoViewTxt.Count; i++)
        {
            var e = i - AbilityLabelFrom;
            var label = m_opItemInfoViewTxt[i];
            // A missing row, or a label beyond the row's effects, takes the default instead of
            // reading past the array.
            var effect = row is not null && e < row.OtData.Length ? row.OtData[e] : default;
            label.Entity.SetActive(effect.OpTp != OptionEffectKind.None);
            if (effect.OpTp == OptionEffectKind.None)
                continue;
            var low = OptionEffectText.Value(effect, rank, FirstOptionLevel);
            var high = OptionEffectText.Value(effect, rank, TopOptionLevel);
            label.Text = OptionEffectText.Range(effect.OpTp, low, high);
        }
        RewardSteps((int)item.OpIdx, m_opItemRewardBgList, m_opItemRewardLockList, m_opItemRewardCheckList);
    }

    /// <summary>
    /// Shows the book's progress, not the stepped rank. With rewards taken up to 2 and rank 4
    /// reached, indexes 0 and 1 are checked and white, 2 and 3 are open and yellow, and 4 is
    /// locked. An item the book lacks has every step locked and none checked.
    /// </summary>
    void RewardSteps(int idx, List<Image> backs, List<Entity> locks, List<Entity> checks)
    {
        var (taken, reached) = Player.User_Books.TryGetValue(idx, out var book) ? (book.RwdItRk, book.ItRk) : (0, 0);
        for (var i = 0; i < checks.Count; i++)
        {
            var check = i < taken;
            checks[i].SetActive(check);
            // The number of checks sets the length of the row; shorter lock or background lists
            // are skipped past their end.
            if (i < locks.Count)
                locks[i].SetActive(i > reached - 1);
            if (i < backs.Count)
                backs[i].Color = check ? DefineKey.White : DefineKey.Yellow;
        }
    }

    /// <summary>A step to a rank that has no card background does nothing: only ranks 1 to 5 have one.</summary>
    public void ResponseBtn_Arrow(int dir)
    {
        // Tests the rank that would be shown, not the offset: at own rank 1 and offset 4, a step
        // up asks for rank 6 and is dropped.
        var target = Rank + dir;
        if (
            !Core.Images.ImageManager.Getsingleton.IsExistSpriteInContainer(
                OptionArt.Named(OptionArt.CardBackPrefix, target)
            )
        )
            return;
        m_nAddRk += dir;
        if (m_viewType == VIEWTYPE.OPITEM)
            Set_OpItemInfo();
        else
            Set_CardInfo();
        SetArrows();
    }

    public void ResponseBtn_LvArrow(int dir)
    {
        // The 1 is the level that the book's cards are created with. With a limit of 10 and offset
        // 9, a step up gives 11 and is refused.
        if (m_viewType != VIEWTYPE.CARD || 1 + m_nAddLv + dir > MAX_UPGREDE_LV)
            return;
        // The lower bound does the work here: a step down at offset 0 stays at 0. The check above
        // already stops steps past the limit.
        m_nAddLv = Math.Clamp(m_nAddLv + dir, 0, MAX_UPGREDE_LV);
        Set_CardInfo();
    }

    public void DetailView_ViewImage()
    {
        // Skill cards have no stage model; ShowCardPicture gives them a tile instead.
        if (m_pCardInfoData is not { } card || card.CardKnd == CardListKind.Skill)
            return;
        if (ViewUIMenuController.Getsingleton is not { } viewer)
            return;
        if (card.CardKnd == CardListKind.Hero)
        {
            // The hero holds the weapon of the player's equipped set, or index 0 when that weapon
            // is not among the player's own.
            var weapon = Player.User_Weapons.TryGetValue(Player.User_useUnit.GainWpnidex, out var w) ? w.WpnIdx : 0;
            viewer.Set_ViewUIModel(ViewUIModelKind.Unit, (uint)card.CardIdx, weapon);
        }
        else
        {
            viewer.Set_ViewUIModel(ViewUIModelKind.Weapon, (uint)card.CardIdx, 0);
            UI_Card.LayGunOnStage(viewer);
        }
        viewer.ClearDrag();
        DetailViewSelector.Set_SelectorDragEvent(viewer.StartDragEvent, viewer.DragEvent, viewer.EndDragEvent);
        // Looked up only after the model is set, since the attack motion belongs to the hero now
        // on stage. For a weapon the point events are cleared, or a press would still call the
        // handlers of a hero shown before.
        if (
            card.CardKnd == CardListKind.Hero
            && viewer.MainViewUIMenuOJ?.Entity.GetComponent<ViewUIMenuHero>() is { } hero
        )
        {
            hero.End_AttackMotion();
            DetailViewSelector.Set_SelectorPointEvent(hero.Doing_AttackMotion, hero.End_AttackMotion);
        }
        else
            DetailViewSelector.Set_SelectorPointEvent(null, null);
    }

    /// <summary>Trains with the shown card in the player's equipped set.</summary>
    public void ResponseBtn_GoTrainingMode()
    {
        if (m_pCardInfoData is not { } card)
            return;
        var set = Player.User_useUnit;
        var hero = Player.User_Units.TryGetValue(set.GainUnitidx, out var h) ? h.Unitidx : 0;
        var weapon = Player.User_Weapons.TryGetValue(set.GainWpnidex, out var w) ? w.WpnIdx : 0;
        var shown = (uint)card.CardIdx;
        // The shown card replaces its own part of the equipped set. A hero brings its own skill
        // and leaves the other two slots 0; a weapon keeps the equipped hero, that hero's skill
        // and both sub skills; a skill takes the first slot with the others 0.
        var (unit, gun, skills) = card.CardKnd switch
        {
            CardListKind.Hero => (shown, weapon, new uint[] { Tables.Get_UnitSkillIndex(shown), 0, 0 }),
            CardListKind.Weapon => (
                hero,
                shown,
                new[]
                {
                    Tables.Get_UnitSkillIndex(hero),
                    Player.Get_SubSkillIndex(set.GainSkillIndexies[0]),
                    Player.Get_SubSkillIndex(set.GainSkillIndexies[1]),
                }
            ),
            _ => (hero, weapon, new uint[] { shown, 0, 0 }),
        };
        // The join call is given only the battle kind, so the chosen unit, weapon and skills must
        // be stored in the user model before it.
        Player.User_TrainingUnitInfo.Set_TrainingInfo(unit, gun, skills);
        Player.user_Games.battleGameKind = BattleKind.TRAINING;
        Link_Script.i.GamePlay_Send_Quick_Join(BattleKind.TRAINING);
    }
}
