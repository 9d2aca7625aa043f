/*
 * Shows one option item in the book grid and passes taps on to UI_GuideBook.
 * UI_GuideBook.FillOptions calls Set_UserOpItemInfo again on each showing, so a rank newly
 * recorded in User_Books reaches the pictures.
 */
using Tallowick.Client.Lobby.Cards.Draw;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Book;

/// <summary>An option item of the guide book: locked until the book records it, at the rank the book records, with its reward mark.</summary>
public sealed class UIItem_GuideBookOpItemCard : UIItem_DrawOpItemCard
{
    public Entity m_lockObj = null!;
    public Entity m_rewardObj = null!;
    public Image m_gradeIcon = null!;
    /// <summary>
    /// The rank in the pictures: the book's when it has an entry, else the item's own.
    /// </summary>
    public int m_nItRk;

    static User Player => UserDataManager.instance.user;

    public override void Set_UserOpItemInfo(User_OptionItem item)
    {
        base.Set_UserOpItemInfo(item);
        m_nItRk = Player.User_Books.TryGetValue((int)item.OpIdx, out var book) ? book.ItRk : item.ItRk;
        OptionArt.Show(Image_CardClassBg, OptionArt.Named(OptionArt.RankBackPrefix, m_nItRk));
        OptionArt.Show(m_gradeIcon, OptionArt.Named(OptionArt.RankIconPrefix, m_nItRk));
    }

    public void Set_Lock(bool bOn) => m_lockObj.SetActive(bOn);

    public void ResponseBtn_Reward()
    {
        if (optionItem is { } item && Player.User_Books.TryGetValue((int)item.OpIdx, out var book))
            UI_GuideBook.Getsingleton.GetReward((int)book.ItTbIdx, book.ItRk);
    }

    public void ResponseBtn_CardInfo()
    {
        // The detail view wants steps above the item's own rank: own rank 2 and book rank 4 pass
        // 2, which it adds back to show 4.
        if (optionItem is { } item)
            UI_GuideBook.Getsingleton.OpenOptionCardInfo(item, Math.Max(0, m_nItRk - item.ItRk));
    }
}
