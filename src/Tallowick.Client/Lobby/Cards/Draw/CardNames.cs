using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Cards;

namespace Tallowick.Client.Lobby.Cards.Draw;

/// <summary>
/// A card's name: the localised text of its table index (a skill's at its index + 10000), else the name its
/// table row carries, so that a card without a translated name is never nameless.
/// </summary>
public static class CardNames
{
    public const int SkillNameOffset = 10000;

    public static string Of(int cardIdx)
    {
        var kind = CardInfo.Chk_CardKind(cardIdx);
        var text = TextDataManager.GetTextData(kind == CardListKind.Skill ? cardIdx + SkillNameOffset : cardIdx);
        if (text.Length > 0)
            return text;
        var tables = TableDataManager.instance;
        return kind switch
        {
            CardListKind.Hero => tables.Infos_units.GetValueOrDefault((uint)cardIdx)?.UnitName ?? "",
            CardListKind.Weapon => tables.Infos_weapons.GetValueOrDefault((uint)cardIdx)?.WpnName ?? "",
            _ => tables.Infos_Skills.GetValueOrDefault((uint)cardIdx)?.SkillName ?? "",
        };
    }
}
