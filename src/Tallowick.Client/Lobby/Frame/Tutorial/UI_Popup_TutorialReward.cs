/*
 * Shows up to three tutorial gifts, taken from the data the popup was opened with. Opening runs in
 * a fixed order: all slots are blanked, the gifts are copied into Lst_RewardItems, then each gift
 * is drawn and its slot switched on. The entity, image and label lists run in parallel, with the
 * slot number as the index into each. A list too short for a slot is passed over, so a layout with
 * fewer widgets shows less instead of throwing.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Tutorial;

/// <summary>The gifts of a finished tutorial section: up to three goods or cards, each in its own slot.</summary>
public sealed class UI_Popup_TutorialReward : PopupBase
{
    public enum RewardItemViewKind
    {
        Good = 0,
        Card = 1,
        /// <summary>
        /// Matches neither Good nor Card, so activating a slot with it turns off both views and the
        /// goods view's parent.
        /// </summary>
        None = 10,
    }

    const int Slots = 3;

    [Optional]
    public Label? Text_PopupName;
    public List<Entity> Lst_RwdItemCardOJ = [];
    public List<Entity> Lst_RwdItemGoodOJ = [];
    public List<Image> Lst_ImageGood = [];
    public List<Label> Lst_TextGoodNum = [];
    public List<Image> Lst_ImageCardClassBg = [];
    public List<Image> Lst_ImageCardIcon = [];
    public List<Image> Lst_ImageCardClassIcon = [];
    public List<Label> Lst_TextCardLv = [];
    public readonly List<GainItem> Lst_RewardItems = [];

    public override void Set_Open()
    {
        base.Set_Open();
        // Blanking comes before filling because Set_Reward only touches slots it uses; after three
        // gifts, an opening with one would still show the old second and third.
        ClearRewardItemOJ();
        Chk_SendedData();
        Set_Reward();
    }

    public void ClearRewardItemOJ()
    {
        for (var slot = 0; slot < Slots; slot++)
            Activate_RewardItemOJ(slot, RewardItemViewKind.None);
    }

    /// <summary>Copies the gifts it was opened with, so later changes to the sender's list never reach it.</summary>
    public void Chk_SendedData()
    {
        Lst_RewardItems.Clear();
        // The check has to pass before the null-forgiving reads below it. Entries that are not a
        // GainItem are skipped.
        if (IsAvailablePopupData())
            foreach (var entry in PopupData!.m_Datas!)
                if (entry is GainItem gain)
                    Lst_RewardItems.Add(gain);
    }

    /// <summary>Each goods or card gift takes the next slot; other kinds take none.</summary>
    public void Set_Reward()
    {
        // Counts gifts shown, not gifts read: gold, an unlisted kind and a weapon fill slots 0 and
        // 1 with no gap.
        var slot = 0;
        foreach (var item in Lst_RewardItems)
        {
            // Further gifts stay in Lst_RewardItems but are not drawn.
            if (slot >= Slots)
                break;
            switch (item.ItTp)
            {
                case ITEMTYPE.GEM or ITEMTYPE.GOLD or ITEMTYPE.EXP or ITEMTYPE.BLACKCOIN or ITEMTYPE.BOX:
                    ApplyGoods(slot, item);
                    Activate_RewardItemOJ(slot++, RewardItemViewKind.Good);
                    break;
                case ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL:
                    ApplyCards(slot, item);
                    Activate_RewardItemOJ(slot++, RewardItemViewKind.Card);
                    break;
            }
        }
    }

    public void ApplyGoods(int idx, GainItem goodsGain)
    {
        if (idx < Lst_ImageGood.Count)
            Lst_ImageGood[idx].Sprite = ImageManager.Getsingleton.Get_Sprite(
                StaticMethod.GetItemTypeIconName(goodsGain.ItTp, ItemIconSizeType.Normal, goodsGain.ItIdx)
            );
        if (idx < Lst_TextGoodNum.Count)
            Lst_TextGoodNum[idx].Text = string.Format(CultureInfo.InvariantCulture, "x{0}", goodsGain.num);
    }

    public void ApplyCards(int idx, GainItem cardGain)
    {
        // Index, level and rank come from the gain object matching the card's kind. If that object
        // is null the last arm applies: the item's own index at level 1, rank 1.
        var (index, level, rank) = cardGain.ItTp switch
        {
            ITEMTYPE.UNIT when cardGain.GainUnit is { } u => ((long)u.Unitidx, (int)u.RefLv, (int)u.ItRk),
            ITEMTYPE.WEAPON when cardGain.GainWeapon is { } w => (w.WpnIdx, w.RefLv, w.ItRk),
            ITEMTYPE.SKILL when cardGain.GainSkill is { } s => (s.SkillIdx, s.RefLv, s.ItRk),
            _ => ((long)cardGain.ItIdx, 1, 1),
        };
        var images = ImageManager.Getsingleton;
        if (idx < Lst_ImageCardClassBg.Count)
            Lst_ImageCardClassBg[idx].Sprite = images.Get_Sprite(Named("ClassBacground_", rank));
        if (idx < Lst_ImageCardClassIcon.Count)
            Lst_ImageCardClassIcon[idx].Sprite = images.Get_Sprite(Named("ClassIcon_", rank));
        if (idx < Lst_ImageCardIcon.Count)
            Lst_ImageCardIcon[idx].Sprite = images.Get_Sprite(Named("cardthumbnail_", index));
        if (idx < Lst_TextCardLv.Count)
            Lst_TextCardLv[idx].Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);
    }

    /// <summary>
    /// Builds a sprite name, so "ClassIcon_" with 3 gives "ClassIcon_3"; the invariant culture
    /// keeps the digits and sign the same on every device.
    /// </summary>
    static string Named(string prefix, long number) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix, number);

    /// <summary>
    /// Card and goods views exclude each other. The parent is reached through the goods entity and
    /// stays on for a card too, since only None turns it off.
    /// </summary>
    public void Activate_RewardItemOJ(int idx, RewardItemViewKind knd)
    {
        if (idx < Lst_RwdItemCardOJ.Count)
            Lst_RwdItemCardOJ[idx].SetActive(knd == RewardItemViewKind.Card);
        if (idx < Lst_RwdItemGoodOJ.Count)
        {
            Lst_RwdItemGoodOJ[idx].SetActive(knd == RewardItemViewKind.Good);
            // An empty slot leaves the row, so the gifts that remain stand centred.
            Lst_RwdItemGoodOJ[idx].Transform.Parent?.Entity.SetActive(knd != RewardItemViewKind.None);
        }
    }

    public override void Set_Close() => base.Set_Close();
}
