using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The double handgun: each pull fires a pair, the second gun half way through the attack motion.</summary>
public sealed partial class Player_Script
{
    /// <summary>Fraction of the attack motion after which the second gun fires.</summary>
    const float SecondShotAt = 0.5f;

    /// <summary>
    /// Seconds after which the second gun fires even if the attack motion never got half way, because
    /// a hit, a skill or a reload took the upper body first; sooner, half the fire interval, for a pair
    /// that fires faster than its motion plays, so that the pair keeps its gun's rate.
    /// </summary>
    const float SecondShotLatest = 0.3f;

    float pairWaitSeconds;

    void Double_Shooting_Operation()
    {
        Double_Trigger_Step();
        Double_Pair_Step();
    }

    /// <summary>The trigger machine of the pair: a held trigger starts a new pair once the last one is done.</summary>
    void Double_Trigger_Step()
    {
        switch (Char_Shot_State)
        {
            case CHAR_SHOT_STATE.IDEL:
                Rest_ShotTimer();
                break;
            case CHAR_SHOT_STATE.ANI_START:
                Char_Shot_State = CHAR_SHOT_STATE.SHOT_LAUNCH;
                break;
            case CHAR_SHOT_STATE.SHOT_LAUNCH:
                if (Shot_Make_Time != 0f)
                    Advance_ShotTimer();
                else if (Double_Shot_State == DOUBLE_SHOOTING_STATE.IDEL)
                {
                    if (Gun_Bullet > 0)
                        Double_Shot_State = DOUBLE_SHOOTING_STATE.FIRST_SHOT;
                    else
                        Reload_WhenEmpty();
                    Finish_Shot();
                }
                break;
            case CHAR_SHOT_STATE.SHOT_END:
                Reload_WhenEmpty();
                Char_Shot_State = CHAR_SHOT_STATE.IDEL;
                break;
        }
    }

    /// <summary>The pair itself; once the first gun has fired the second always follows, trigger or not.</summary>
    void Double_Pair_Step()
    {
        switch (Double_Shot_State)
        {
            case DOUBLE_SHOOTING_STATE.FIRST_SHOT:
                Fire_PairShot();
                Play_Upper(ANISTATE.ATTACK[(int)Gun_Type]);
                Char_Shot_Data_Send();
                pairWaitSeconds = 0f;
                Double_Shot_State = DOUBLE_SHOOTING_STATE.SHOT_WAIT;
                break;
            case DOUBLE_SHOOTING_STATE.SHOT_WAIT:
                pairWaitSeconds += World.Clock.DeltaTime;
                if (SecondGun_IsDue())
                    Double_Shot_State = DOUBLE_SHOOTING_STATE.SECOND_SHOT;
                break;
            case DOUBLE_SHOOTING_STATE.SECOND_SHOT:
                Fire_PairShot();
                Char_Shot_Data_Send();
                Double_Shot_State = DOUBLE_SHOOTING_STATE.IDEL;
                break;
        }
    }

    bool SecondGun_IsDue()
    {
        if (pairWaitSeconds >= MathF.Min(SecondShotLatest, Atk_Speed[(int)Gun_Equip_State] * SecondShotAt))
            return true;
        if (Animator_Play_Index != ANISTATE.ATTACK[(int)Gun_Type] || Char_Animator.Live() is not { } animator)
            return false;
        var upper = animator.GetCurrentAnimatorStateInfo(0);
        return upper.ShortNameHash == Animator_Play_Index && upper.NormalizedTime >= SecondShotAt;
    }

    void Fire_PairShot()
    {
        BulletMark_Check = false;
        Cast_BulletRay(Aim_DoubleShot());
        Spend_Round();
        StartRoutine(ShowLaserBeam());
    }
}
