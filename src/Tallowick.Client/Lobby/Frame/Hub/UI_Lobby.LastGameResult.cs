using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>The result screen of a match that ended while the player was away, shown over the lobby.</summary>
public sealed partial class UI_Lobby
{
    /// <summary>The lobby's result shows as a win, with the refresh's gains in the order they came.</summary>
    const byte LastGameWinFlag = 1;

    void ShowLastGameResult(Entity screen)
    {
        if (screen.GetComponent<GameUI_Result>() is not { } result)
            return;
        screen.Transform.SetAsLastSibling();
        var gains = new Queue<GainItem>();
        foreach (var entry in Lst_Gain)
            if (entry is GainItem gain)
                gains.Enqueue(gain);
        result.showResult(LastGameWinFlag, gains, ResultShowSituationKind.InLobby);
    }
}
