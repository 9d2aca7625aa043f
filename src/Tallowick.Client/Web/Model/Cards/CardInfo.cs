namespace Tallowick.Client.Web.Model.Cards;

/// <summary>A card as the card screens show it; a copy of the owned record's values.</summary>
public sealed class CardInfo
{
    const int HeroFirst = 10000;
    const int WeaponFirst = 20000;
    const int SkillFirst = 30000;

    public int GainCardIdx;
    public int CardIdx;
    public int RefLv;
    public int ItRk;
    public int RefExp;
    public int SlotIdx;
    public int UnlockLv;
    public bool LockFlag;
    public bool IsNew;
    public CardListKind CardKnd;

    public CardInfo(int gainIdx, int cardIdx, int level, int rank, int exp, bool locked, int slot)
    {
        Init(gainIdx, cardIdx, level, rank, exp, locked);
        SlotIdx = slot;
    }

    public CardInfo(int gainIdx, int cardIdx, int level, int rank, int exp, int unlockLv, bool locked, int slot)
        : this(gainIdx, cardIdx, level, rank, exp, locked, slot) => UnlockLv = unlockLv;

    /// <summary>Copies every field but the new mark.</summary>
    public CardInfo(CardInfo other)
        : this(
            other.GainCardIdx,
            other.CardIdx,
            other.RefLv,
            other.ItRk,
            other.RefExp,
            other.UnlockLv,
            other.LockFlag,
            other.SlotIdx
        ) { }

    public void Init(int gainIdx, int cardIdx, int level, int rank, int exp, bool locked)
    {
        GainCardIdx = gainIdx;
        CardIdx = cardIdx;
        RefLv = level;
        ItRk = rank;
        RefExp = exp;
        LockFlag = locked;
        CardKnd = Chk_CardKind(cardIdx);
    }

    /// <summary>The card list a table index belongs to: 1xxxx heroes, 2xxxx weapons, anything else skills.</summary>
    public static CardListKind Chk_CardKind(int CardIdx) =>
        CardIdx switch
        {
            >= HeroFirst and < WeaponFirst => CardListKind.Hero,
            >= WeaponFirst and < SkillFirst => CardListKind.Weapon,
            _ => CardListKind.Skill,
        };
}
