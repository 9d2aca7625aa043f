using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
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
        var setName = MapSetName + _Map_Index;
        var set = World.Instantiate(ObjectPoolManager.PathGameOJ + setName);
        if (set is null)
        {
            DebugX.LogError("Missing spot set " + setName);
            return;
        }
        set.Name = setName;
        set.Transform.LocalPosition = Vector3.Zero;
        set.Transform.LocalScale = Vector3.One;
        var rules = Link_Script.i.Rules;
        if (rules.FollowsTutorial)
            Asign_StartingList(MapGroupKind.Tutorial, ref Map_Tutorial_Pos, ref Map_Tutorial_Dir);
        var startGroup = rules.Sides == HeroSides.EachAlone ? MapGroupKind.Individual : MapGroupKind.Normal;
        Asign_StartingList(startGroup, ref Map_Start_Pos, ref Map_Start_Dir);
        Quaternion[] unused = [];
        Asign_StartingList(MapGroupKind.Stuff, ref Stuff_Start_Pos, ref unused);
        Asign_StartingList(MapGroupKind.Star, ref Star_StartPos, ref unused);
        Asign_StartingList(MapGroupKind.ObserveView, ref ObView_Pos, ref ObView_Dir);
    }

    /// <summary>
    /// Fills both arrays from the active markers below the group of <paramref name="groupKind"/>, depth first in
    /// child order, so a spot's index is its place among the group's descendants. No group leaves them as they were.
    /// </summary>
    public void Asign_StartingList(MapGroupKind groupKind, ref Vector3[] posArray, ref Quaternion[] DirArray)
    {
        var group = World.FindEntity(MapGroupName + groupKind);
        if (group is null)
            return;
        var markers = new List<Transform>();
        CollectActive(group.Transform, markers);
        posArray = new Vector3[markers.Count];
        DirArray = new Quaternion[markers.Count];
        for (var i = 0; i < markers.Count; i++)
        {
            posArray[i] = markers[i].Position;
            DirArray[i] = markers[i].Rotation;
            if (groupKind == MapGroupKind.Star && markers[i].Entity.GetComponent<PositioningStarSpawn>() is { } grid)
                StarPosLst.Add(grid);
        }
    }

    static void CollectActive(Transform parent, List<Transform> into)
    {
        foreach (var child in parent.Children)
        {
            if (!child.Entity.ActiveSelf)
                continue;
            into.Add(child);
            CollectActive(child, into);
        }
    }

    public int Get_TotalRespawnSpotCount() => Map_Start_Pos.Length;

    public int Get_TotalStarRespawnSpotCount() => StarRespawnSpotCount;
}
