/*
 * Sends the typed coupon to the server and closes only when the reply is a success. Set_Open
 * clears the last input, ResponseButtonYes sends the request, and Complete_CooponReward handles
 * the reply.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Frame.Codes;

/// <summary>Redeems a typed coupon code with the server.</summary>
public sealed class UI_Popup_CooponInput : PopupBase
{
    public const int RedeemedText = 171;

    public InputField Input_Coopon = null!;
    public string CooponNum = "";

    public override void Set_Open()
    {
        base.Set_Open();
        Input_Coopon.Text = "";
        CooponNum = "";
    }

    public void End_CooponInput() => CooponNum = Input_Coopon.Text;

    public override void ResponseButtonYes()
    {
        // Reads the field again, so the request carries the current text even if no end-of-edit
        // call came first.
        End_CooponInput();
        webRequest.GetCooponReward(CooponNum, Complete_CooponReward);
    }

    public void Complete_CooponReward(WebResultType result)
    {
        // Any other result leaves the popup open with the typed text still in place.
        if (result != WebResultType.Success)
            return;
        RefreshTop();
        Toast(RedeemedText);
        Set_Close();
    }
}
