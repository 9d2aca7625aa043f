namespace Tallowick.Client.Battle.Flow;

/// <summary>One player's loadout in the current match, as the game start gives it.</summary>
public sealed class PlayerGameData
{
    public uint User_ID;
    public int Char_Index;
    public byte Char_Level;
    public int Main_Gun_Index;
    public byte Main_Gun_Level;

    /// <summary>Slot 0 is the hero's own skill; slots 1 and 2 the equipped skill cards.</summary>
    public uint[] SkillIndexies = new uint[3];

    /// <summary>Levels by skill slot; slot 0 equals <see cref="Char_Level"/>.</summary>
    public byte[] SkillLevels = new byte[3];
}
