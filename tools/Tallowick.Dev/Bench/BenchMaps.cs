using System.Globalization;
using System.Text.Json;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content;
using Tallowick.Engine.Scene;

namespace Tallowick.Dev.Bench;

/// <summary>The maps the bench plays: those the map table gives a mode whose battle scene is built.</summary>
public static class BenchMaps
{
    /// <summary>The star-grab maps in the table's order; the content must be registered first.</summary>
    public static List<byte> StarGrab() => Of(BattleKind.STAR_GREP);

    /// <summary>The maps of <paramref name="mode"/> in the table's order; the content must be registered first.</summary>
    public static List<byte> Of(BattleKind mode)
    {
        var maps = new List<byte>();
        var wanted = ((int)mode).ToString(CultureInfo.InvariantCulture);
        using var file = File.OpenRead(ContentFiles.PathOf("tables/map_infos.json"));
        foreach (var row in JsonDocument.Parse(file).RootElement.EnumerateArray())
            if (Array.IndexOf(row.GetProperty("Modes").GetString()!.Split(','), wanted) >= 0)
                maps.Add(row.GetProperty("MapIdx").GetByte());
        maps.RemoveAll(map => !SceneCatalog.Exists(SendManager.BattleScenePrefix + map));
        return maps;
    }

    /// <summary>The one star-grab map a seed plays.</summary>
    public static byte Of(int seed) => Of(seed, BattleKind.STAR_GREP);

    /// <summary>The one map of <paramref name="mode"/> a seed plays; 0 when none is built.</summary>
    public static byte Of(int seed, BattleKind mode)
    {
        var maps = Of(mode);
        return maps.Count == 0 ? (byte)0 : maps[new Random(seed).Next(maps.Count)];
    }
}
