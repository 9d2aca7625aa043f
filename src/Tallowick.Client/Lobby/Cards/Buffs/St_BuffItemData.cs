using Tallowick.Client.Battle.Hud.Result;

namespace Tallowick.Client.Lobby.Cards.Buffs;

/// <summary>One row of the boost list: which boost it shows.</summary>
public readonly record struct St_BuffItemData(BUFF_TYPE BuffType);
