using System.Collections;
using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Preload;

namespace Tallowick.Client.Core.Pools;

/// <summary>The battle preload list of the pool manager: fills the clone pools before a battle scene becomes active.</summary>
public sealed partial class ObjectPoolManager
{
    public List<St_PreLoadObject> Lst_PreloadOJ = [];

    /// <summary>Builds the list and starts making its copies, one a frame.</summary>
    public void Start_PreLoadObject()
    {
        Init_PreLoadObjectList();
        StartRoutine(Co_StartPreLoadObject());
    }

    public void Init_PreLoadObjectList()
    {
        var players = new List<BattlePreloadList.Loadout>();
        foreach (var player in Link_Script.i.Dic_PlayerGameDatas.Values)
            players.Add(new(player.Char_Index, player.Main_Gun_Index, player.SkillIndexies));
        TrimIdleHeroes(players);
        Lst_PreloadOJ = BattlePreloadList.Build(
            players,
            TableDataManager.instance.Get_SkillInfo,
            name => GetCount_ObjectsInGame(name, PoolObjectType.Unit)
        );
    }

    /// <summary>
    /// Destroys the idle hero copies beyond what the coming battle's roster has of each hero. Each holds a
    /// whole hero's meshes, and a pool that kept a copy of every hero met in earlier matches would grow with
    /// each new roster, by megabytes a hero, for the rest of the session.
    /// </summary>
    public void TrimIdleHeroes(IEnumerable<BattlePreloadList.Loadout> players)
    {
        var needed = new Dictionary<string, int>();
        foreach (var player in players)
        {
            var name = Player_Script.HeroPoolPrefix + player.Hero.ToString(CultureInfo.InvariantCulture);
            needed[name] = needed.GetValueOrDefault(name) + 1;
        }
        foreach (var (name, pool) in Op_PoolingObject)
            if (name.StartsWith(Player_Script.HeroPoolPrefix, StringComparison.Ordinal))
                pool.TrimIdle(needed.GetValueOrDefault(name));
    }

    public IEnumerator Co_StartPreLoadObject() => BattlePreloadList.Run(Lst_PreloadOJ, PreAllocate_ObjectInGame);

    public int GetTotalCount_PreLoadOjbectLst() => Lst_PreloadOJ.Count;

    public int GetLoadedCount_PreLoadObjectLst()
    {
        int loaded = 0;
        foreach (var entry in Lst_PreloadOJ)
        {
            if (entry.IsLoaded)
                loaded++;
        }
        return loaded;
    }
}
