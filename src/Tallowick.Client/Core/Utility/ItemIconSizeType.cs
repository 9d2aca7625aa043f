namespace Tallowick.Client.Core.Utility;

/// <summary>Size of an item icon sprite.</summary>
public enum ItemIconSizeType
{
    Normal = 0,
    Small = 1,
}
