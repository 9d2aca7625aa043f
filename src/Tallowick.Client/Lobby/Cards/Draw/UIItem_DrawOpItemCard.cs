/*
 * Shows one option item as a tile. Set_UserOpItemInfo stores the record and draws it at once, and
 * Apply_Item does the drawing from whatever record is held.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Draw;

/// <summary>An option item a player can obtain: its icon, its rank background and its name. It keeps the record it is given.</summary>
public class UIItem_DrawOpItemCard : UI_Base
{
    public Entity CardOJ = null!;
    public Label Text_ItemName = null!;
    public Image Image_CardIcon = null!;
    public Image Image_CardClassBg = null!;

    [Optional]
    public User_OptionItem? optionItem;

    public override void set_Open() { }

    public virtual void Set_UserOpItemInfo(User_OptionItem item)
    {
        optionItem = item;
        Apply_Item();
    }

    /// <summary>
    /// Redraws from the held record, so the caller need not pass it again.
    /// </summary>
    public void SetApplyItem() => Apply_Item();

    public void Apply_Item()
    {
        // Before a record is set there is nothing to draw, and the widgets stay as they are.
        if (optionItem is not { } item)
            return;
        // The icon's name is the bare item index, while the background's is built from a prefix
        // and the rank.
        OptionArt.Show(Image_CardIcon, item.OpIdx.ToString(CultureInfo.InvariantCulture));
        OptionArt.Show(Image_CardClassBg, OptionArt.Named(OptionArt.RankBackPrefix, item.ItRk));
        Text_ItemName.Text = TableDataManager.instance.GetOptionItemName(item.OpIdx);
    }
}
