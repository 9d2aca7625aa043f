using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Map;

/// <summary>
/// Loads a map's spot set and turns its marker groups into the arrays of start, item, star, tutorial and
/// observer spots. Sits beside the battle hub and fills its arrays once, before the hub's first frame.
/// </summary>
public sealed class Map_Script : Component
{
    /// <summary>The marker groups of a spot set; a group is named <see cref="MapGroupName"/> plus the member's name.</summary>
    public enum MapGroupKind
    {
        Normal = 0,
        Individual = 1,
        Stuff = 2,
        Star = 3,
        Tutorial = 4,
        ObserveView = 5,
    }

    public const string MapSetName = "Map_Start_Point_Set_";
    public const string MapGroupName = "Group_StartPoint_";

    /// <summary>Start spots when a map has no start group.</summary>
    public const int DefaultStartSpotCount = 12;

    /// <summary>Star spawn spots counted by the star rules, whatever the map holds.</summary>
    public const int StarRespawnSpotCount = 3;

    public Vector3[] Map_Start_Pos = new Vector3[DefaultStartSpotCount];
    public Quaternion[] Map_Start_Dir = new Quaternion[DefaultStartSpotCount];
    public Vector3[] Stuff_Start_Pos = [];
    public readonly List<PositioningStarSpawn> StarPosLst = [];
    public Vector3[] Star_StartPos = [];
    public Vector3[] Map_Tutorial_Pos = [];
    public Quaternion[] Map_Tutorial_Dir = [];
    public Vector3[] ObView_Pos = [];
    public Quaternion[] ObView_Dir = [];

    /// <summary>Clones the map's spot set and reads every group the mode needs.</summary>
    public void Map_Init(byte _Map_Index)
    {
        // PENDING
    }

    /// <summary>Fills both arrays from the active markers below the group of <paramref name="groupKind"/>; no group leaves them as they were.</summary>
    public void Asign_StartingList(MapGroupKind groupKind, ref Vector3[] posArray, ref Quaternion[] DirArray)
    {
        // PENDING
    }

    public int Get_TotalRespawnSpotCount() => Map_Start_Pos.Length;

    public int Get_TotalStarRespawnSpotCount() => StarRespawnSpotCount;
}
