using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Draw;

/// <summary>A card a player can obtain: its picture, its name, and the account level that unlocks it.</summary>
public class UIItem_DrawItemCard : UI_Base
{
    /// <summary>An unlock level from here on is never reached; its label is left out.</summary>
    public const int UnreachableLevel = 100;

    /// <summary>"Unlock Lv.{0}": the level a locked card opens at.</summary>
    public const int UnlockText = 14045;

    [Optional]
    public CardInfo? CardInfo;
    public bool IsChkLock;
    public Image Image_itemIcon = null!;
    public Label Text_CardName = null!;
    public Entity lockOJ = null!;
    public Label Text_cardUnlockLv = null!;

    public override void set_Open() { }

    /// <summary>Shows a copy of the card: later changes to the given record do not reach the tile.</summary>
    public virtual void Set_Config(CardInfo cardInfo, bool ischkLock)
    {
        CardInfo = new CardInfo(cardInfo);
        IsChkLock = ischkLock;
        Chk_CardKind();
        Apply_ItemCard();
    }

    public void Chk_CardKind()
    {
        if (CardInfo is { } card)
            card.CardKnd = CardInfo.Chk_CardKind(card.CardIdx);
    }

    public void Apply_ItemCard()
    {
        if (CardInfo is not { } card)
            return;
        OptionArt.Show(Image_itemIcon, OptionArt.Named(OptionArt.CardPicturePrefix, card.CardIdx));
        ChkCard();
    }

    public void IsViewLock(bool ischkLock)
    {
        IsChkLock = ischkLock;
        ChkCard();
    }

    public void ChkCard()
    {
        if (CardInfo is not { } card)
            return;
        var level = UserDataManager.instance.user.Get_user_goods(ITEMTYPE.LV);
        var tables = TableDataManager.instance;
        int? unlock = card.CardKnd switch
        {
            CardListKind.Hero => tables.Infos_units.GetValueOrDefault((uint)card.CardIdx)?.UnlockLv,
            CardListKind.Weapon => tables.Infos_weapons.GetValueOrDefault((uint)card.CardIdx)?.UnlockLv,
            _ => tables.Infos_Skills.GetValueOrDefault((uint)card.CardIdx)?.UnlockLv,
        };
        var unlockLv = unlock ?? 0;
        var locked = unlock is not null && level < unlockLv;
        Text_CardName.Text = unlock is null ? "" : CardNames.Of(card.CardIdx);
        Text_cardUnlockLv.Text = string.Format(
            CultureInfo.InvariantCulture,
            TextDataManager.GetTextData(UnlockText),
            unlockLv
        );
        Text_cardUnlockLv.Entity.SetActive(locked && unlockLv < UnreachableLevel && IsChkLock);
        lockOJ.SetActive(locked && IsChkLock);
    }
}
