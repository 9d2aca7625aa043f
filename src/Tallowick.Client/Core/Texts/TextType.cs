namespace Tallowick.Client.Core.Texts;

/// <summary>The categories of texts the web server sends per language.</summary>
public enum TextType
{
    ShopItemName = 1,
    ShopItemDescript = 2,
}
