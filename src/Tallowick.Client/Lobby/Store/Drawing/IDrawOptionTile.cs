using Tallowick.Client.Web.Model.Cards;

namespace Tallowick.Client.Lobby.Store.Drawing;

/// <summary>A tile of the box detail view that shows an option item a box can give.</summary>
public interface IDrawOptionTile
{
    void Set_UserOpItemInfo(User_OptionItem item);
}
