/*
 * Draws the detail view of one card and handles its lock button and closing. Set_CardDetailView
 * picks the drawing for the wanted kind, then sets the model or card picture, the buttons and the
 * visible sub-panel. For plain information, the card's values are worked out from the tables by
 * rank and level, written through SetNumber, and only then changed by the fitted options.
 * SetNumber and Adjust share baseValues, which holds the number behind each label. A lock change
 * goes to the server, and its reply redraws the view from the refreshed collection.
 */
using System.Globalization;
using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>The detail view: a card's name, rank, level and values with its fitted options, its model, and the lock.</summary>
public sealed partial class UI_Card
{
    public const int LockedText = 12;
    public const int UnlockedText = 13;
    const int ShieldNameText = 195;
    const int FlightNameText = 196;
    const int RageNameText = 192;
    const int SummonNameText = 197;
    /// <summary>
    /// Added to a skill index to get a text id: skill 7 has its name at 10007 and its description
    /// at 11007.
    /// </summary>
    const int SkillNameTextOffset = 10000;
    const int SkillDescriptionTextOffset = 11000;
    const string Favourable = "<color=#00FF00>{0}</color>";
    const string Unfavourable = "<color=#FF3E3E>{0}</color>";
    const string SkillIconPrefix = "battle_skill_";
    static readonly Vector3 WeaponOnStage = new(-0.4f, 0.75f, 0);
    static readonly Vector3 WeaponTurn = new(0, 90, 0);
    const float WeaponScale = 1.9f;

    /// <summary>
    /// Option effects of the card on view and their amounts, rebuilt by Set_DetailView and read by
    /// ApplyOptionEffects.
    /// </summary>
    public Dictionary<OptionEffectKind, float> UserOptionItemValueDic = [];

    /// <summary>
    /// Null until DetailView_ViewImage first needs it; the same cell is then filled again for later
    /// cards.
    /// </summary>
    [Optional]
    public UIItem_CardElement? DetailViewCard;

    public Entity DetailViewParentOJ = null!;
    /// <summary>
    /// Sub-panels in the order of CardDetailViewKind, since Activate_DetailViewOJ compares the
    /// position with the enum number.
    /// </summary>
    public List<Entity> Lst_DetailViewSubjectOJ = [];
    public List<Entity> Lst_DetailAbilityOJ = [];
    /// <summary>
    /// Buttons in the order of DetailInfoButtonKind, which is used as the index.
    /// </summary>
    public List<Entity> Lst_DetailInfoBtnOJ = [];
    public Entity TrainningBtnOJ = null!;
    public Entity CardLockBtnOJ = null!;
    public List<Entity> Lst_CardLockBtnTxtOJ = [];
    public Entity DetailLockOJ = null!;
    public Entity ItemCardViewRenderOJ = null!;
    public Transform ViewImageLocationTr = null!;
    public SelecterSector DetailViewSelector = null!;
    public Entity OpItemUnEquipBtnObj = null!;
    public Label Text_ItemName = null!;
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
    public Label Text_SkillDescrip = null!;
    public Label Text_SkillAtk = null!;
    public Label Text_SkillCoolTm = null!;
    public Label Text_SkillRunningTm = null!;
    public Label Text_SkillSubAbility = null!;
    public Label Text_SkillSubAbilityName = null!;
    public Entity SkillSubAbilityOJ = null!;
    public Image Image_Rank = null!;
    public Image Image_SkillIcon = null!;

    /// <summary>The labels' plain numbers, kept so that a second option effect on one label still reads a number.</summary>
    readonly Dictionary<Label, (float Value, bool Percent)> baseValues = [];

    /// <summary>
    /// Says which option effects change which label, and for which cards. HeroOrSkill rows apply to
    /// heroes and skill cards, Weapon rows to weapons and HeroOnly rows to heroes; Rounded limits
    /// the result to three decimals. Being static, the table holds label names in place of labels,
    /// and LabelNamed turns them into the screen's own. "SkillDamage" is no field name: it stands
    /// for two labels and is handled in ApplyOptionEffects.
    /// </summary>
    static readonly (
        OptionEffectKind[] Effects,
        bool HeroOrSkill,
        bool Weapon,
        bool HeroOnly,
        bool Rounded,
        string Label
    )[] EffectLabels =
    [
        (
            [
                OptionEffectKind.MainSkillDamage_P,
                OptionEffectKind.MainSkillDamage_N,
                OptionEffectKind.SubSkillDamage_P,
                OptionEffectKind.SubSkillDamage_N,
            ],
            true,
            false,
            false,
            false,
            "SkillDamage"
        ),
        (
            [
                OptionEffectKind.MainSkillRunningTm_P,
                OptionEffectKind.MainSkillRunningTm_N,
                OptionEffectKind.SubSkillRunningTm_P,
                OptionEffectKind.SubSkillRunningTm_N,
            ],
            true,
            false,
            false,
            true,
            nameof(Text_SkillRunningTm)
        ),
        (
            [
                OptionEffectKind.MainSkillCoolTm_P,
                OptionEffectKind.MainSkillCoolTm_N,
                OptionEffectKind.SubSkillCoolTm_P,
                OptionEffectKind.SubSkillCoolTm_N,
            ],
            true,
            false,
            false,
            true,
            nameof(Text_SkillCoolTm)
        ),
        ([OptionEffectKind.WpnPower_P, OptionEffectKind.WpnPower_N], false, true, false, false, nameof(Text_WpnAtk)),
        (
            [OptionEffectKind.WpnAtkRange_P, OptionEffectKind.WpnAtkRange_N],
            false,
            true,
            false,
            true,
            nameof(Text_WpnRange)
        ),
        (
            [OptionEffectKind.WpnAtkSpeed_P, OptionEffectKind.WpnAtkSpeed_N],
            false,
            true,
            false,
            true,
            nameof(Text_WpnAtkSpeed)
        ),
        (
            [OptionEffectKind.WpnMobility_P, OptionEffectKind.WpnMobility_N],
            false,
            true,
            false,
            true,
            nameof(Text_WpnMobility)
        ),
        ([OptionEffectKind.MaxHP_P, OptionEffectKind.MaxHP_N], false, false, true, false, nameof(Text_Hp)),
        (
            [OptionEffectKind.MoveSpeed_P, OptionEffectKind.MoveSpeed_N],
            false,
            false,
            true,
            true,
            nameof(Text_MoveSpeed)
        ),
    ];

    public void Set_CardDetailView(CardDetailViewKind detailKnd, CardInfo viewTargetCardinfo)
    {
        NowDetailViewKnd = detailKnd;
        switch (detailKnd)
        {
            case CardDetailViewKind.DetailInfo:
                Set_DetailView(viewTargetCardinfo);
                break;
            case CardDetailViewKind.CombineSuccess:
                Set_CombinationSuccessView(viewTargetCardinfo);
                break;
            case CardDetailViewKind.UpgredeSuccess:
                Set_UpgradeSuccessView(viewTargetCardinfo);
                break;
        }
        // The unequip button is hidden whatever the kind; a caller that wants it must show it
        // after this call.
        OpItemUnEquipBtnObj.SetActive(false);
        HandOptionPanelCard(viewTargetCardinfo);
        DetailView_ViewImage(detailKnd, viewTargetCardinfo);
        UI_Top.Getsingleton.Active_TopUI(false);
        var info = detailKnd == CardDetailViewKind.DetailInfo;
        TrainningBtnOJ.SetActive(info);
        CardLockBtnOJ.SetActive(info);
        // The text names what a tap will do, so a locked card shows the Unlock text.
        Activate_CardLockTextOJ(viewTargetCardinfo.LockFlag ? CardLockBtnState.Unlock : CardLockBtnState.Lock);
        Activate_DetailViewOJ(detailKnd);
        // The parent is shown last, once its contents are set.
        DetailViewParentOJ.SetActive(true);
    }

    /// <summary>Shows a sub-panel of the detail view; the option panel comes here for its own information and back.</summary>
    public void Set_CardDetailView(CardDetailViewKind detailKnd)
    {
        NowDetailViewKnd = detailKnd;
        // Going back to the card's information redraws it in full, from the collection's present
        // copy, because its options may have changed meanwhile. Other kinds only switch the
        // sub-panel.
        if (detailKnd == CardDetailViewKind.DetailInfo && NowSelectCardInfo is { } card)
            Set_CardDetailView(detailKnd, CardOfScreen(card));
        Activate_DetailViewOJ(detailKnd);
    }

    /// <summary>The card as the screen's collection holds it now, else the copy given.</summary>
    CardInfo CardOfScreen(CardInfo card) => GetCardInfo(card.GainCardIdx, card.CardKnd) ?? card;

    public void Set_DetailView(CardInfo card)
    {
        // Starts from an empty dictionary, so that effects of the card shown before do not carry
        // over.
        UserOptionItemValueDic = [];
        foreach (var item in Player.GetEquipedOptionItemsTheseSlots(card.CardIdx, card.GainCardIdx))
            StaticMethod.SetUserOptionItemValue(UserOptionItemValueDic, item.OpIdx, item.ItRk, item.ItOpRks);
        // Combining is offered at the highest level while a rank remains above, and upgrading
        // below that level. A card at both limits gets neither button.
        var combine = card.RefLv >= MAX_UPGREDE_LV && card.ItRk < TopRank;
        switch (card.CardKnd)
        {
            case CardListKind.Hero:
                DrawHero(card);
                break;
            case CardListKind.Weapon:
                DrawWeapon(card);
                break;
            default:
                DrawSkillCard(card);
                break;
        }
        // Must follow the drawing above, because Adjust starts from the numbers that SetNumber
        // stored there.
        ApplyOptionEffects(card.CardKnd);
        Activate_DetailAbilityOJ(card.CardKnd);
        Activate_DetailButtonOJ(DetailInfoButtonKind.Upgrede, !combine && card.RefLv < MAX_UPGREDE_LV);
        Activate_DetailButtonOJ(DetailInfoButtonKind.Combine, combine);
        Activate_DetailButtonOJ(DetailInfoButtonKind.Equipment, !IsEquipped(card.CardKnd, card.GainCardIdx));
    }

    /// <summary>The highest rank: the rank table's last row, five without one.</summary>
    int TopRank
    {
        get
        {
            var top = 0;
            foreach (var rank in Tables.Infos_Ranks.Keys)
                top = Math.Max(top, rank);
            // A result of 0 means that the loop found no rank above 0, as with an empty table; the
            // default then stands in.
            return top == 0 ? DefaultTopRank : top;
        }
    }

    const int DefaultTopRank = 5;

    /// <summary>
    /// Shorthand for the growth formula, with its last argument fixed at 1. The caller chooses
    /// whether lv is a rank alone or the joint level from Acc.
    /// </summary>
    static float Grown(float v, int lv, bool round, float rate) => StaticMethod.Get_nextSpec(v, lv, round, rate, 1);

    /// <summary>
    /// Joins rank and level into one accumulated level. Health, attack and the growing skill values
    /// use it, while move speed, critical and cool time go by rank alone.
    /// </summary>
    static int Acc(int rank, int level) => StaticMethod.GetCardAbltyAccumulatedLv(rank, level);

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark whatever the device's language.
    /// </summary>
    static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Stores the number as well as drawing it, so labels that options can change must be written
    /// through here. A given text replaces only what is shown, not the stored number.
    /// </summary>
    void SetNumber(Label label, float value, bool percent = false, string? text = null)
    {
        baseValues[label] = (value, percent);
        label.Text = text ?? (percent ? Num(value) + "%" : Num(value));
    }

    void DrawHero(CardInfo card)
    {
        // If the table has no such unit, the method leaves before touching a label.
        if (!Tables.Infos_units.TryGetValue((uint)card.CardIdx, out var unit))
            return;
        Text_ItemName.Text = TextDataManager.GetTextData((int)unit.UnitIdx);
        DrawRankAndLevel(card);
        // One rate serves the values that grow with the accumulated level; those that grow by rank
        // use a fixed 0.1.
        var rate = DefineKey.UPG_ABLT_RATE;
        SetNumber(Text_Hp, Grown(unit.Hp, Acc(card.ItRk, card.RefLv), true, rate));
        SetNumber(Text_MoveSpeed, Grown(unit.MvSpeed, card.ItRk, false, 0.1f));
        // The hero's skill is drawn with the hero's own rank and level, since the card passed on
        // is the hero.
        if (Tables.Get_SkillInfo(unit.UnitSkillIdx) is { } skill)
            DrawSkillValues(skill, card);
    }

    void DrawWeapon(CardInfo card)
    {
        if (!Tables.Infos_weapons.TryGetValue((uint)card.CardIdx, out var weapon))
            return;
        Text_ItemName.Text = TextDataManager.GetTextData((int)weapon.WpnIdx);
        DrawRankAndLevel(card);
        Text_WpnTypeName.Text = Tables.Get_WeaponTypeName(weapon.WpnType);
        SetNumber(Text_WpnAtk, Grown(weapon.AtkMax, Acc(card.ItRk, card.RefLv), true, DefineKey.UPG_ABLT_RATE));
        SetNumber(Text_WpnCiritical, Grown(weapon.Critical, card.ItRk, false, 0.1f));
        // This value and the three after it come straight from the table and do not change with
        // rank or level; only options can alter them.
        SetNumber(Text_WpnAtkSpeed, weapon.AtkSpeed);
        SetNumber(Text_WpnReloadSpeed, weapon.GunReload);
        SetNumber(Text_WpnRange, weapon.AtkRange);
        SetNumber(Text_WpnMobility, weapon.Mobility);
    }

    void DrawSkillCard(CardInfo card)
    {
        if (Tables.Get_SkillInfo((uint)card.CardIdx) is not { } skill)
            return;
        Text_ItemName.Text = TextDataManager.GetTextData((int)skill.SkillIndex + SkillNameTextOffset);
        DrawRankAndLevel(card);
        DrawSkillValues(skill, card);
    }

    /// <summary>
    /// Shared by heroes and skill cards: the skill gives the base values, and the card gives the
    /// rank and level they grow by.
    /// </summary>
    void DrawSkillValues(Infos_Skill skill, CardInfo card)
    {
        var acc = Acc(card.ItRk, card.RefLv);
        var rate = DefineKey.UPG_ABLT_RATE;
        Image_SkillIcon.Sprite = ImageManager.Getsingleton.Get_Sprite(
            SkillIconPrefix + skill.SkillIndex.ToString(CultureInfo.InvariantCulture)
        );
        Text_SkillDescrip.Text = TextDataManager.GetTextData((int)skill.SkillIndex + SkillDescriptionTextOffset);
        // The value grows only if the skill's LvUpType names it; otherwise the table value is
        // shown at any level.
        SetNumber(
            Text_SkillAtk,
            Grows(skill, SkillLvUpType.SkillVal1) ? Grown(skill.SkillVal1, acc, true, rate) : skill.SkillVal1
        );
        // Cool time goes by rank with a negative rate, and does not depend on LvUpType.
        SetNumber(Text_SkillCoolTm, Grown(skill.CoolTime, card.ItRk, true, -0.1f));
        var running = Grows(skill, SkillLvUpType.RunningTm)
            ? Grown(skill.RunningTime, acc, true, rate)
            : skill.RunningTime;
        // Only the text is cut to one decimal: a running time of 3.14 shows as 3.1, but an option
        // effect still starts from 3.14.
        SetNumber(Text_SkillRunningTm, running, false, running.ToString("f1", CultureInfo.InvariantCulture));
        SkillSubAbilityOJ.SetActive(Tables.IsHaveSubAbliltySkill(skill));
        Text_SkillSubAbilityName.Text = GetSkillSubAbilityName(skill.SkillKnd);
        var sub = Grows(skill, SkillLvUpType.SkillVal2) ? Grown(skill.SkillVal2, acc, true, rate) : skill.SkillVal2;
        // The second value of a RAGE skill is a percentage; the flag is stored too, so Adjust can
        // add the sign again.
        SetNumber(Text_SkillSubAbility, sub, skill.SkillKnd == SKILL_TYPE.RAGE);
    }

    /// <summary>
    /// LvUpType is a set of bits, so several values can grow at once: 5 is binary 101, which
    /// matches kinds 1 and 4 but not 2.
    /// </summary>
    static bool Grows(Infos_Skill skill, SkillLvUpType kind) => (skill.LvUpType & (int)kind) != 0;

    void DrawRankAndLevel(CardInfo card)
    {
        Image_Rank.Sprite = ImageManager.Getsingleton.Get_Sprite(
            UIItem_CardElement.ClassIconPrefix + card.ItRk.ToString(CultureInfo.InvariantCulture)
        );
        Text_RankName.Text = Tables.Get_RankName((byte)card.ItRk);
        // At the highest level the number gives way to "Lv.MAX".
        Text_Lv.Text =
            card.RefLv < MAX_UPGREDE_LV ? string.Format(CultureInfo.InvariantCulture, "Lv.{0}", card.RefLv) : "Lv.MAX";
    }

    /// <summary>
    /// Names without an arm of their own fall through to the move speed label, so a new row in
    /// EffectLabels needs an arm here as well.
    /// </summary>
    Label LabelNamed(string name) =>
        name switch
        {
            nameof(Text_SkillRunningTm) => Text_SkillRunningTm,
            nameof(Text_SkillCoolTm) => Text_SkillCoolTm,
            nameof(Text_WpnAtk) => Text_WpnAtk,
            nameof(Text_WpnRange) => Text_WpnRange,
            nameof(Text_WpnAtkSpeed) => Text_WpnAtkSpeed,
            nameof(Text_WpnMobility) => Text_WpnMobility,
            nameof(Text_Hp) => Text_Hp,
            _ => Text_MoveSpeed,
        };

    /// <summary>Changes the values that the fitted options change, green when in the player's favour, red when not.</summary>
    void ApplyOptionEffects(CardListKind kind)
    {
        // Tries each effect on the card against each row; an effect that is listed in no row
        // changes nothing on the view.
        foreach (var (effect, amount) in UserOptionItemValueDic)
        foreach (var row in EffectLabels)
        {
            if (Array.IndexOf(row.Effects, effect) < 0)
                continue;
            // A hero takes both the skill rows and its own rows. Without this check a hero's
            // weapon effects would be written to labels of the hidden weapon panel.
            var fits = kind switch
            {
                CardListKind.Hero => row.HeroOrSkill || row.HeroOnly,
                CardListKind.Weapon => row.Weapon,
                _ => row.HeroOrSkill,
            };
            if (!fits)
                continue;
            // Damage effects change both the main value and the second value of the skill.
            if (row.Label == "SkillDamage")
            {
                Adjust(Text_SkillAtk, effect, amount, row.Rounded);
                Adjust(Text_SkillSubAbility, effect, amount, row.Rounded);
            }
            else
                Adjust(LabelNamed(row.Label), effect, amount, row.Rounded);
        }
    }

    /// <summary>
    /// One option effect on one label. The label's number is the plain value drawn, or the value the previous
    /// effect gave: a coloured text is never read back as a number.
    /// </summary>
    void Adjust(Label label, OptionEffectKind effect, float amount, bool rounded)
    {
        // A label that never went through SetNumber has no number to start from, so it is left
        // alone.
        if (!baseValues.TryGetValue(label, out var drawn))
            return;
        var value = StaticMethod.GetCalcOptionItemEffectValue(drawn.Value, effect, amount);
        if (rounded)
            value = StaticMethod.roundFloat(value, 3);
        // A result of 0 is not shown or stored: the label gets its previous number back, and the
        // next effect starts from that number.
        if (value == 0)
        {
            label.Text = Num(drawn.Value);
            return;
        }
        // The result becomes the start for the next effect on this label: if one effect turns 100
        // into 110, the next is worked out from 110.
        baseValues[label] = (value, drawn.Percent);
        var shown = drawn.Percent ? Num(value) + "%" : Num(value);
        // The colour depends on the effect's number, not on whether the value rose. The last three
        // digits decide: 1150 leaves 150 and is green, 1250 leaves 250 and is red.
        label.Text = string.Format(
            CultureInfo.InvariantCulture,
            (int)effect % 1000 <= 200 ? Favourable : Unfavourable,
            shown
        );
    }

    /// <summary>
    /// Skill kinds without an arm get an empty name. The three summoned kinds share one text.
    /// </summary>
    public static string GetSkillSubAbilityName(SKILL_TYPE skilltype) =>
        skilltype switch
        {
            SKILL_TYPE.SHIELD => TextDataManager.GetTextData(ShieldNameText),
            SKILL_TYPE.FLYING => TextDataManager.GetTextData(FlightNameText),
            SKILL_TYPE.RAGE => TextDataManager.GetTextData(RageNameText),
            SKILL_TYPE.ROBOT or SKILL_TYPE.TURRET or SKILL_TYPE.DRONE => TextDataManager.GetTextData(SummonNameText),
            _ => "",
        };

    public void DetailView_ViewImage(CardDetailViewKind detailKnd, CardInfo card)
    {
        ShowModel(card);
        if (DetailViewCard is null)
        {
            DetailViewCard = NewCell(ViewImageLocationTr);
        }
        DetailViewCard?.Set_Config(CardUsingKind.Info, card);
        // Success views and skill cards show the flat card; a hero or weapon in plain information
        // shows the rendered model. The two are switched as opposites so that they do not overlap.
        var asCell = detailKnd != CardDetailViewKind.DetailInfo || card.CardKnd == CardListKind.Skill;
        DetailViewCard?.Entity.SetActive(asCell);
        ItemCardViewRenderOJ.SetActive(!asCell);
        // Skill cards never show the lock mark here, whatever their flag says.
        DetailLockOJ.SetActive(card.CardKnd != CardListKind.Skill && card.LockFlag);
    }

    void ShowModel(CardInfo card)
    {
        // Skill cards have no model to stage, and without a stage there is nothing to set up.
        if (card.CardKnd == CardListKind.Skill || ViewUIMenuController.Getsingleton is not { } stage)
            return;
        if (card.CardKnd == CardListKind.Weapon)
            stage.Set_ViewUIModel(ViewUIModelKind.Weapon, (uint)card.CardIdx, 0);
        else
        {
            // The hero is shown holding the weapon of the unit in use, whichever hero is on view;
            // 0 is passed when that weapon is not among the player's.
            var weapon = Player.User_Weapons.TryGetValue(Player.User_useUnit.GainWpnidex, out var held)
                ? held.WpnIdx
                : 0;
            stage.Set_ViewUIModel(ViewUIModelKind.Unit, (uint)card.CardIdx, weapon);
        }
        stage.ClearDrag();
        // The pose is set after Set_ViewUIModel, because it is applied to the model now on the
        // stage.
        if (card.CardKnd == CardListKind.Weapon)
            LayGunOnStage(stage);
        DetailViewSelector.Set_SelectorDragEvent(stage.StartDragEvent, stage.DragEvent, stage.EndDragEvent);
        // Only a hero has an attack motion to play on a press. This stays null for a weapon, or
        // when the stage has no model or the model lacks the component.
        var hero =
            card.CardKnd == CardListKind.Hero ? stage.MainViewUIMenuOJ?.Entity.GetComponent<ViewUIMenuHero>() : null;
        hero?.End_AttackMotion();
        // The explicit null checks are needed because making a delegate from a method of a null
        // hero would throw.
        DetailViewSelector.Set_SelectorPointEvent(
            hero is null ? null : hero.Doing_AttackMotion,
            hero is null ? null : hero.End_AttackMotion
        );
    }

    /// <summary>A gun lies side-on over the pedestal, at a size that fills a detail view's window.</summary>
    public static void LayGunOnStage(ViewUIMenuController stage)
    {
        // With no model on the stage the call does nothing. The single scale value applies to all
        // three axes.
        if (stage.MainViewUIMenuOJ is { } gun)
            stage.Set_TransformViewObject(gun, WeaponOnStage, WeaponTurn, new Vector3(WeaponScale));
    }

    public void Activate_DetailViewOJ(CardDetailViewKind kind)
    {
        for (var i = 0; i < Lst_DetailViewSubjectOJ.Count; i++)
            Lst_DetailViewSubjectOJ[i].SetActive(i == (int)kind);
    }

    /// <summary>A hero shows its own values and its main skill's; a weapon and a skill their one panel.</summary>
    public void Activate_DetailAbilityOJ(CardListKind knd)
    {
        // A hero lights panels 0 and 2; other kinds light the one panel whose position equals
        // their enum number.
        for (var i = 0; i < Lst_DetailAbilityOJ.Count; i++)
            Lst_DetailAbilityOJ[i].SetActive(knd == CardListKind.Hero ? i is 0 or 2 : i == (int)knd);
    }

    public void Activate_DetailButtonOJ(DetailInfoButtonKind kind, bool isActive)
    {
        // A button missing from the end of the list is skipped, so a shorter list does not throw.
        if ((int)kind < Lst_DetailInfoBtnOJ.Count)
            Lst_DetailInfoBtnOJ[(int)kind].SetActive(isActive);
    }

    public void Activate_CardLockTextOJ(CardLockBtnState knd)
    {
        for (var i = 0; i < Lst_CardLockBtnTxtOJ.Count; i++)
            Lst_CardLockBtnTxtOJ[i].SetActive(i == (int)knd);
    }

    /// <summary>Locks or unlocks the card of the detail view, as the card held at the tap names it.</summary>
    public void ResponseBtn_CardLockChanges()
    {
        if (NowSelectCardInfo is not { } card)
            return;
        // Kept until the reply comes, since the selection may have moved to another card by then.
        lockCard = card;
        // The request carries the wanted state, not the present one: 0 for a card now locked, 1
        // for an unlocked one.
        webRequest.SetCardLock(
            ItemTypeOf(card.CardKnd),
            card.GainCardIdx,
            card.LockFlag ? 0 : 1,
            Complete_CardLockChanges
        );
    }

    CardInfo? lockCard;

    /// <summary>
    /// Kinds other than Hero and Weapon are sent as SKILL.
    /// </summary>
    public static ITEMTYPE ItemTypeOf(CardListKind kind) =>
        kind switch
        {
            CardListKind.Hero => ITEMTYPE.UNIT,
            CardListKind.Weapon => ITEMTYPE.WEAPON,
            _ => ITEMTYPE.SKILL,
        };

    public void Complete_CardLockChanges(WebResultType result)
    {
        if (result != WebResultType.Success || lockCard is not { } asked)
            return;
        // The collection must be refreshed before the card is looked up below, or the old lock
        // flag would be read.
        RefreshUserCardData();
        RefreshVisibleCells();
        Set_CardUI();
        // If the card is no longer in the collection, the lists are already redrawn but the detail
        // view and the toast are skipped.
        if (GetCardInfo(asked.GainCardIdx, asked.CardKnd) is not { } now)
            return;
        // Replaces the selected copy, so that the next tap on the lock button sends the opposite
        // state.
        NowSelectCardInfo = now;
        Set_CardDetailView(CardDetailViewKind.DetailInfo, now);
        // The message follows the flag of the refreshed card, not the state that was asked for.
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPTOAST,
            new UIPopupData("", TextDataManager.GetTextData(now.LockFlag ? LockedText : UnlockedText), null)
        );
    }

    /// <summary>Closes the detail view; with the level check, a target that can go no further ends its mode.</summary>
    public void ResponseBtn_DetailViewOff(bool IsChkCardLv)
    {
        DetailViewParentOJ.SetActive(false);
        UI_Top.Getsingleton.Active_TopUI(true);
        // The view is already closed at this point; the mode check and the tutorial step apply
        // only when asked for, in upgrade or combine mode.
        if (!IsChkCardLv || NowModeKind is not (CardUIModeKind.Upgrade or CardUIModeKind.Combine))
            return;
        // Ranks are whole numbers, so the second test is met from rank 5 on. Either limit is
        // enough to leave the mode.
        if (TargetCardInfo is { } target && (target.RefLv >= MAX_UPGREDE_LV || target.ItRk > 4))
            ResponseBtn_Back();
        // Reached whether or not the mode was left above, and also when there is no target.
        CountTutorialStep(Frame.Tutorial.ItemEquipTutoProcdKind.ProcdEnd);
    }
}
