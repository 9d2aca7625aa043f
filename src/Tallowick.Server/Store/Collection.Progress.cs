using Tallowick.Server.Store.Progress;

namespace Tallowick.Server.Store;

/// <summary>The account's missions and battle pass, in the same transaction as its goods.</summary>
public sealed partial class Collection
{
    public PassBook Pass => new(db, tx, userId);

    public MissionBook Missions => new(db, tx, userId);

    public GameRecords Records => new(db, tx, userId);

    public IssuedCodes Codes => new(db, tx, userId);
}
