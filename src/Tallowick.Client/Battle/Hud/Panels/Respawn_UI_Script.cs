using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Panels;

/// <summary>
/// Shown while the local (or watched) hero waits to come back: the seconds left on a filling ring, and in
/// some modes an instant revival for gems.
/// </summary>
public sealed class Respawn_UI_Script : Component
{
    /// <summary>The revival request's single payload byte.</summary>
    public const byte InstantRevivalRequest = 1;

    [Optional]
    public GamePlay_Script? Play_Script;

    [Optional]
    public Network_Battle_Script? Net_Script;
    public Entity Time_Sound_OJ = null!;
    public Label Respawn_Time_Text = null!;
    public Image Image_RespawnFill = null!;
    public Entity InstantRevivalOJ = null!;
    public Entity DisableInstantRevivalOJ = null!;
    public Image Image_RevivalItemType = null!;
    public Label Text_RevivalNeedNum = null!;
    public Label Text_NowGemNum = null!;
    public bool Respawn_Time_Check;
    public TimeSpan Respawn_Ramain_Time;

    /// <summary>The respawn moment in the server's clock.</summary>
    public DateTime Respawn_Time;

    /// <summary>The full countdown length in seconds.</summary>
    public double RespawnMaxTime = 10;

    protected override void Awake()
    {
        // PENDING: moves under the HUD's respawn group and finds the battle hub and network layer.
    }

    protected override void Update()
    {
        // PENDING: counts down while the match is connected.
    }

    /// <summary>Starts the countdown to <paramref name="sendRespawnTime"/> and decides the revival offer.</summary>
    public void Panel_Init(DateTime sendRespawnTime)
    {
        // PENDING
    }

    public void Panel_View(bool isActive)
    {
        // PENDING
    }

    public void Respawn_Time_Operation()
    {
        // PENDING
    }

    /// <summary>Shows the revival offer where the mode allows it, covered when the gems fall short.</summary>
    public void Set_InstantRevival()
    {
        // PENDING
    }

    /// <summary>The revival button: asks the server to bring the hero back now.</summary>
    public void ResponseBtn_InstantRevival()
    {
        // PENDING
    }
}
