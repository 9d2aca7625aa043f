/*
 * Carries one board post as plain data, with the writer's user id, nickname and icon held beside
 * the text.
 */
namespace Tallowick.Client.Web.Model.Clan;

/// <summary>A post on the clan board.</summary>
public sealed class Clan_Boards
{
    public uint ClanID;
    public ushort BodIdx;
    public byte BodKind;
    public uint UserID;
    public string NkNm = "";
    public string BodTxt = "";
    public byte IconIdx;
    public DateTime mtime;
    public DateTime ctime;
}
