/*
 * Ties one decoration to a user and a hero through their indexes.
 */
namespace Tallowick.Client.Web.Model.Social;

/// <summary>A hero decoration.</summary>
public sealed class user_Deco
{
    public uint UserID;
    public uint Unitidx;
    public uint DecoIdx;
    public DateTime mtime;
    public DateTime ctime;
}
