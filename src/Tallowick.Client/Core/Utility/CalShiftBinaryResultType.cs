namespace Tallowick.Client.Core.Utility;

/// <summary>Whether two bit sets share a bit.</summary>
public enum CalShiftBinaryResultType
{
    BelongTo = 0,
    NotBelongTo = 1,
}
