namespace Tallowick.Client.Web.Model.Progress;

/// <summary>The three mission lists.</summary>
public enum MissionType
{
    Daily = 0,
    Week = 1,
    Achieve = 2,
}
