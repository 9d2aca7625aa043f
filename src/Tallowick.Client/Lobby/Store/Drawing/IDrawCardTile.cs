using Tallowick.Client.Web.Model.Cards;

namespace Tallowick.Client.Lobby.Store.Drawing;

/// <summary>A tile of the box detail view that shows a card a box can give, with its lock by account level.</summary>
public interface IDrawCardTile
{
    void Set_Config(CardInfo cardInfo, bool ischkLock);

    void IsViewLock(bool ischkLock);
}
