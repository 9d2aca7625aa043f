using System.Globalization;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Core.Utility;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>
/// How an option item's effects read. Kinds below 200 in their hundreds are favourable, above 200
/// unfavourable and drawn red; exactly 200 reads as nothing. An effect without a kind has no line at all, so a
/// line is shown exactly for each effect that has one, wherever it sits among the three.
/// </summary>
public static class OptionEffectText
{
    public const string Red = "#FF3E3E";
    const int KindModulo = 1000;
    const int FavourableBelow = 200;

    /// <summary>The value of an effect at the item's rank and the effect's own rank, percent.</summary>
    public static float Value(OptionData effect, int itemRank, int effectRank) =>
        StaticMethod.GetAbilityValueOptionItem(
            effect.DefaultVal,
            effect.LvUpVal,
            StaticMethod.GetOptionItemAccumulatedLv(itemRank, effectRank)
        );

    public static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);

    static string Description(OptionEffectKind kind) => TableDataManager.instance.GetOptionItemEffectDescriptTxt(kind);

    static string Tinted(string text) => "<color=" + Red + ">" + text + "</color>";

    static string Signed(string d, float v) => v > 0 ? $"{d}  +{Number(v)}%" : $"{d}  {Number(v)}%";

    /// <summary>The information window's and success view's line: by kind, value 0 the description alone.</summary>
    public static string ByKind(OptionEffectKind kind, float v)
    {
        var d = Description(kind);
        if (v == 0)
            return d;
        var hundreds = (int)kind % KindModulo;
        if (hundreds == FavourableBelow)
            return "";
        return hundreds < FavourableBelow ? Signed(d, v) : Tinted(Signed(d, v));
    }

    /// <summary>The change window's line: the value's sign decides the colour.</summary>
    public static string BySign(OptionEffectKind kind, float v)
    {
        var d = Description(kind);
        if (v == 0)
            return d;
        return v > 0 ? $"{d}  +{Number(v)}%" : Tinted($"{d}  {Number(v)}%");
    }

    /// <summary>The tool tip's line: plain only for a positive value, red otherwise, zero too.</summary>
    public static string Tip(OptionEffectKind kind, float v)
    {
        var d = Description(kind);
        return v > 0 ? $"{d}  +{Number(v)}%" : Tinted($"{d}  {Number(v)}%");
    }

    /// <summary>The guide book's line: the range an effect spans at a rank, by kind.</summary>
    public static string Range(OptionEffectKind kind, float low, float high)
    {
        var d = Description(kind);
        var hundreds = (int)kind % KindModulo;
        if (hundreds == FavourableBelow)
            return "";
        var text = low > 0 ? $"{d}  +{Number(low)}%~+{Number(high)}%" : $"{d}  {Number(low)}%~{Number(high)}%";
        return hundreds < FavourableBelow ? text : Tinted(text);
    }

    /// <summary>
    /// Fills effect labels: the label of each effect with a kind gets its line and shows, every other label
    /// hides. <paramref name="line"/> turns an effect and its value into the label's text.
    /// </summary>
    public static void Fill(
        IReadOnlyList<Tallowick.Engine.Ui.Label> labels,
        Infos_OptionItem? row,
        int itemRank,
        byte[] effectRanks,
        Func<OptionEffectKind, float, string> line
    )
    {
        for (var i = 0; i < labels.Count; i++)
        {
            OptionData? effect = row is not null && i < row.OtData.Length ? row.OtData[i] : null;
            labels[i].Entity.SetActive(effect is { OpTp: not OptionEffectKind.None });
            if (effect is { OpTp: not OptionEffectKind.None } e)
            {
                var rank = i < effectRanks.Length ? effectRanks[i] : 0;
                labels[i].Text = line(e.OpTp, Value(e, itemRank, rank));
            }
        }
    }
}
