using System.Globalization;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Lobby.Social.Chat;

/// <summary>The words of a card-gain notice in the chat: who opened which box and what came out, in the rank's colour.</summary>
public static class ChatItemLine
{
    /// <summary>"{0} opened {1}" style line, with the box name and the item name.</summary>
    public const int GetItemText = 125;

    /// <summary>Clan-recruit line, with the clan's name.</summary>
    public const int RecruitText = 126;

    /// <summary>Item names of skills and option items sit this far into the text table.</summary>
    const int SkillNames = 10000;
    const int OptionItemNames = 20000;

    /// <summary>Blanks kept in front of the item name, where the rank mark sits.</summary>
    public const string RankGap = "       ";

    /// <summary>Rich-text colours of ranks 1 to 5.</summary>
    static readonly string[] RankColors = ["#00CDD3", "#61F600", "#F7D300", "#EE4A24", "#F85AC5"];

    /// <summary>The sprite of a rank mark.</summary>
    public static string RankIcon(byte rank) => "ClassIcon_" + rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>The item's name by its kind, coloured by rank 1 to 5; empty for kinds that have no name.</summary>
    public static string ItemName(ITEMTYPE type, int index, byte rank)
    {
        var name = type switch
        {
            ITEMTYPE.UNIT or ITEMTYPE.WEAPON => TextDataManager.GetTextData(index),
            ITEMTYPE.SKILL => TextDataManager.GetTextData(SkillNames + index),
            ITEMTYPE.OPTIONITEM => TextDataManager.GetTextData(OptionItemNames + index),
            _ => "",
        };
        return rank is >= 1 and <= 5
            ? string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", RankColors[rank - 1], name)
            : name;
    }

    /// <summary>The whole line, and the part of it in front of the item name (for placing the rank mark).</summary>
    public static (string Line, string Lead) Line(User_Chat chat)
    {
        var box = TableDataManager.instance.Get_BoxName(chat.GetItemSource);
        const string marker = "\u0001";
        var shape = string.Format(CultureInfo.InvariantCulture, TextDataManager.GetTextData(GetItemText), box, marker);
        var at = shape.IndexOf(marker, StringComparison.Ordinal);
        var lead = at < 0 ? shape : shape[..at];
        var item = RankGap + ItemName(chat.GetItemType, chat.GetItemIdx, chat.GetItemRank);
        return (at < 0 ? shape : lead + item + shape[(at + marker.Length)..], lead);
    }

    /// <summary>"[{0}]" around a clan tag, or nothing when there is none.</summary>
    public static string Tag(string? clanTag) =>
        string.IsNullOrEmpty(clanTag) ? "" : string.Format(CultureInfo.InvariantCulture, "[{0}]", clanTag);
}
