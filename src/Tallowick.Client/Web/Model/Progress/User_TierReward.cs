/*
 * Holds the outcome of a league week for display.
 */
namespace Tallowick.Client.Web.Model.Progress;

/// <summary>The weekly league result.</summary>
public sealed class User_TierReward
{
    /// <summary>
    /// Starts at 1, unlike the numeric fields beside it, and Init restores that 1.
    /// </summary>
    public byte ViewFlag = 1;
    public byte UserRk;
    public byte RwdRkLg;
    public uint StartMedal;

    public void Init()
    {
        StartMedal = 0;
        ViewFlag = 1;
        UserRk = 0;
    }
}
