using System.Numerics;
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches.Field;

namespace Tallowick.Server.Matches;

/// <summary>The field: items on their spots, boxes, stars, the rocket's store, and summoned units.</summary>
public sealed partial class Match
{
    /// <summary>The boss and the rocket use this summon index; no summon of a player gets it.</summary>
    public const byte ReservedSummonIndex = byte.MaxValue;

    /// <summary>The item spots' kinds in turn: boxes of each kind, then plain items.</summary>
    static readonly (GameStuffKind Kind, bool Boxed)[] SpotKinds =
    [
        (GameStuffKind.Recovery, false),
        (GameStuffKind.PowerUp, true),
        (GameStuffKind.ShieldRecovery, false),
        (GameStuffKind.Recovery, true),
    ];

    readonly List<FieldItem> items = [];
    readonly List<(byte Spot, DateTime At)> spotRefills = [];
    readonly List<Summon> summons = [];
    ushort nextItemId = 1;

    public IReadOnlyList<FieldItem> Items => items;
    public IReadOnlyList<Summon> Summons => summons;

    /// <summary>The holder of the special star; 0 when it lies on the field or has not come yet.</summary>
    public uint SpecialStarHolder { get; private set; }

    void SpawnFieldItems()
    {
        for (byte spot = 1; spot <= Tables.ItemSpots; spot++)
            SpawnSpotItem(spot);
    }

    void SpawnSpotItem(byte spot)
    {
        var (kind, boxed) = SpotKinds[(spot - 1) % SpotKinds.Length];
        Announce(new FieldItem(NextItemId(), kind, spot) { Value = boxed ? Tables.BoxHp : (ushort)0 });
    }

    void RefillItems()
    {
        for (var i = spotRefills.Count - 1; i >= 0; i--)
        {
            if (spotRefills[i].At > Now)
                continue;
            var spot = spotRefills[i].Spot;
            spotRefills.RemoveAt(i);
            SpawnSpotItem(spot);
        }
    }

    /// <summary>A star on a spawn grid, which hands it a spot of its own.</summary>
    public void SpawnGridStar(GameStuffKind kind, byte grid) => Announce(new FieldItem(NextItemId(), kind, grid));

    /// <summary>Stars dropped together around a point: one ring, announced in one message.</summary>
    public void DropStars(GameStuffKind kind, int count, Vector3 at)
    {
        var size = Math.Clamp(count, 0, byte.MaxValue);
        if (size == 0)
            return;
        var ring = new List<FieldItem>(size);
        var first = nextItemId;
        for (var i = 0; i < size; i++)
        {
            var star = new FieldItem(NextItemId(), kind, 0)
            {
                Position = at,
                Direction = (byte)i,
                Ring = first,
            };
            ring.Add(star);
            items.Add(star);
        }
        SendPlaying(NETKIND.STC_HP_ITEM_INFO, ItemsBody(ring, 0, ring.Count));
    }

    ushort NextItemId()
    {
        var id = nextItemId;
        nextItemId = (ushort)(nextItemId == ushort.MaxValue ? 1 : nextItemId + 1);
        return id;
    }

    void Announce(FieldItem item)
    {
        items.Add(item);
        SendPlaying(NETKIND.STC_HP_ITEM_INFO, ItemBody(item));
    }

    static ByteData ItemBody(FieldItem item) => ItemsBody([item], 0, 1);

    /// <summary>At most 255 items of a list, from <paramref name="from"/> on, in one message: a count, then the items.</summary>
    static ByteData ItemsBody(List<FieldItem> list, int from, int count)
    {
        var body = new ByteData(sizeof(byte) + count * FixedBody.Size<FieldItemEntry>(), 0);
        body.InPutByte((byte)count);
        for (var i = from; i < from + count; i++)
            FixedBody.Write(body, Entry(list[i]));
        return body;
    }

    static FieldItemEntry Entry(FieldItem item) =>
        new()
        {
            Id = item.Id,
            Kind = (byte)item.Kind,
            Spot = item.Spot,
            Direction = item.Direction,
            Position = item.Position,
            Value = item.Value,
            Taker = item.Taker,
        };

    FieldItem? Item(ushort id)
    {
        foreach (var item in items)
            if (item.Id == id)
                return item;
        return null;
    }

    /// <summary>A hero touched an item: the first to ask gets it, unless it is still a closed box.</summary>
    void PickUp(MatchHero from, uint userId, ushort itemId)
    {
        if (!MaySpeakFor(from, userId, out var hero) || !hero.Alive || Item(itemId) is not { Value: 0 } item)
            return;
        if (!PlausiblePickUp(from, hero, item))
            return;
        item.Taker = hero.UserId;
        items.Remove(item);
        SendPlaying(NETKIND.STC_HP_ITEM_INFO, ItemBody(item));
        ApplyItem(hero, item);
        if (item.Spot != 0 && !item.IsStar)
            spotRefills.Add((item.Spot, Now + Tables.ItemRefillTime));
        Rules.Taken(this, hero, item);
    }

    void ApplyItem(MatchHero hero, FieldItem item)
    {
        switch (item.Kind)
        {
            case GameStuffKind.Recovery:
                Heal(hero, Tables.RecoveryHp, 0);
                break;
            case GameStuffKind.ShieldRecovery:
                Heal(hero, 0, Tables.ShieldIncrease);
                break;
            case GameStuffKind.PowerUp:
                hero.PowerUps = (byte)Math.Min(hero.PowerUps + 1, byte.MaxValue);
                SendPowerUps(hero);
                break;
            case GameStuffKind.NormalStar:
                hero.StarsCarried++;
                hero.CountMission(MissionKind.ToGetStars);
                SendCarried(hero);
                break;
            case GameStuffKind.SpecialStar:
                SetSpecialStarHolder(hero.UserId);
                break;
        }
    }

    /// <summary>Damage to a box; at 0 it opens into the item it held, under the same id.</summary>
    void HitBox(MatchHero from, ushort itemId, byte damage)
    {
        // The master's client also reports the AI heroes' hits, so the sender need not be alive.
        if (Item(itemId) is not { Value: > 0 } box || damage == 0 || !PlausibleBoxHit(from, box))
            return;
        box.Value = (ushort)Math.Max(0, box.Value - damage);
        if (box.Value == 0)
            from.CountMission(MissionKind.ToDrawingBox);
        SendPlaying(NETKIND.STC_HP_ITEM_INFO, ItemBody(box));
    }

    /// <summary>
    /// Stars stored in the rocket. The client may ask again for stars it already stored, so each store is
    /// limited to the stars still carried, and the carried count is sent down with the new total.
    /// </summary>
    void StoreStars(MatchHero from, uint userId, byte stars)
    {
        if (Mode != BattleKind.STAR_GREP || !MaySpeakFor(from, userId, out var hero) || !hero.Alive)
            return;
        if (!PlausibleStore(from, hero, stars))
            return;
        var stored = Math.Min(stars, hero.StarsCarried);
        hero.StarsCarried -= stored;
        hero.StarsStored += stored;
        SendPlaying(NETKIND.STC_SET_ROKET_POINT, StoredBody(hero));
        SendCarried(hero);
        SendBoard();
    }

    /// <summary>Loses every star a hero carried, to the field or to nobody.</summary>
    public void ClearCarried(MatchHero hero)
    {
        hero.StarsCarried = 0;
        SendCarried(hero);
    }

    void SendCarried(MatchHero hero) => SendPlaying(NETKIND.STC_GAME_MODE_POINT, CarriedBody(hero));

    static ByteData CarriedBody(MatchHero hero) => PointsBody(hero.UserId, hero.StarsCarried);

    static ByteData StoredBody(MatchHero hero) => PointsBody(hero.UserId, hero.StarsStored);

    static ByteData PointsBody(uint userId, uint points) =>
        FixedBody.ToBody(new UserPoints { User = userId, Points = (ushort)Math.Min(points, ushort.MaxValue) });

    void SendPowerUps(MatchHero hero) => SendPlaying(NETKIND.STC_POWER_UP_COUNT, PowerUpBody(hero));

    static ByteData PowerUpBody(MatchHero hero) =>
        FixedBody.ToBody(new PowerUps { User = hero.UserId, Count = hero.PowerUps });

    public void SetSpecialStarHolder(uint holder)
    {
        SpecialStarHolder = holder;
        SendPlaying(NETKIND.STC_SET_SP_STAR, BattleWire.User(holder));
    }

    /// <summary>
    /// The field and the points for a player who has just built the battle: the items on spots and grids
    /// together, then each ring of dropped stars alone, with the stars still lying there.
    /// </summary>
    void ReplayField(MatchHero to) => ReplayField((kind, body) => SendTo(to, kind, body), to);

    /// <summary>The same for an observer, who has no hero of their own.</summary>
    void ReplayFieldTo(uint watcher) => ReplayField((kind, body) => outbox.Send(watcher, kind, body), null);

    void ReplayField(Action<NETKIND, ByteData> send, MatchHero? to)
    {
        var placed = items.FindAll(static item => item.Ring == 0);
        for (var from = 0; from < placed.Count; from += byte.MaxValue)
            send(NETKIND.STC_HP_ITEM_INFO, ItemsBody(placed, from, Math.Min(byte.MaxValue, placed.Count - from)));
        var dropped = items.FindAll(static item => item.Ring != 0);
        for (var start = 0; start < dropped.Count; )
        {
            var end = start;
            while (end < dropped.Count && dropped[end].Ring == dropped[start].Ring)
                end++;
            send(NETKIND.STC_HP_ITEM_INFO, ItemsBody(dropped, start, end - start));
            start = end;
        }
        foreach (var hero in heroes)
        {
            // A built hero starts with none, and a stored total tells its client "stored"; so only counts above 0.
            if (Mode == BattleKind.STAR_GREP && hero.StarsCarried > 0)
                send(NETKIND.STC_GAME_MODE_POINT, CarriedBody(hero));
            if (Mode == BattleKind.STAR_GREP && hero.StarsStored > 0)
                send(NETKIND.STC_SET_ROKET_POINT, StoredBody(hero));
            if (hero.PowerUps > 0)
                send(NETKIND.STC_POWER_UP_COUNT, PowerUpBody(hero));
        }
        if (SpecialStarHolder != 0)
            send(NETKIND.STC_SET_SP_STAR, BattleWire.User(SpecialStarHolder));
        ReplayHitPoints(send, to);
    }

    /// <summary>
    /// The other heroes' hit points and shields where they are not a fresh hero's, told as heals so that they
    /// show no hit: a client builds every hero whole, and a rejoiner would otherwise see them so.
    /// </summary>
    void ReplayHitPoints(Action<NETKIND, ByteData> send, MatchHero? to)
    {
        foreach (var hero in heroes)
            if (hero != to && hero.Alive && (hero.Hp < hero.MaxHp || hero.Shield > 0))
                send(NETKIND.STC_SET_HP, HpBody(hero.UserId, hero, hero.Position, hero.Position, HitHeal));
    }

    /// <summary>
    /// A skill summons a unit. Its index is unique among the living units of the whole match, whatever their
    /// type or owner, and a freed one is used again; with every index taken the request is refused. Its hit
    /// points follow the owner's level of the skill as the clients work them out, and it lasts the skill's
    /// running time, unless it is destroyed first. A unit outlives its owner's death or departure.
    /// </summary>
    void SummonUnit(MatchHero from, uint ownerId, byte type)
    {
        if (!SummonKinds.IsSummon(type) || !MaySpeakFor(from, ownerId, out var owner) || !owner.Alive)
            return;
        if (FreeSummonIndex() is not { } index || !PlausibleSummon(from, owner, type))
            return;
        var stats = Tables.Summon(type);
        var summon = new Summon(owner.UserId, index, type, stats.Hp(SkillLevel(owner, type), Tables.UpgradeRate))
        {
            Position = owner.Position,
            Expires = Now + stats.Life,
        };
        summons.Add(summon);
        SendSummon(summon);
    }

    /// <summary>The lowest index no living unit holds, from 1; the reserved index is never given.</summary>
    byte? FreeSummonIndex()
    {
        Span<bool> used = stackalloc bool[ReservedSummonIndex];
        foreach (var summon in summons)
            if (summon.Index < ReservedSummonIndex)
                used[summon.Index] = true;
        for (var index = 1; index < ReservedSummonIndex; index++)
            if (!used[index])
                return (byte)index;
        return null;
    }

    /// <summary>The owner's level of the skill that summons <paramref name="type"/>; 1 when it carries none.</summary>
    byte SkillLevel(MatchHero owner, byte type)
    {
        var loadout = owner.Player.Loadout;
        if (Tables.SummonTypeOfSkill(loadout.FirstSkill) == type)
            return Math.Max((byte)1, loadout.FirstSkillLevel);
        if (Tables.SummonTypeOfSkill(loadout.SecondSkill) == type)
            return Math.Max((byte)1, loadout.SecondSkillLevel);
        return 1;
    }

    /// <summary>Units whose time is up end at 0 hit points, told to everyone like a destroyed one.</summary>
    void ExpireSummons()
    {
        for (var i = summons.Count - 1; i >= 0; i--)
        {
            var summon = summons[i];
            if (summon.Expires > Now)
                continue;
            RemoveSummon(summon);
            summon.Hp = 0;
            SendSummon(summon);
        }
    }

    void HitSummon(MatchHero from, uint attackerId, byte index, float damage)
    {
        if (!MaySpeakFor(from, attackerId, out var attacker) || float.IsNaN(damage) || damage <= 0)
            return;
        var summon = SummonAt(index);
        if (summon is null || Hero(summon.Owner) is not { } owner || owner.Team == attacker.Team)
            return;
        summon.Hp = Math.Max(0f, summon.Hp - Math.Min(damage, Tables.MaxHitDamage));
        if (summon.Hp <= 0)
            RemoveSummon(summon);
        SendSummon(summon);
    }

    void RemoveSummon(Summon summon)
    {
        summons.Remove(summon);
        if (Hero(summon.Owner) is { } owner)
            owner.UnitGoneAt = Now;
    }

    Summon? SummonAt(byte index)
    {
        foreach (var summon in summons)
            if (summon.Index == index)
                return summon;
        return null;
    }

    void SendSummon(Summon summon)
    {
        var state = new SummonState
        {
            Owner = summon.Owner,
            Index = summon.Index,
            Type = summon.Type,
            Hp = summon.Hp,
        };
        SendPlaying(NETKIND.STC_ETC_OBJ, FixedBody.ToBody(state));
    }
}
