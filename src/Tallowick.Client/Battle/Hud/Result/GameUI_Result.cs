using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud.Result;

/// <summary>The result screen at the end of a match.</summary>
public sealed class GameUI_Result : Component
{
    // PENDING: the result, its gains and the way back to the lobby come with the result screen.
    public void showResult(byte winFlag, Queue<GainItem> gains, ResultShowSituationKind situation) { }
}
