/*
 * Holds the player's league position and medal counts as plain numbers; Init sets them all to
 * zero.
 */
namespace Tallowick.Client.Web.Model.Progress;

/// <summary>League tier and medals.</summary>
public sealed class User_Tier
{
    public uint LgIdx;
    public uint Medal;
    public byte NowLgTier;
    public uint BestMedal;
    public uint LastWkMedal;

    public void Init()
    {
        LgIdx = 0;
        Medal = 0;
        NowLgTier = 0;
        BestMedal = 0;
        LastWkMedal = 0;
    }
}
