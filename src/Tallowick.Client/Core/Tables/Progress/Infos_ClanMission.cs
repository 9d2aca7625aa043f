namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>A clan mission.</summary>
public sealed class Infos_ClanMission : Infos_BaseMission;
