using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Web.Model.Cards;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>
/// Where the equipment-option panel joins the card screen: it is hidden when there are no option items, hears
/// the card the detail view shows, closes with the screen and takes the back button while its window is open.
/// Its own panel sits in the detail view's option sub-panel (<see cref="CardDetailViewKind.OptionInfo"/>).
/// </summary>
public sealed partial class UI_Card
{
    static CardOptionUI? OptionPanel => CardOptionUI.Getsingleton;

    void HideOptionPanelWithoutItems() =>
        OptionPanel?.Entity.SetActive(TableDataManager.instance.Infos_OptionItems.Count > 0);

    void HandOptionPanelCard(CardInfo card)
    {
        if (OptionPanel is { } panel && panel.Entity.ActiveSelf)
            panel.SetCardOption(card);
    }

    /// <summary>Leaving the screen takes the panel one step back, as its own back button does.</summary>
    void CloseOptionPanel() => OptionPanel?.ResponseBtn_Back();

    /// <summary>Back while the option information shows: the option panel's window goes one step back.</summary>
    void OptionPanelBack()
    {
        if (
            OptionPanel is { } panel
            && panel.Entity.ActiveSelf
            && panel.OptionViewKnd == CardOptionUI.CardOptionViewKind.ViewWindow
        )
            panel.ResponseBtn_Back();
    }
}
