using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Result;

/// <summary>The medal pages: the change of the match on the league's steps, and a league rise once per device.</summary>
public sealed partial class GameUI_Result
{
    /// <summary>The highest league whose rise page this device has shown.</summary>
    public const string LastRaiseTierKey = "LastRaiseTier";

    const string TierPrefix = "Tier_";
    const string UpMark = "\u25b2";
    const string DownMark = "\u25bc";

    public Label Text_MedalChanges = null!;
    public Image Image_RiseTierBg = null!;
    public Label Text_RiseTierLv = null!;
    public Image Image_CurStepTierBg = null!;
    public Label Text_CurStepTierLv = null!;
    public Label Text_CurStepMedalNum = null!;
    public Image Image_NextStepTierBg = null!;
    public Label Text_NextStepTierLv = null!;
    public Label Text_NextStepMedalNum = null!;
    public Label Text_BestMedalNum = null!;

    /// <summary>How far the medals have come from the current step towards the next, as a filled bar.</summary>
    public Image? Image_MedalStepFill;

    void Apply_MedalChanges()
    {
        IsRiseTier = HasRiseTier();
        var tier = Player.User_TierInfo;
        var league = Tables.Get_NowLeague(tier.Medal);
        int step = league;
        if (MedalChangesViewKnd == ResultMedalChangesKind.RiseTier)
        {
            SetSprite(Image_RiseTierBg, TierPrefix + Decimal(step));
            Text_RiseTierLv.Text = Tables.GetTierRomanNummerals(league);
        }
        else if (IsRiseTier)
            step = league - 1;
        ShowStep(Image_CurStepTierBg, Text_CurStepTierLv, Text_CurStepMedalNum, step);
        ShowStep(Image_NextStepTierBg, Text_NextStepTierLv, Text_NextStepMedalNum, step + 1);
        if (Image_MedalStepFill.Live() is { } bar)
            bar.FillAmount = StepProgress(tier.Medal, step);
        Text_MedalChanges.Text = MedalChangeText(tier.Medal, MedalValue);
        Text_MedalChanges.Color = MedalValue > 0 ? DefineKey.LightYellow : DefineKey.LightGray;
        Text_BestMedalNum.Text = Decimal(tier.BestMedal);
        Activate_ViewMedalChangesOJ(MedalChangesViewKnd);
    }

    /// <summary>"medals (▲+n)" for a gain, "medals (▼-n)" otherwise.</summary>
    public static string MedalChangeText(uint medal, int change) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0} ({1}{2})",
            medal,
            change > 0 ? UpMark : DownMark,
            change > 0 ? "+" + Decimal(change) : Decimal(change)
        );

    /// <summary>The share of the way from a step's threshold to the next one's; full past the last step.</summary>
    public static float StepProgress(uint medal, int step)
    {
        var from = Threshold(step);
        var to = Threshold(step + 1);
        if (to <= from)
            return 1f;
        return Math.Clamp((medal - (float)from) / (to - from), 0f, 1f);
    }

    static uint Threshold(int step) =>
        step is >= byte.MinValue and <= byte.MaxValue && Tables.Infos_TierLevels.TryGetValue((byte)step, out var row)
            ? row.MedalPnt
            : 0;

    /// <summary>A step's picture, numerals and medal threshold; a missing tier level leaves 0.</summary>
    static void ShowStep(Image picture, Label numerals, Label medals, int step)
    {
        SetSprite(picture, TierPrefix + Decimal(step));
        numerals.Text = step is >= byte.MinValue and <= byte.MaxValue ? Tables.GetTierRomanNummerals((byte)step) : "";
        medals.Text = Decimal(Threshold(step));
    }

    /// <summary>The match raised the league to one this device has not shown; records it when so.</summary>
    public bool HasRiseTier()
    {
        if (MedalValue < 1)
            return false;
        var medal = Player.User_TierInfo.Medal;
        var before = Tables.Get_NowLeague((uint)Math.Max(0, (long)medal - MedalValue));
        var after = Tables.Get_NowLeague(medal);
        if (after <= before)
            return false;
        var store = KeyValueStore.Shared;
        if (store.HasKey(LastRaiseTierKey) && store.GetInt(LastRaiseTierKey) >= after)
            return false;
        store.SetInt(LastRaiseTierKey, after);
        store.Save();
        return true;
    }
}
