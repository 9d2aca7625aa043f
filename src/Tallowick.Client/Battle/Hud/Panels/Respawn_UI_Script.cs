using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Net;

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

    /// <summary>The seconds last shown, so the text is rebuilt only when they change.</summary>
    int shownSeconds = -1;

    static Link_Script Match => Link_Script.i;

    protected override void Awake()
    {
        if (GamePlayUI.Getsingleton is { } hud && hud.RespawnUIGroupTr is { } group)
        {
            Transform.SetParent(group, false);
            Transform.LocalPosition = default;
            Transform.LocalScale = System.Numerics.Vector3.One;
        }
        Play_Script = World.FindEntity(GamePlay_Script.ScriptObjectName)?.GetComponent<GamePlay_Script>();
        Net_Script = World.FindEntity(Network_Battle_Script.ObjectName)?.GetComponent<Network_Battle_Script>();
        Time_Sound_OJ.SetActive(false);
    }

    protected override void Update()
    {
        if (Match.IsConnected)
            Respawn_Time_Operation();
    }

    /// <summary>Starts the countdown to <paramref name="sendRespawnTime"/> and decides the revival offer.</summary>
    public void Panel_Init(DateTime sendRespawnTime)
    {
        Respawn_Time = sendRespawnTime;
        shownSeconds = -1;
        Respawn_Time_Check = true;
        Respawn_Ramain_Time = TimeLeft();
        Image_RespawnFill.FillAmount = Elapsed(Respawn_Ramain_Time);
        Time_Sound_OJ.SetActive(true);
        Set_InstantRevival();
    }

    public void Panel_View(bool isActive)
    {
        Entity.SetActive(isActive);
        GamePlayUI.Getsingleton?.Set_GamePlayUIWhenRespawn(isActive);
    }

    public void Respawn_Time_Operation()
    {
        if (!Respawn_Time_Check)
            return;
        Respawn_Ramain_Time = TimeLeft();
        var left = Respawn_Ramain_Time;
        var seconds = left.Seconds <= 0 && left.Milliseconds <= 0 ? 0 : left.Seconds;
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            Respawn_Time_Text.Text = Decimal(seconds);
        }
        // Runs a little ahead of the plain ratio, so the ring closes as the last second ends.
        var a = Elapsed(left);
        Image_RespawnFill.FillAmount = Math.Clamp(a + (1 - a) * PhysicsSystem.Of(World).FixedStep, 0, 1);
    }

    /// <summary>The share of the countdown gone by; 1 once the moment has passed.</summary>
    float Elapsed(TimeSpan left) => (float)(1 - left.TotalSeconds / RespawnMaxTime);

    TimeSpan TimeLeft() =>
        Respawn_Time - (TimeManager.DeviceNow() + (Play_Script.Live()?.Play_PassedGameStartTime ?? TimeSpan.Zero));

    /// <summary>Shows the revival offer where the mode allows it, covered when the gems fall short.</summary>
    public void Set_InstantRevival()
    {
        var available = IsRevivalAvailable();
        InstantRevivalOJ.SetActive(available);
        var price = Price;
        Text_RevivalNeedNum.Text = Decimal(price);
        if (!available)
            return;
        var gems = UserDataManager.instance.user.Get_user_goods(ITEMTYPE.GEM);
        Text_NowGemNum.Text = Decimal(gems);
        DisableInstantRevivalOJ.SetActive(!CanAfford(gems, price));
    }

    /// <summary>The revival's price in gems; 0 when the table has none.</summary>
    public static int Price => TableDataManager.instance.Get_ConstValue(ConstValue_TYPE.Const_InstantRevivalPrice);

    /// <summary>Gems that reach the price pay for it; owning exactly the price is enough.</summary>
    public static bool CanAfford(int gems, int price) => gems >= price;

    /// <summary>Where the mode offers it; in a custom room only when its master allowed it.</summary>
    static bool IsRevivalAvailable()
    {
        if (!Match.Rules.OffersInstantRevival)
            return false;
        return !Match.IsCustomBattleGame() || UserDataManager.instance.user.ReadyRoomInfo.IsPossibleRevival;
    }

    /// <summary>The revival button: asks the server to bring the hero back now.</summary>
    public void ResponseBtn_InstantRevival()
    {
        var payload = FixedBody.ToBody(new RevivalRequest { Kind = InstantRevivalRequest });
        (Net_Script.Live() ?? Network_Battle_Script.Getsingleton)?.Send_Now_Respawn_Data(payload);
    }

    static string Decimal(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
