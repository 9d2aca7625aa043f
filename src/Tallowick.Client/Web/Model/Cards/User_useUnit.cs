/*
 * Keeps the worn loadout as gain indexes, which User compares with a card's own gain index to tell
 * whether it is equipped; Init restores the values of a new instance.
 */
namespace Tallowick.Client.Web.Model.Cards;

/// <summary>The equipped hero, weapon and two skills, as gain indexes.</summary>
public sealed class User_useUnit
{
    public uint UserID;
    public ushort GainUnitidx;
    public uint GainWpnidex;
    public byte[] GainSkillIndexies = new byte[2];
    public DateTime mtime;
    public DateTime ctime;

    public void Init()
    {
        UserID = 0;
        GainUnitidx = 0;
        GainWpnidex = 0;
        // A new array is assigned, so a reference taken earlier keeps the old skills.
        GainSkillIndexies = new byte[2];
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
    }
}
