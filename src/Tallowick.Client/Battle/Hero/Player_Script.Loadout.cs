using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Web.Model.Cards;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What the hero carries: option item effects, weapon and skill objects, and showing its body.</summary>
public sealed partial class Player_Script
{
    /// <summary>Applies one option effect; skill effects go to the given slot.</summary>
    public void Set_OptionItemEffect(OptionEffectKind kind, float value, int slot)
    {
        // PENDING
    }

    /// <summary>Gathers one card's option items into net effects and applies them.</summary>
    void InitOptionItem(List<User_OptionItem> items, int slot)
    {
        // PENDING
    }

    /// <summary>Attaches the skill timelines the slots need, once per skill.</summary>
    public void Char_SkillAct_Change()
    {
        // PENDING
    }

    /// <summary>Gives the body back its own colour.</summary>
    public void Char_Model_Change()
    {
        // PENDING
    }

    /// <summary>Shows the main weapon and makes the skill weapons, once per key.</summary>
    public void Char_Weapon_Change()
    {
        // PENDING
    }

    public void Activate_Character(bool on)
    {
        foreach (var mesh in Lst_CharacterSkinnedMeshOJ)
            mesh.SetActive(on);
    }

    /// <summary>Shows or hides the body, head info and weapons together.</summary>
    public void SetMeshRenderer(bool on)
    {
        // PENDING
    }
}
