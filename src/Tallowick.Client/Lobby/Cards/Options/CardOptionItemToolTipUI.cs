/*
 * Fills a small panel with an option item's rank icon, name and effect lines. Show is the entry
 * point: it stores the item, and ApplyTooltipInfo draws from what was stored.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>The tip a held option cell or slot shows: the item's rank, name and effects.</summary>
public sealed class CardOptionItemToolTipUI : UI_Base
{
    public Image Image_ItemClassIcon = null!;
    public Label Text_ItemName = null!;
    public List<Label> Lst_TextOpAbilityDescript = [];

    [Optional]
    public CardOpItemData? TargetOpItemData;

    public override void set_Open() { }

    public void ApplyTooltipInfo()
    {
        // Does nothing until Show has stored an item.
        if (TargetOpItemData is not { } item)
            return;
        OptionArt.Show(Image_ItemClassIcon, OptionArt.Named(OptionArt.RankIconPrefix, item.ItRk));
        var tables = TableDataManager.instance;
        Text_ItemName.Text = tables.GetOptionItemName(item.OpIdx);
        OptionEffectText.Fill(
            Lst_TextOpAbilityDescript,
            tables.GetOptionItemInfo(item.OpIdx),
            item.ItRk,
            item.ItOpRk,
            OptionEffectText.Tip
        );
    }

    /// <summary>Shows the tip for an item, or hides it.</summary>
    public void Show(bool isActive, CardOpItemData? item)
    {
        // Asking to show a null item hides the tip instead.
        Entity.SetActive(isActive && item is not null);
        if (!isActive || item is null)
            return;
        // Must be stored before ApplyTooltipInfo, which reads the field. Hiding returns earlier
        // and leaves the last item in place.
        TargetOpItemData = item;
        ApplyTooltipInfo();
        Transform.SetAsLastSibling();
    }
}
