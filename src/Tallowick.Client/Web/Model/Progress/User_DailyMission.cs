namespace Tallowick.Client.Web.Model.Progress;

/// <summary>A daily mission.</summary>
public sealed class User_DailyMission : User_BaseMission;
