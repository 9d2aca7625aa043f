/*
 * Looks up one game constant, returning the first row whose ConsIdx equals the enum's number.
 */
using Tallowick.Protocol.Tables;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Store.Progress;

/// <summary>The constants table as the server reads it.</summary>
public static class Constants
{
    public static int Value(IGameTables tables, ConstValue_TYPE kind, DateTime now)
    {
        foreach (var row in tables.NamedRows("const_values", now))
            if (UserLevels.Number(row, "ConsIdx") == (int)kind)
                return UserLevels.Number(row, "ConsVal");
        // A missing constant reads the same as one stored as 0.
        return 0;
    }
}
