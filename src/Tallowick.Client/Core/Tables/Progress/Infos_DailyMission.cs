namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>A daily mission.</summary>
public sealed class Infos_DailyMission : Infos_BaseMission;
