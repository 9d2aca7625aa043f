/*
 * Fills one league's row of the reward view by joining two tables on the league number:
 * Infos_TierLevel gives the medal mark and Infos_TierRewards the two rewards. UI_Ranking creates
 * the rows and calls Set_Config once for each.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Ranking;

/// <summary>One league of the reward view: its picture, name, medal mark and its two weekly rewards.</summary>
public sealed class UIItem_TierRewardElement : UI_Base
{
    /// <summary>
    /// Id of the text written after the medal mark.
    /// </summary>
    const int MedalsText = 130;

    [Optional]
    public Infos_TierLevel? InfoTierLv;
    public Image Image_TierBg = null!;
    public Label Text_TierName = null!;
    public Label Text_Medal = null!;
    public Image Image_Reward1 = null!;
    public Label Text_Reward1 = null!;
    public Image Image_Reward2 = null!;
    public Label Text_Reward2 = null!;

    public void Set_Config(Infos_TierLevel tier)
    {
        InfoTierLv = tier;
        var tables = TableDataManager.instance;
        // The lookup comes before any drawing, so a league without a reward row leaves the
        // picture, name and rewards as they were, with InfoTierLv already set.
        if (!tables.Infos_TierRewards.TryGetValue(tier.Tier, out var reward))
            return;
        Sprite(Image_TierBg, TierPrefix, tier.Tier);
        Text_TierName.Text = tables.GetTierName(tier.Tier);
        Text_Medal.Text = Format("{0} {1}", tier.MedalPnt, Text(MedalsText));
        Sprite(Image_Reward1, StaticMethod.GetItemTypeIconName(reward.RwdItTp1, ItemIconSizeType.Small, 0));
        Text_Reward1.Text = Number(reward.RwdItNum1);
        Sprite(Image_Reward2, StaticMethod.GetItemTypeIconName(reward.RwdItTp2, ItemIconSizeType.Small, 0));
        Text_Reward2.Text = Number(reward.RwdItNum2);
    }
}
