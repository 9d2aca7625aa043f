using Tallowick.Client.Web.Model.Cards;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>
/// Where the equipment-option panel joins the card screen: it is hidden when there are no option items, hears
/// the card the detail view shows, closes with the screen and takes the back button while its window is open.
/// Its own panel sits in the detail view's option sub-panel (<see cref="CardDetailViewKind.OptionInfo"/>).
/// </summary>
public sealed partial class UI_Card
{
    // PENDING: the option panel hides itself here when the option item table is empty.
    void HideOptionPanelWithoutItems() { }

    // PENDING: the option panel is handed the card the detail view shows.
    void HandOptionPanelCard(CardInfo card) { }

    // PENDING: the option panel's back operation, when the screen closes.
    void CloseOptionPanel() { }

    /// <summary>Back while the option information shows: the option panel's window closes, else the detail view.</summary>
    void OptionPanelBack() => Set_CardDetailView(CardDetailViewKind.DetailInfo);
}
