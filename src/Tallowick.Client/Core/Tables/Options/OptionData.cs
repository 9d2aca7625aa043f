namespace Tallowick.Client.Core.Tables.Options;

/// <summary>One effect slot of an option item: its kind, its value at level 1 and its growth per level.</summary>
public struct OptionData
{
    public OptionEffectKind OpTp;
    public sbyte DefaultVal;
    public sbyte LvUpVal;
}
