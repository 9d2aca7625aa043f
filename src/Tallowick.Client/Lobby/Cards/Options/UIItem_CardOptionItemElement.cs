/*
 * Draws one option item and turns a tap on it into a call on the open CardOptionUI. Set_Config
 * stores the item and the place the cell serves (UsingKnd), then ApplyOptionItem derives the
 * equipped, picked and disabled flags from the user's records and the panel and switches the
 * marks. The picks themselves live in the panel's MaterialLst, so the marks are as fresh as the
 * last ApplyOptionItem. OptionItemClick goes by UsingKnd: a material cell gives its item back, an
 * inventory cell picks, drops or opens it.
 */
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>
/// One option item in the inventory, among the combine or change materials, or in the sell list: its art
/// and marks, and the tap that picks, drops or opens it for the window that is open.
/// </summary>
public sealed class UIItem_CardOptionItemElement : OptionPress
{
    public Image Image_OptionClassBack = null!;
    public Image Image_OptionItemIcon = null!;
    public Image Image_OptionClassIcon = null!;
    public Entity EquipOJ = null!;
    public Entity LockOJ = null!;
    public Entity SelectOJ = null!;
    public Entity DiableOJ = null!;
    public Entity OpItemBodyOJ = null!;
    public Image Image_EquipCardClassBg = null!;
    public Image Image_EquipCardIcon = null!;

    [Optional]
    public CardOpItemData? CardOpItemData;
    public bool IsEquip;
    public bool IsAssigend;
    public bool IsEmpty = true;
    public bool IsDisable;

    [Optional]
    public CardInfo? CardInfoOfOpEquipItem;
    public OpItemUsingKind UsingKnd = OpItemUsingKind.None;

    static User Player => UserDataManager.instance.user;

    static CardOptionUI? Panel => CardOptionUI.Getsingleton;

    /// <summary>
    /// The three fields must be set before ApplyOptionItem, which reads them all and returns early
    /// while the item is null.
    /// </summary>
    public void Set_Config(CardOpItemData userOptionItem, OpItemUsingKind _usingKnd)
    {
        CardOpItemData = userOptionItem;
        UsingKnd = _usingKnd;
        IsEmpty = false;
        ApplyOptionItem();
    }

    /// <summary>
    /// Hides the body and makes the cell deaf to taps. UsingKnd and the flags keep their last
    /// values until the next Set_Config.
    /// </summary>
    public void SetEmpty()
    {
        IsEmpty = true;
        CardOpItemData = null;
        OpItemBodyOJ.SetActive(false);
    }

    public void ApplyOptionItem()
    {
        if (CardOpItemData is not { } item)
            return;
        OptionArt.Draw(Image_OptionClassBack, Image_OptionItemIcon, Image_OptionClassIcon, item);
        // Cleared first, since a reused cell may still hold true from its previous item and the
        // lookup below can miss. Material cells skip the lookup and so show no equipped mark.
        IsEquip = false;
        if (UsingKnd == OpItemUsingKind.Inven && Player.User_OptionItems.TryGetValue(item.GainOpIdx, out var record))
        {
            // An EqItIdx of 0 means that no card wears the item; otherwise EqItTp tells which of
            // the user's collections the index belongs to.
            IsEquip = record.EqItIdx != 0;
            if (IsEquip)
            {
                var card = GetCardRankOfEquipOpItem(record.EqItTp, record.EqItIdx);
                OptionArt.Show(Image_EquipCardClassBg, OptionArt.Named(OptionArt.CardBackPrefix, card.ItRk));
                OptionArt.Show(Image_EquipCardIcon, OptionArt.Named(OptionArt.CardPicturePrefix, card.CardIdx));
            }
        }
        EquipOJ.SetActive(IsEquip);
        IsAssigend = UsingKnd == OpItemUsingKind.Inven && IsAssignedOpItem();
        SelectOJ.SetActive(IsAssigend);
        // All four conditions must hold. A material cell is left out, so an item on the excluded
        // list is greyed in the inventory but not in its material place.
        IsDisable =
            Panel is { } panel
            && panel.OptionInventoryUI.IsOpenWindowForFunctionall()
            && UsingKnd != OpItemUsingKind.Mat
            && panel.OptionInventoryUI.IsContainInOpItemExceptLst(item.GainOpIdx);
        DiableOJ.SetActive(IsDisable);
        LockOJ.SetActive(item.LockFlg);
        OpItemBodyOJ.SetActive(!IsEmpty);
    }

    /// <summary>The card that wears an item, from the user's records; all zero when it is not found.</summary>
    public CardInfo GetCardRankOfEquipOpItem(ITEMTYPE cardType, ushort gainIdx)
    {
        // One CardInfo is reused by all calls on this cell, so a result must be read before the
        // next call overwrites it. The zeros wipe the previous wearer, because no case below runs
        // when the index is not found.
        CardInfoOfOpEquipItem ??= new CardInfo(0, 0, 0, 0, 0, false, 0);
        var card = CardInfoOfOpEquipItem;
        card.Init(0, 0, 0, 0, 0, false);
        switch (cardType)
        {
            case ITEMTYPE.UNIT when Player.User_Units.TryGetValue(gainIdx, out var unit):
                card.Init(unit.GainIndex, (int)unit.Unitidx, unit.RefLv, unit.ItRk, unit.RefExp, unit.LockFlg);
                break;
            case ITEMTYPE.WEAPON when Player.User_Weapons.TryGetValue(gainIdx, out var weapon):
                card.Init(
                    (int)weapon.GainWpnIdx,
                    (int)weapon.WpnIdx,
                    weapon.RefLv,
                    weapon.ItRk,
                    weapon.RefExp,
                    weapon.LockFlg
                );
                break;
            case ITEMTYPE.SKILL when Player.User_Skills.TryGetValue(gainIdx, out var skill):
                card.Init(
                    skill.GainSkillIdx,
                    (int)skill.SkillIdx,
                    skill.RefLv,
                    skill.ItRk,
                    skill.RefExp,
                    skill.LockFlg
                );
                break;
        }
        return card;
    }

    /// <summary>
    /// Without a panel the lookup yields null, and the comparison with true turns that into false.
    /// </summary>
    public bool IsAssignedOpItem() => CardOpItemData is { } item && Panel?.MaterialLst.Contains(item.GainOpIdx) == true;

    public override void OptionItemClick()
    {
        if (Panel is not { } panel || CardOpItemData is not { } item || IsEmpty)
            return;
        // A tap on a material cell can only give the item back. The windows are tested in a fixed
        // order, and the first one in view takes it.
        if (UsingKnd == OpItemUsingKind.Mat)
        {
            if (panel.IsIncludeViewWindow(CardOptionWindowKind.CombInfo))
                panel.RemoveMatInCombination(item);
            else if (panel.IsIncludeViewWindow(CardOptionWindowKind.ChangeInfo))
                panel.RemoveMatInChanges(item);
            else if (panel.IsIncludeViewWindow(CardOptionWindowKind.SellInfo))
                panel.RemoveMatInSell(item);
            return;
        }
        if (UsingKnd != OpItemUsingKind.Inven)
            return;
        if (panel.IsIncludeViewWindow(CardOptionWindowKind.CombInfo))
            Pick(panel.AddMatInCombination, panel.RemoveMatInCombination, item);
        else if (panel.IsIncludeViewWindow(CardOptionWindowKind.ChangeInfo))
            Pick(panel.AddMatInChanges, panel.RemoveMatInChanges, item);
        else if (panel.IsIncludeViewWindow(CardOptionWindowKind.SellInfo))
            Pick(panel.AddMatInSell, panel.RemoveMatInSell, item);
        else
            panel.OpenWindowView(CardOptionWindowKind.SelectItInfo, item);
    }

    /// <summary>
    /// An equipped item is refused by the flag of the last drawing, while the picked state is asked
    /// of the panel at the tap. So a first tap adds the item and a second one removes it.
    /// </summary>
    void Pick(Action<CardOpItemData> add, Action<CardOpItemData> remove, CardOpItemData item)
    {
        if (IsEquip)
            return;
        if (IsAssignedOpItem())
            remove(item);
        else
            add(item);
    }

    public override void SetToolTip(bool isActive)
    {
        if (Panel is { } panel)
            panel.OptionInventoryUI.SetOptionItemToolTipInInventory(isActive, Transform, CardOpItemData);
    }
}
