namespace Tallowick.Client.Battle.Flow;

/// <summary>One player of the match as the room information lists them.</summary>
public sealed class User_Data_class
{
    public bool IsAI;
    public byte AI_IntelligenceLv;
    public uint User_ID;
    public string User_NickName = "";
    public string? Killing_Message;
    public byte User_Team;
    public byte Start_Pos_Index;
    public byte IconIdx;
    public string ClanTag = "";
    public byte[] User_Country_Mark = new byte[2];
}
