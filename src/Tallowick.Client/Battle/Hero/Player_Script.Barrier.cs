using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The spawn barrier: which visual shows it, its countdown and its relayed flag.</summary>
public sealed partial class Player_Script
{
    /// <summary>Seconds a barrier lasts after a spawn.</summary>
    public const float BarrierSeconds = 3f;

    /// <summary>Protocol byte, user id and flag.</summary>
    const int FlagRelayBytes = 6;

    /// <summary>The barrier visual to show: the shared one in free-for-all modes, else the team's.</summary>
    public int GetBarrierIndex() => Rules.Sides == HeroSides.EachAlone ? 0 : User_Team;

    /// <summary>Raises or drops the barrier and tells the peers.</summary>
    public void Set_BarrierState(bool on)
    {
        Barrier_Check = on;
        if (Net_Script is not { } net)
            return;
        var relay = new ByteData(FlagRelayBytes, 0);
        relay.InPutByte((byte)RELAY_PROTOCOL.BARRIER_CHECK);
        relay.InPutByte(User_ID);
        relay.InPutByte(on);
        net.Send_PTP_Data(relay);
    }

    /// <summary>A remote hero's relayed barrier flag.</summary>
    public void Barrier_Recv_Data(ByteData data) => Barrier_Check = data.Getbool();

    /// <summary>Counts a driven hero's barrier down; shows a remote hero's while its flag is up.</summary>
    void Barrier_Operation()
    {
        var barrier = BarrierObject;
        if (!Barrier_Check)
        {
            ShowBarrier(barrier, false);
            return;
        }
        if (User_Kind == CHAR_USER_KIND.NETWORK)
        {
            ShowBarrier(barrier, true);
            return;
        }
        if (Barrier_Time <= 0f)
            return;
        Barrier_Time -= Dt;
        if (Barrier_Time > 0f)
            return;
        Set_BarrierState(false);
        Barrier_Time = 0f;
        ShowBarrier(barrier, false);
    }

    /// <summary>Raises a fresh spawn barrier on a driven hero.</summary>
    void RaiseBarrier()
    {
        ShowBarrier(BarrierObject, true);
        Set_BarrierState(true);
        Barrier_Time = BarrierSeconds;
        Barrier_Net_Send_Time = 0f;
    }

    void HideBarriers()
    {
        foreach (var barrier in Barrier_OJ)
            ShowBarrier(barrier, false);
    }

    /// <summary>This hero's barrier visual; none for units outside the hero teams.</summary>
    Entity? BarrierObject
    {
        get
        {
            if (User_Team >= FirstNonHeroTeam)
                return null;
            var index = GetBarrierIndex();
            return index >= 0 && index < Barrier_OJ.Length ? Barrier_OJ[index] : null;
        }
    }

    static void ShowBarrier(Entity? barrier, bool on)
    {
        if (barrier is not null && barrier.ActiveSelf != on)
            barrier.SetActive(on);
    }
}
