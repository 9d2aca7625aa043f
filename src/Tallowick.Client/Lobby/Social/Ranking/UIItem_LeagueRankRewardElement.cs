/*
 * Fills one row of the rank reward list from two neighbouring Infos_LeagueReward entries. The
 * entry's own LgRank ends the band and the one before it tells where the band starts, so the
 * caller has to pass them in rank order.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Ranking;

/// <summary>One band of league ranks and its reward, scaled by the player's league.</summary>
public sealed class UIItem_LeagueRankRewardElement : UI_Base
{
    [Optional]
    public Infos_LeagueReward? InfoLeagueRwd;

    [Optional]
    public Infos_LeagueReward? PrevInfoLeagueRwd;
    public Label Text_Rank = null!;
    public Image Image_Reward = null!;
    public Label Text_Reward = null!;

    public void Set_Config(Infos_LeagueReward reward, Infos_LeagueReward previous, byte league)
    {
        InfoLeagueRwd = reward;
        PrevInfoLeagueRwd = previous;
        // The first row of the list is given itself as the previous one; the difference is then 0
        // and the band shows its own rank alone.
        Text_Rank.Text = BandText(reward.LgRank, previous.LgRank);
        Sprite(Image_Reward, StaticMethod.GetItemTypeIconName(reward.RwdItTp, ItemIconSizeType.Small, 0));
        // The count is scaled by the LgRwdPer of the given league; a league without a reward row
        // shows the count unscaled.
        Text_Reward.Text = TableDataManager.instance.Infos_TierRewards.TryGetValue(league, out var tier)
            ? UI_Ranking.Scaled(reward.RwdItNum, tier.LgRwdPer)
            : Number(reward.RwdItNum);
    }

    /// <summary>"3" for a band of one rank after the last, "4~10" for a wider band.</summary>
    public static string BandText(byte rank, byte previous) =>
        rank - previous < 2 ? Number(rank) : Format("{0}~{1}", previous + 1, rank);
}
