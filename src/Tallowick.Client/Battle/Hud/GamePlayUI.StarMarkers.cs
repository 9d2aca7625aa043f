using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hud.Markers;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The star modes' frame step: markers over the nearest stars, the rocket pointer, the king panel.</summary>
public partial class GamePlayUI
{
    public const string StarPointerPoolName = "GameUI_StarPointer";
    public const string RocketPointerPoolName = "GameUI_RocketPointer";

    /// <summary>Seconds into the match before the first stars are marked.</summary>
    const float StarMarkDelaySeconds = 2;

    public int nowCheckedStarCount;
    public float CheckStartPointerPassedTime;
    public bool IsStartCheckPointer;

    /// <summary>The sum of the field item ids when the markers were last assigned, with the count above.</summary>
    long checkedStuffIdSum = -1;

    [Optional]
    public GameUI_RocketPointer? RocketPointerUI;

    /// <summary>Stars ordered by distance when the markers are assigned; kept to spare allocations.</summary>
    readonly List<(GameStuff Star, float Distance)> starCandidates = [];

    public virtual void StarMode__Operation()
    {
        if (GamePlay.Live() is not { } play || play.GameOver_Check)
            return;
        if (!IsStartCheckPointer)
            IsStartCheckPointer = StaticMethod.TimeCount(ref CheckStartPointerPassedTime, StarMarkDelaySeconds);
        else if (StuffChanged(play))
            AssignStarPointers(play);
        FollowRocket(play);
        RefreshKingPanel();
    }

    /// <summary>
    /// Stars appeared or went. The ids are summed as well as counted, so that a pick-up and a spawn in the
    /// same frame still move the markers.
    /// </summary>
    bool StuffChanged(GamePlay_Script play)
    {
        long sum = 0;
        foreach (var id in play.Stuff_Datas.Keys)
            sum += id;
        return play.Stuff_Datas.Count != nowCheckedStarCount || sum != checkedStuffIdSum;
    }

    void AssignStarPointers(GamePlay_Script play)
    {
        SortStarsByDistance(play);
        var assigned = 0;
        for (; assigned < starCandidates.Count && assigned < MaxCreatStarPointer; assigned++)
        {
            if (PointerAt(assigned) is not { } pointer)
                break;
            pointer.Init(starCandidates[assigned].Star);
        }
        for (var i = assigned; i < Lst_AsignedStarPointers.Count; i++)
            Lst_AsignedStarPointers[i].Live()?.Init(null);
        nowCheckedStarCount = play.Stuff_Datas.Count;
        checkedStuffIdSum = 0;
        foreach (var id in play.Stuff_Datas.Keys)
            checkedStuffIdSum += id;
    }

    /// <summary>The stars of the field, nearest the local hero first; equal distances keep the registry's order.</summary>
    void SortStarsByDistance(GamePlay_Script play)
    {
        starCandidates.Clear();
        var from = play.MyPlayer?.Transform.Position ?? System.Numerics.Vector3.Zero;
        foreach (var stuff in play.Stuff_Datas.Values)
        {
            if (
                stuff.Live() is not { } star
                || star.StuffKind is not (GameStuffKind.NormalStar or GameStuffKind.SpecialStar)
            )
                continue;
            var at = (star.Tr ?? star.Transform).Position;
            var item = (star, System.Numerics.Vector3.Distance(from, at));
            var j = starCandidates.Count;
            starCandidates.Add(item);
            while (j > 0 && starCandidates[j - 1].Distance > item.Item2)
            {
                starCandidates[j] = starCandidates[j - 1];
                j--;
            }
            starCandidates[j] = item;
        }
    }

    /// <summary>The marker of slot <paramref name="index"/>, taken from the pool when the list has none yet.</summary>
    GameUI_StarPointer? PointerAt(int index)
    {
        if (index < Lst_AsignedStarPointers.Count)
            return Lst_AsignedStarPointers[index].Live();
        if (TakePooled<GameUI_StarPointer>(StarPointerPoolName, PointerGroupTr) is not { } made)
            return null;
        Lst_AsignedStarPointers.Add(made);
        return made;
    }

    /// <summary>A player gets a pointer to the storage rocket while it stands, and gives it back after.</summary>
    void FollowRocket(GamePlay_Script play)
    {
        if (!Rules.HasRocket || Match.PlayerKnd != PLAYER_KIND.Player)
            return;
        var rocket = play.StorageRocket.Live();
        if (rocket is not null && RocketPointerUI.Live() is null)
        {
            RocketPointerUI = TakePooled<GameUI_RocketPointer>(RocketPointerPoolName, PointerGroupTr);
            RocketPointerUI?.Init(rocket);
        }
        else if (rocket is null && RocketPointerUI.Live() is { } pointer)
        {
            ObjectPoolManager.Getinstance.Release_PoolingObject(RocketPointerPoolName, pointer.Entity);
            RocketPointerUI = null;
        }
    }

    /// <summary>Star markers set up again with no star, the boss indicator back to its pool.</summary>
    void ClearModeMarkers()
    {
        foreach (var pointer in Lst_AsignedStarPointers)
            pointer.Live()?.Init(null);
        Release_BossIndicator();
    }
}
