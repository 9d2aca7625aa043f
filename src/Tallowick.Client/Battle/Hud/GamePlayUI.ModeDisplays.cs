namespace Tallowick.Client.Battle.Hud;

/// <summary>The star-grab, crown and big-boss displays, and the boss indicator.</summary>
public partial class GamePlayUI
{
    /// <summary>Star pointers the HUD keeps at most.</summary>
    public int MaxCreatStarPointer = 4;
    public TeamSideKind specialStarMarkTeamKind = TeamSideKind.None;

    /// <summary>A crown king's timer is running; it ends at <see cref="KingEndTime"/> in the battle's clock.</summary>
    public bool IsActKingProcessTime;
    public DateTime KingEndTime;

    // PENDING: the star-grab, crown and big-boss displays and the boss indicator come with those modes.
    public virtual void BigBossMode_Operation() { }

    public virtual void Set_PlayerBossAtkPoint(uint userid, int pt) { }

    public virtual void Set_BossDamageEvent(bool isStart) { }

    public virtual void SetView_BossHpBar(bool isActive, float hp) { }

    public virtual void Set_BossHpBar(float _hp) { }

    public virtual void StarMode__Operation() { }

    public virtual void StarGrepGauge_StarMovetoRocket(bool isActive, float rate, int movotoStarCount) { }

    public virtual void Cal_TeamStarpoint() { }

    public virtual void Set_PlayerSpecialStar(uint userid) { }

    public virtual void Set_PlayerKnig(uint userid, long EndTicks) { }

    void BossDamageEventCountDown_Operation() { }

    /// <summary>Star pointers set up again with no star, the boss indicator back to its pool.</summary>
    void ClearModeMarkers() { }
}
