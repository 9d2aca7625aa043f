namespace Tallowick.Client.Battle.Flow;

/// <summary>One player's loadout and match data in the current match.</summary>
public sealed class PlayerGameData
{
    // PENDING: the rest of the match data comes with the battle flow.
    public int Char_Index;
    public int Main_Gun_Index;
    public uint[] SkillIndexies = new uint[3];
}
