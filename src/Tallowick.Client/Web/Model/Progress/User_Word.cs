namespace Tallowick.Client.Web.Model.Progress;

/// <summary>One of the player's kill or suicide phrases.</summary>
public sealed class User_Word
{
    public uint UserID;
    public USERWORD_TYPE WrdKind;
    public string Words = "";
    public DateTime mtime;
    public DateTime ctime;
}

/// <summary>Kinds of phrase.</summary>
public enum USERWORD_TYPE
{
    WRD_KILL = 1,
    WRD_SUICIDE = 2,
    NONE = 99,
}
