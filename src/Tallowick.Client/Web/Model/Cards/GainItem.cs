/*
 * Carries one gain in a single shape: a constructor fills the count with or without a table index,
 * or one card or option record, or the account identity, and leaves the rest at defaults. No
 * constructor checks that the kind matches the record given, so a reader has to test the record
 * fields for null.
 */
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web.Model.Cards;

/// <summary>One gained item, as reported to the gain-report callback and drawn by the reward element.</summary>
public sealed class GainItem
{
    public uint UserID;
    public string NkNm = "";
    public string LgnToken = "";
    public ITEMTYPE ItTp;

    /// <summary>Table index.</summary>
    public int ItIdx;

    /// <summary>Count.</summary>
    public int num;
    public DateTime mtime;
    public DateTime ctime;
    public User_Units? GainUnit;
    public User_Skill? GainSkill;
    public User_weapon? GainWeapon;
    public User_OptionItem? GainOpItem;

    public GainItem(uint UserID, string NkNm, string LgnToken)
    {
        this.UserID = UserID;
        this.NkNm = NkNm;
        this.LgnToken = LgnToken;
    }

    public GainItem(ITEMTYPE kind, int itIdx, int num)
    {
        ItTp = kind;
        ItIdx = itIdx;
        this.num = num;
    }

    /// <summary>
    /// The shorter constructor runs first, then mtime is set; ctime stays at MinValue.
    /// </summary>
    public GainItem(ITEMTYPE kind, int itIdx, int num, DateTime mtime)
        : this(kind, itIdx, num) => this.mtime = mtime;

    public GainItem(ITEMTYPE kind, int itIdx, int num, DateTime mtime, DateTime ctime)
        : this(kind, itIdx, num, mtime) => this.ctime = ctime;

    public GainItem(ITEMTYPE kind, int num)
    {
        ItTp = kind;
        this.num = num;
    }

    /// <summary>
    /// Keeps the caller's record itself, not a copy, and leaves ItIdx and num at 0, so the index
    /// must be read from the record.
    /// </summary>
    public GainItem(ITEMTYPE kind, User_Units unit)
    {
        ItTp = kind;
        GainUnit = unit;
    }

    public GainItem(ITEMTYPE kind, User_Skill skill)
    {
        ItTp = kind;
        GainSkill = skill;
    }

    public GainItem(ITEMTYPE kind, User_weapon weapon)
    {
        ItTp = kind;
        GainWeapon = weapon;
    }

    public GainItem(ITEMTYPE kind, User_OptionItem item)
    {
        ItTp = kind;
        GainOpItem = item;
    }
}
