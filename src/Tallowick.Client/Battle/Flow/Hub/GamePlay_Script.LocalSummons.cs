using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Tables;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

public partial class GamePlay_Script
{
    /// <summary>
    /// Where no server owns the summons (training), a unit's time is counted here: once its skill's running
    /// time has passed it ends at 0 hit points, as the server would end it.
    /// </summary>
    void EndLocalSummonsOnTime()
    {
        if (!Link_Script.i.Rules.AnnouncesSummonsLocally)
            return;
        var dt = World.Clock.DeltaTime;
        foreach (var creation in Creation_Datas.Values)
        {
            if (
                creation.Live() is not { IsDie: false, MY_HP: > 0f } unit
                || unit.CreationIndex == CreationBase.SharedUnitIndex
            )
                continue;
            unit.PassedAliveTime += dt;
            var life = TableDataManager.instance.Get_SkillInfo(unit.SkillType)?.RunningTime ?? 0f;
            if (life > 0f && unit.PassedAliveTime >= life)
                endedOnTime.Add(unit);
        }
        foreach (var unit in endedOnTime)
            unit.Hit(0f);
        endedOnTime.Clear();
    }

    readonly List<CreationBase> endedOnTime = [];
}
