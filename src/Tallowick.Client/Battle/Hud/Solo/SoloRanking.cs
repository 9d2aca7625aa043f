namespace Tallowick.Client.Battle.Hud.Solo;

/// <summary>The orders and places of the solo ranking board, apart from what shows them.</summary>
public static class SoloRanking
{
    /// <summary>One place on the board: the hero, its place, its points and its position in the list.</summary>
    public readonly record struct Place(uint User, int Rank, int Points, int Position);

    /// <summary>
    /// Crown and big boss: the entries by points, highest first, in a stable order. Every entry counts for the
    /// positions, but only those of heroes in the match take a place; equal points share the place of the
    /// first of them, and the next different count takes its own position (7, 7, 3 give places 1, 1, 3).
    /// </summary>
    public static List<Place> ByPoints(IReadOnlyList<(uint User, uint Points)> entries, Func<uint, bool> inMatch)
    {
        var order = new List<(uint User, uint Points, int Index)>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
            order.Add((entries[i].User, entries[i].Points, i));
        order.Sort(static (a, b) => a.Points != b.Points ? b.Points.CompareTo(a.Points) : a.Index.CompareTo(b.Index));
        var places = new List<Place>(order.Count);
        for (var i = 0; i < order.Count; i++)
        {
            var (user, points, _) = order[i];
            if (!inMatch(user))
                continue;
            var rank = places.Count > 0 && places[^1].Points == (int)points ? places[^1].Rank - 1 : i;
            places.Add(new Place(user, rank + 1, (int)points, i));
        }
        return places;
    }

    /// <summary>
    /// Battle royal: the heroes by respawn time, latest first, in a stable order, so the living (whose
    /// respawn time is the largest date) lead in their own order and the fallen follow, the last to fall
    /// first. Places are plain positions.
    /// </summary>
    public static List<(uint User, DateTime RespawnTime)> BySurvival(
        IEnumerable<(uint User, DateTime RespawnTime)> heroes
    )
    {
        var list = heroes.Select(static (hero, index) => (hero, index)).ToList();
        list.Sort(
            static (a, b) =>
                a.hero.RespawnTime != b.hero.RespawnTime
                    ? b.hero.RespawnTime.CompareTo(a.hero.RespawnTime)
                    : a.index.CompareTo(b.index)
        );
        return list.ConvertAll(static entry => entry.hero);
    }

    /// <summary>How long after the start a fallen hero lasted, as minutes and two-digit seconds.</summary>
    public static string SurvivalText(DateTime fell, DateTime start)
    {
        var lasted = fell - start;
        if (lasted < TimeSpan.Zero)
            lasted = TimeSpan.Zero;
        return $"{(int)lasted.TotalMinutes}:{lasted.Seconds:D2}";
    }

    /// <summary>
    /// The living hero the back button moves the camera to: the next living one after the current, in the
    /// heroes' order and wrapping round, never the current itself; none with fewer than two alive.
    /// </summary>
    public static uint? NextWatched(IReadOnlyList<(uint User, bool Alive)> heroes, uint current)
    {
        if (heroes.Count(static hero => hero.Alive) < 2)
            return null;
        var at = -1;
        for (var i = 0; i < heroes.Count; i++)
            if (heroes[i].User == current)
                at = i;
        for (var step = 1; step <= heroes.Count; step++)
        {
            var next = heroes[((at + step) % heroes.Count + heroes.Count) % heroes.Count];
            if (next.Alive && next.User != current)
                return next.User;
        }
        return null;
    }
}
