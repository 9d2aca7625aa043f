namespace Tallowick.Client.Web.Model.Progress;

/// <summary>Count of one buff item.</summary>
public sealed class User_UseItem
{
    public UseItemKind ItemKnd;
    public uint ItNum;
}

/// <summary>Kinds of buff item.</summary>
public enum UseItemKind
{
    ExpBuff = 1,
    GoldBuff = 2,
}
