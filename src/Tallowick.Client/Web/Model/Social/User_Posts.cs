/*
 * Carries one mail as plain data, with its sender, its text and one attached item.
 */
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web.Model.Social;

/// <summary>A mail of the mailbox, with its attached item.</summary>
public sealed class User_Posts
{
    public uint UserID;
    public uint PostIdx;
    public uint SndUserID;
    public uint SndClanID;

    /// <summary>Sender.</summary>
    public string SndNkNm = "";

    /// <summary>Collected.</summary>
    public byte GetFlg;
    public byte PstPasIdx;
    /// <summary>
    /// The attachment is read from three fields together: ItTp gives the kind, ItIdx the entry
    /// within it and ItNum the amount.
    /// </summary>
    public ITEMTYPE ItTp;
    public uint ItIdx;
    public string PostTxt = "";
    public uint ItNum;
    public byte ExpiryDay;
    public DateTime mtime;
    public DateTime ctime;
}
