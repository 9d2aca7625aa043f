namespace Tallowick.Client.Core.Tables;

/// <summary>The game data tables received at login, with their lookups.</summary>
public sealed class TableDataManager
{
    public static readonly TableDataManager instance = new();
}
