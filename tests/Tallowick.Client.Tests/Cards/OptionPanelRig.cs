using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Transport;
using Tallowick.Content;
using Tallowick.Content.Lobby.Cards.Gallery;
using Tallowick.Content.Theme;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Tests.Cards;

/// <summary>
/// The card screen with the gallery's player (a rifle with gear in slots 1 and 2 and a bag of gear) and the
/// rifle's details open, so that the option panel shows its slots; nothing answers the requests it sends.
/// </summary>
public sealed class OptionPanelRig : IDisposable
{
    public readonly ClientWorld Client = new();
    public readonly WindowlessHost Host;
    public readonly Web.FakeTransport Http = new();

    public OptionPanelRig()
    {
        ContentCatalog.RegisterAll();
        web_Manager.Transport = Http;
        Host = new WindowlessHost(1280, 720, Client.World);
        Skin.Attach(Client.World);
        new Entity("EventSystem").AddComponent<EventSystem>();
        var canvas = new Entity("Canvas", new RectTransform()).AddComponent<Canvas>();
        CardsSample.Fill();
        World
            .Current.Instantiate(Tallowick.Content.Theme.Screen.PathOf(UI.CARD))!
            .Transform.SetParent(canvas.Transform, false);
        Host.Step();
        var card = UI_Card.Getsingleton;
        card.set_Open();
        card.NowSelectCardInfo = CardsSample.RifleCard();
        card.NowCardListViewKind = CardListKind.Weapon;
        card.Set_CardDetailView(CardDetailViewKind.DetailInfo, CardsSample.RifleCard());
        Host.Step();
    }

    public static User Player => UserDataManager.instance.user;

    public static CardOptionUI Panel => CardOptionUI.Getsingleton!;

    public static CardOpItemData Item(ushort gain) => Player.GetCardOpItemData(gain)!;

    /// <summary>The protocols of the requests waiting to be sent, oldest first.</summary>
    public List<ProtocolName> Sent() =>
        [
            .. Http.Posts.Select(p => Enum.Parse<ProtocolName>(p.Url[(p.Url.LastIndexOf('/') + 1)..])),
            .. web_Manager.Getsingleton.Que_NetData.Select(d => d.protocolName),
        ];

    public void Dispose()
    {
        Host.Dispose();
        Client.Dispose();
    }
}
