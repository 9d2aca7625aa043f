namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>One row of the score panel, filled from the total-score message; copied by value into the by-user map.</summary>
public struct PROGRESS_PANEL_INFO
{
    public uint User_ID;
    public byte User_Team;
    public byte ProfileIconIdx;
    public uint CharIdx;
    public string NickName = "";
    public string ClanTag = "";
    public uint Carry_Num;
    public ushort Kill_Num;
    public ushort Death_Num;
    public uint Save_Num;
    public ushort Steal_Num;
    public int ScorePt;

    public PROGRESS_PANEL_INFO() { }
}
