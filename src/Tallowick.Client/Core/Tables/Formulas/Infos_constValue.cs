namespace Tallowick.Client.Core.Tables.Formulas;

/// <summary>A game constant of the server or client constant table.</summary>
public sealed class Infos_constValue
{
    public byte ConsIdx;
    public uint ConsVal;
    public DateTime mtime;
    public DateTime ctime;
}
