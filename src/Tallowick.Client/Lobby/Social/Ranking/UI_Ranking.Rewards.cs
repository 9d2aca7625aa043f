/*
 * Builds the reward half of the ranking screen, which Set_RankInfo calls for when NowViewKnd is
 * RewardView. The two lists are filled from the tables while they are empty and kept afterwards,
 * whereas the player's league picture and number are redrawn each time.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Ranking;

/// <summary>The reward view: each league's medal mark and rewards, and the rank rewards as the player's league scales them.</summary>
public sealed partial class UI_Ranking
{
    public List<UIItem_TierRewardElement> Lst_TierRwdElements = [];
    public List<UIItem_LeagueRankRewardElement> Lst_LgRwdElements = [];
    public Image Image_NowLeagueIconInInfoView = null!;
    public Label Text_LeagueLvInInfoView = null!;
    public Transform TierRewardContentTr = null!;
    public Transform LeagueRewardContentTr = null!;

    void Set_RewardInfoView()
    {
        var frame = UI_Manager.Getsingleton;
        // An existing list is kept, as building it again would add a second set of rows under the
        // same parent. The highest medal mark comes first.
        if (Lst_TierRwdElements.Count == 0)
            foreach (var tier in Tables.Infos_TierLevels.Values.OrderByDescending(t => t.MedalPnt))
                if (
                    frame.InstantiateUI(UIITEM.ITEM_TIERREWARDELEMENT, TierRewardContentTr)
                    is UIItem_TierRewardElement row
                )
                {
                    row.Set_Config(tier);
                    Lst_TierRwdElements.Add(row);
                }
        var now = Player.User_TierInfo.NowLgTier;
        Sprite(Image_NowLeagueIconInInfoView, LeaguePrefix, Tables.GetTierType(now));
        Text_LeagueLvInInfoView.Text = "L-" + Number(now);
        if (Lst_LgRwdElements.Count > 0)
            return;
        // Taken in the table's own order. The ranks must rise in that order, because each band
        // starts one after the rank of the entry before it.
        var rewards = Tables.Infos_LeagueRewards.Values.ToList();
        for (var i = 0; i < rewards.Count; i++)
            if (
                frame.InstantiateUI(UIITEM.ITEM_LEAGUERANKREWARDELEMENT, LeagueRewardContentTr)
                is UIItem_LeagueRankRewardElement row
            )
            {
                // At index 0 the maximum keeps the previous index at 0, so the first entry is
                // paired with itself and shows a single rank; index 1 is paired with entry 0.
                row.Set_Config(rewards[i], rewards[Math.Max(0, i - 1)], now);
                Lst_LgRwdElements.Add(row);
            }
    }

    /// <summary>A reward count times a multiplier, computed in floating point and written without the float's last-digit noise (150, 37.5).</summary>
    public static string Scaled(ushort count, float multiplier) =>
        (count * multiplier).ToString("0.##", CultureInfo.InvariantCulture);
}
