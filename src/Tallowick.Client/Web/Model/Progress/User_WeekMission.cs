namespace Tallowick.Client.Web.Model.Progress;

/// <summary>A weekly mission.</summary>
public sealed class User_WeekMission : User_BaseMission;
