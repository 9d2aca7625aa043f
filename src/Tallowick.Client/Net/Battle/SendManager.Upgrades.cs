using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Net.Battle;

/// <summary>The upgrade formulas that turn a card's level and rank into battle values.</summary>
public sealed partial class SendManager
{
    public float Get_ReinfCharHp(uint unitIdx, byte RefLv) => 0f; // PENDING

    public float Get_ReinfCharMvSpeed(uint unitIdx, byte Rank) => 0f; // PENDING

    /// <summary>How much of its move speed a hero keeps with this weapon; 1 for an index the table lacks.</summary>
    public float Get_WeaponMobilityRate(uint weaponIdx) => 1f; // PENDING

    /// <summary>A copy of the weapon row grown to the level.</summary>
    public Infos_Weapon Get_ReinfWeapon(uint weaponIdx, byte RefLv) => new(); // PENDING

    /// <summary>Grows the skill values the skill's upgrade kinds name, and shortens its cool time by rank.</summary>
    public PlayerSkillInfo Get_UpgradePlayerSkillInfo(
        Infos_Skill _infoskill,
        byte _RefLv,
        byte _Rank,
        PlayerSkillInfo _playerSkillInfo
    ) => _playerSkillInfo; // PENDING

    /// <summary>A copy of the hero row grown to the level.</summary>
    public infos_unit Get_ReinfCharacter(uint unitIdx, byte RefLv) => new(); // PENDING
}
