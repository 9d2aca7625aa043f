using System.Globalization;
using System.Text.Json;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content;
using Tallowick.Engine.Scene;

namespace Tallowick.Dev.Bench;

/// <summary>The maps the bench plays: those the map table gives star grab whose battle scene is built.</summary>
public static class BenchMaps
{
    /// <summary>The star-grab maps in the table's order; the content must be registered first.</summary>
    public static List<byte> StarGrab()
    {
        var maps = new List<byte>();
        var mode = ((int)BattleKind.STAR_GREP).ToString(CultureInfo.InvariantCulture);
        using var file = File.OpenRead(ContentFiles.PathOf("tables/map_infos.json"));
        foreach (var row in JsonDocument.Parse(file).RootElement.EnumerateArray())
            if (Array.IndexOf(row.GetProperty("Modes").GetString()!.Split(','), mode) >= 0)
                maps.Add(row.GetProperty("MapIdx").GetByte());
        maps.RemoveAll(map => !SceneCatalog.Exists(SendManager.BattleScenePrefix + map));
        return maps;
    }

    /// <summary>The one map a seed plays.</summary>
    public static byte Of(int seed)
    {
        var maps = StarGrab();
        return maps.Count == 0 ? (byte)0 : maps[new Random(seed).Next(maps.Count)];
    }
}
