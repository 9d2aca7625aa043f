namespace Tallowick.Client.Battle.Hud.Result;

/// <summary>Where the result screen is shown: at the end of a battle, or again from the lobby.</summary>
public enum ResultShowSituationKind
{
    InBattle = 0,
    InLobby = 1,
}
