/*
 * Builds the lobby's currency bar and registers the builder under UI.TOP. Build makes three pills,
 * sets them leftwards from the band's right edge through Place, then hands their amount texts to
 * UI_Top's fields, so the component holds the very texts that the pills show.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Layout;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Lobby;

/// <summary>The currency bar: gem, gold and black-coin pills at the top right, the first two with a plus into the store.</summary>
public static class TopBar
{
    /// <summary>
    /// A pill and its gap take 176 + 24 = 200, so slots 0, 1 and 2 sit 16, 216 and 416 in from the
    /// right edge.
    /// </summary>
    const float Edge = 16;
    const float PillWidth = 176;
    const float PillGap = 24;
    const float Height = 72;

    public static void Register() => Screen.Register(UI.TOP, Build);

    public static Entity Build() =>
        Screen.Bare<UI_Top>(
            UI.TOP,
            top =>
            {
                var band = Compose.Node("Band").AddComponent<LayoutElement>().Strip(true, Height);
                var gold = Pills.Currency("gold", 0, top.ResponseButton_Gold, PillWidth);
                var gem = Pills.Currency("gem", 0, top.ResponseButton_Gem, PillWidth);
                var coin = Pills.Currency("black_coin", 0, null, PillWidth);
                Place(gem, band.Transform, 0);
                Place(gold, band.Transform, 1);
                Place(coin, band.Transform, 2);
                top.text_gem = gem.Amount;
                top.text_money = gold.Amount;
                top.text_blackcoin = coin.Amount;
                // Listed in slot order, gem first, although gold is created first.
                top.Lst_GoodOJ = [gem.Entity, gold.Entity, coin.Entity];
                return [band];
            }
        );

    /// <summary>Slot 0 is the rightmost pill.</summary>
    static void Place(CurrencyPill pill, Transform band, int slot) =>
        pill.In(band).At(Anchor.Right, -(Edge + slot * (PillWidth + PillGap)), -4);
}
