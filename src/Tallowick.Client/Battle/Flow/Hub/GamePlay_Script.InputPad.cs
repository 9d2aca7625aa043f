using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The game pad: left stick moves, right stick looks, triggers fire and reload, face buttons jump and cast.</summary>
public partial class GamePlay_Script
{
    /// <summary>Pad buttons by number.</summary>
    const int PadJump = 0;
    const int PadSkill3 = 1;
    const int PadSkill1 = 2;
    const int PadSkill2 = 3;
    const int PadScore = 6;
    const int PadSettings = 7;

    public void InputPadProcess()
    {
        if (MyPlayer is not { } hero)
            return;
        if (hero.MY_HP > 0f && !IsPanelOpen)
        {
            var firing = PadFireTrigger();
            if (BattleAxes.Get(Input, DefineKey.LeftSticTrigger_Mobile) > 0f)
                hero.Reload_Start();
            if (!firing)
                PadSkillButtons();
            if (BattleAxes.PadButtonDown(Input, PadJump))
                Jump_Button();
            PadMove();
            TurnPivot(
                BattleAxes.Get(Input, DefineKey.RightSticNameY_Mobile) * LookDegrees,
                BattleAxes.Get(Input, DefineKey.RightSticNameX_Mobile) * LookDegrees,
                World.Clock.DeltaTime
            );
        }
        if (BattleAxes.PadButtonDown(Input, PadScore))
            ToggleScorePanel();
        if (BattleAxes.PadButtonDown(Input, PadSettings))
        {
            if (Option_State == OPTION_STATE.PANEL_OPEN)
                Option_Exit_Button();
            else if (Option_State == OPTION_STATE.IDEL)
                Option_Button();
        }
    }

    /// <summary>Fire starts and ends as the trigger changes; true while it is pulled.</summary>
    bool PadFireTrigger()
    {
        var f = BattleAxes.Get(Input, DefineKey.RightSticTrigger_Mobile);
        if (f != ChkFireTrigger)
        {
            if (f > 0f)
                Shot_Button(BUTTON_DIR_STATE.RIGHT, PLAYER_SHOT_STATE.SHOT_START);
            else if (ChkFireTrigger > 0f)
                Shot_Button(BUTTON_DIR_STATE.RIGHT, PLAYER_SHOT_STATE.SHOT_END);
            ChkFireTrigger = f;
        }
        return f > 0f;
    }

    void PadSkillButtons()
    {
        if (BattleAxes.PadButtonDown(Input, PadSkill1))
            Use_SkillButton(SKILL_SLOT_KIND.SKILL_1);
        if (BattleAxes.PadButtonDown(Input, PadSkill2))
            Use_SkillButton(SKILL_SLOT_KIND.SKILL_2);
        if (BattleAxes.PadButtonDown(Input, PadSkill3))
            Use_SkillButton(SKILL_SLOT_KIND.SKILL_3);
    }

    /// <summary>
    /// The left stick as a stick whose centre is the origin; its tilt sets the direction, so a half-tilted
    /// stick walks as surely as a full one.
    /// </summary>
    void PadMove()
    {
        var reach = PixelWidth * KeyStickReach;
        var mx = BattleAxes.Get(Input, DefineKey.Horizontal) * reach;
        var my = BattleAxes.Get(Input, DefineKey.Vertical) * reach;
        if (mx == 0f && my == 0f && (CharStartPoint_X != 0f || CharStartPoint_Y != 0f))
            CharControl_State = 0;
        if (CharControl_State == 0)
            CharControlMove(0f, 0f);
        CharControlMove(mx, my);
    }
}
