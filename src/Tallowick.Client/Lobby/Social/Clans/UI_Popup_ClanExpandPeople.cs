using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>Confirms one more member place: the places now, then, and the price.</summary>
public sealed class UI_Popup_ClanExpandPeople : PopupBase
{
    public Label Text_NowNum = null!;
    public Label Text_NextNum = null!;
    public Label Text_Price = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        var now = IsAvailablePopupData() && PopupData!.m_Datas![0] is int places ? places : 0;
        Text_NowNum.Text = Number(now);
        Text_NextNum.Text = Number(now + 1);
        Text_Price.Text = Number(PriceOf(now + 1));
    }

    /// <summary>10 gems up to 10 places, then ten a place more.</summary>
    public static int PriceOf(int next) => next <= 10 ? 10 : next * 10 - 100;
}
