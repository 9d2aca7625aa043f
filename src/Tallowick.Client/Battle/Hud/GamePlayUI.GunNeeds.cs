using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The sniper sight's four aim marks, hidden while a reload takes the scope down.</summary>
public partial class GamePlayUI
{
    /// <summary>Shows or hides the four sniper aim marks.</summary>
    public void Sniper_Aim_UDLR_OJ_Active(bool _Check)
    {
        foreach (var mark in Sniper_Img_OJ)
            mark.Entity.Live()?.SetActive(_Check);
    }
}
