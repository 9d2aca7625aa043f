using Tallowick.Client.Lobby.Cards.Draw;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Book;

/// <summary>A card of the guide book: locked until the book records it, at the rank the book records, with its reward mark.</summary>
public sealed class UIItem_GuideBookItemCard : UIItem_DrawItemCard
{
    public Entity m_rewardObj = null!;
    public Image m_gradeBgIcon = null!;
    public Image m_gradeIcon = null!;
    public int m_nItRk;

    static User Player => UserDataManager.instance.user;

    public override void Set_Config(CardInfo cardInfo, bool ischkLock)
    {
        base.Set_Config(cardInfo, ischkLock);
        ReadRank();
    }

    /// <summary>The rank the book records for the card, else the card's own, and its pictures.</summary>
    public void ReadRank()
    {
        if (CardInfo is not { } card)
            return;
        m_nItRk = Player.User_Books.TryGetValue(card.CardIdx, out var book) ? book.ItRk : card.ItRk;
        OptionArt.Show(m_gradeBgIcon, OptionArt.Named(OptionArt.CardBackPrefix, m_nItRk));
        OptionArt.Show(m_gradeIcon, OptionArt.Named(OptionArt.RankIconPrefix, m_nItRk));
    }

    public void Set_Lock(bool bOn) => lockOJ.SetActive(bOn);

    public void ResponseBtn_Reward()
    {
        if (CardInfo is { } card && Player.User_Books.TryGetValue(card.CardIdx, out var book))
            UI_GuideBook.Getsingleton.GetReward((int)book.ItTbIdx, book.ItRk);
    }

    public void ResponseBtn_CardInfo()
    {
        if (CardInfo is { } card)
            UI_GuideBook.Getsingleton.OpenCardInfo(card, Math.Max(0, m_nItRk - card.ItRk));
    }
}
