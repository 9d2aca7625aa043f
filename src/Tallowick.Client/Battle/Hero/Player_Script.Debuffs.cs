using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Graphics;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Running the debuffs a hero got from hits: pushes and freezes, and what their end restores.</summary>
public sealed partial class Player_Script
{
    /// <summary>Distance of one push step, metres per 60 Hz step; a push is not scaled by frame time otherwise.</summary>
    const float PushStep = 0.3f;

    /// <summary>How long a push holds an AI hero's navigation, seconds.</summary>
    const float PushHoldSeconds = 0.3f;

    /// <summary>Counts every debuff down, applies the live ones and drops those that ended.</summary>
    void DebuffProcess_Operation()
    {
        for (var i = 0; i < Lst_GotDebuffInfos.Count; i++)
        {
            var debuff = Lst_GotDebuffInfos[i];
            var left = debuff.DurationRemain_Time - Dt;
            if (left >= 0f)
                ApplyDebuff(debuff, left);
            else
                EndDebuff(debuff, i);
            debuff.DurationRemain_Time = left;
            Lst_GotDebuffInfos[i] = debuff;
        }
        // Highest index first, so the other recorded indexes stay valid.
        for (var i = Lst_EndGotDebuffInfos.Count - 1; i >= 0; i--)
            Lst_GotDebuffInfos.RemoveAt(Lst_EndGotDebuffInfos[i]);
        Lst_EndGotDebuffInfos.Clear();
    }

    void ApplyDebuff(in St_GotDebuffInfo debuff, float left)
    {
        switch (debuff.DebuffKnd)
        {
            case DEBUFF_KIND.Freezing:
                SetSkillSpeedRate(debuff.DebuffValue);
                TintBodyAndWeapon(DefineKey.IceCyan);
                break;
            case DEBUFF_KIND.Pushing:
                Push(debuff, left);
                break;
        }
    }

    void Push(in St_GotDebuffInfo debuff, float left)
    {
        if (User_Kind == CHAR_USER_KIND.NETWORK)
            return;
        if (User_Kind == CHAR_USER_KIND.AI)
            AIComponent?.Set_ForceDontMoveNav(left, PushHoldSeconds);
        if (Char_Controller is { Enabled: true } controller)
            controller.Move(Transform.TransformDirection(debuff.ForceMovementDirection) * (PushStep * StepScale));
    }

    void EndDebuff(in St_GotDebuffInfo debuff, int index)
    {
        if (debuff.DebuffKnd == DEBUFF_KIND.Freezing)
        {
            var flying = FindSkill(SKILL_TYPE.FLYING);
            SetSkillSpeedRate(flying is { IsRunning: true } ? flying.SubSkillValue / 100f : 1f);
            RestoreTints();
        }
        Lst_EndGotDebuffInfos.Add(index);
    }

    /// <summary>Sets the skill speed factor of a user or AI hero, and the AI's own speed from it.</summary>
    void SetSkillSpeedRate(float rate)
    {
        if (User_Kind == CHAR_USER_KIND.NETWORK)
            return;
        MY_AddMoveSpeed_SkillRate = rate;
        if (User_Kind == CHAR_USER_KIND.AI)
            AIComponent?.SetMoveSpeed(Move_Speed * rate * MY_AddMoveSpeed_WeaponRate);
    }

    void TintBodyAndWeapon(Color color)
    {
        TintBody(color);
        if (Weapon_OJ.TryGetValue(Gun_Index[0], out var weapon) && weapon.GunMatInfo.OrinMaterial is { } gun)
            gun.Tint = color;
    }

    void RestoreTints()
    {
        RestoreBodyTint();
        if (Weapon_OJ.TryGetValue(Gun_Index[0], out var weapon))
            Restore(weapon.GunMatInfo);
    }

    static void Restore(in MatInfo info)
    {
        if (info.OrinMaterial is { } renderer)
            renderer.Tint = info.OrinShaderColor;
    }
}
