namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>A week mission.</summary>
public sealed class Infos_WeekMission : Infos_BaseMission;
