using System.Text.Json.Nodes;
using Tallowick.Server.Matches;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// The shipped tables with a shorter match of one mode (star grab unless said) for the server's rules, so that a
/// journey plays a whole match in reasonable time. Clients read the match's end from the server's clock, not
/// from the table.
/// </summary>
sealed class ShortMatchTables(IGameTables shipped, int seconds, BattleKind shortened = BattleKind.STAR_GREP)
    : IGameTables
{
    const string Modes = "game_modes";

    public static ShortMatchTables FromShipped(int seconds, BattleKind shortened = BattleKind.STAR_GREP) =>
        new(ShippedGameTables.Load(ShippedGameTables.DefaultFolder), seconds, shortened);

    public JsonObject All(DateTime now) => shipped.All(now);

    public IReadOnlyList<JsonObject> NamedRows(string name, DateTime now)
    {
        var rows = shipped.NamedRows(name, now);
        if (name != Modes)
            return rows;
        foreach (var row in rows)
            if (row["GameModeKnd"] is JsonValue kind && kind.TryGetValue(out int mode) && mode == (int)shortened)
                row["GmMdSec"] = seconds;
        return rows;
    }
}
