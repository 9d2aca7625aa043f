using System.Globalization;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>The pictures of an option item: its rank background, its rank badge and its icon, named by its table index.</summary>
public static class OptionArt
{
    public const string RankBackPrefix = "ClassOptionItem_";
    public const string RankIconPrefix = "ClassIcon_";
    public const string CardBackPrefix = "ClassBacground_";
    public const string CardPicturePrefix = "cardthumbnail_";

    public static string Named(string prefix, long number) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix, number);

    /// <summary>A sprite by the game's name; a name no atlas holds leaves the image out rather than a blank square.</summary>
    public static void Show(Image image, string spriteName)
    {
        image.Sprite = ImageManager.Getsingleton.Get_Sprite(spriteName);
        image.Enabled = image.Sprite is not null;
    }

    public static void Draw(Image back, Image icon, Image? rankIcon, uint opIdx, int rank)
    {
        Show(back, Named(RankBackPrefix, rank));
        Show(icon, opIdx.ToString(CultureInfo.InvariantCulture));
        if (rankIcon is not null)
            Show(rankIcon, Named(RankIconPrefix, rank));
    }

    public static void Draw(Image back, Image icon, Image? rankIcon, CardOpItemData item) =>
        Draw(back, icon, rankIcon, item.OpIdx, item.ItRk);
}
