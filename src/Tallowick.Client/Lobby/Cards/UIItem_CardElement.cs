/*
 * Shows one card and passes its tap on to UI_Card. Set_Config copies the card, resets the button
 * state and calls Apply_ItemCard, which asks UI_Card and the user model for the marks and then
 * draws pictures and level. A tap first changes CardButtonState and then calls
 * UI_Card.Selected_Card, which reads that state to tell a pick from a drop, so this order must
 * stay. A cell of the guide book ignores taps and shows no picked, locked or disabled mark.
 * FadeMark runs beside all this as a routine and reports its end through isCompleteUpgradingMark.
 */
using System.Collections;
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>
/// The one cell that shows a hero, weapon or skill card: rank background, picture, rank icon and level, and
/// the marks of its situation (equipped, locked, new, excluded, picked). A tap reaches the card screen.
/// </summary>
public sealed class UIItem_CardElement : UI_Base
{
    /// <summary>
    /// The sprite's name is the prefix followed by the number, so rank 3 asks for
    /// "ClassBacground_3". The spelling is part of the lookup key and must match the image's name.
    /// </summary>
    public const string ClassBackgroundPrefix = "ClassBacground_";
    public const string ThumbnailPrefix = "cardthumbnail_";
    public const string ClassIconPrefix = "ClassIcon_";

    /// <summary>Transparency the fading mark loses a second.</summary>
    const float FadePerSecond = 0.5f;

    /// <summary>Below this transparency a consumed card's body disappears.</summary>
    const float BodyGoneAlpha = 0.8f;

    [Optional]
    public RectTransform? CardRectTr;
    public CardUsingKind cardUsingKnd;
    public ButtonElementState CardButtonState = ButtonElementState.Normal;
    public CardInfo CardInfo = new(0, 0, 0, 0, 0, false, 0);
    public bool isEquip;
    public bool isCardDisable;
    public bool isLock;
    public bool isCompleteUpgradingMark;
    public Image Image_ClassBg = null!;
    public Image Image_ItemIcon = null!;
    public Image Image_ClassIcon = null!;
    public Label Text_Lv = null!;

    [Optional]
    public Label? Text_testSkillname;
    public Entity CardInfoOJ = null!;

    [Optional]
    public Entity? DisableMarkOJ;

    [Optional]
    public Entity? EquipMarkOJ;
    public Entity SelectingBehaviourMarkOJ = null!;
    public Entity UpgradeMarkOJ = null!;
    public Image Image_UpgradingTest = null!;
    public Entity UnlockMarkOJ = null!;
    public Entity UnlockBackImageOJ = null!;
    public Entity NewMarkOJ = null!;
    public bool m_bGuideBookUI;

    static UI_Card Screen => UI_Card.Getsingleton;
    static User Player => UserDataManager.instance.user;

    public void Set_Config(CardUsingKind usingKnd, CardInfo _cardInfo) => Set_Config(usingKnd, _cardInfo, false);

    public void Set_Config(CardUsingKind usingKnd, CardInfo _cardInfo, bool bGuideBookUI)
    {
        CardRectTr ??= Entity.Transform as RectTransform;
        CardInfoOJ.SetActive(true);
        cardUsingKnd = usingKnd;
        // The cell keeps its own copy, because IsNewCard writes IsNew into it and the caller's
        // card may come from a list shared with other readers.
        CardInfo = new CardInfo(_cardInfo);
        // Reset before the drawing: Apply_ItemCard can raise the state to Assigned and hides an
        // Empty cell, but it does not bring either back to Normal.
        CardButtonState = ButtonElementState.Normal;
        m_bGuideBookUI = bGuideBookUI;
        Apply_ItemCard();
    }

    /// <summary>Redraws the cell from its card and state.</summary>
    public void Apply_ItemCard()
    {
        // Remembered before Assigned may replace it, so that a cell emptied by a tap is hidden
        // below even if its card still counts as picked.
        var before = CardButtonState;
        var assigned = IsAssignedCard();
        if (cardUsingKnd == CardUsingKind.List)
            SelectingBehaviourMarkOJ.SetActive(assigned);
        if (assigned)
            CardButtonState = ButtonElementState.Assigned;
        isEquip = IsEquipCard();
        EquipMarkOJ?.SetActive(isEquip);
        isLock = IsLockCard();
        // In spite of its name, this mark is on while the card is locked.
        UnlockMarkOJ.SetActive(isLock);
        isCardDisable = IsDisableCard();
        DisableMarkOJ?.SetActive(isCardDisable);
        NewMarkOJ.SetActive(IsNewCard());
        Entity.SetActive(before != ButtonElementState.Empty);
        DrawPictures();
        Text_Lv.Text = LevelText(CardInfo.RefLv);
        DrawSkillName();
    }

    void DrawPictures()
    {
        var images = ImageManager.Getsingleton;
        Image_ClassBg.Sprite = images.Get_Sprite(Named(ClassBackgroundPrefix, CardInfo.ItRk));
        Image_ItemIcon.Sprite = images.Get_Sprite(Named(ThumbnailPrefix, CardInfo.CardIdx));
        Image_ClassIcon.Sprite = images.Get_Sprite(Named(ClassIconPrefix, CardInfo.ItRk));
    }

    void DrawSkillName()
    {
        if (Text_testSkillname is not { } label)
            return;
        // Heroes and weapons give null here, as does a skill missing from the table, and the label
        // is then hidden, so a reused cell does not keep an old skill name.
        var skill =
            CardInfo.CardKnd == CardListKind.Skill
                ? TableDataManager.instance.Get_SkillInfo((uint)CardInfo.CardIdx)
                : null;
        label.Entity.SetActive(skill is not null);
        if (skill is not null)
            label.Text = skill.SkillName ?? "";
    }

    /// <summary>"Lv.MAX" at the highest level (constant 22, read at every drawing), else "Lv." and the level.</summary>
    public static string LevelText(int level) =>
        level >= TableDataManager.instance.Get_ConstValue(ConstValue_TYPE.Const_MaxRefLv)
            ? "Lv.MAX"
            : string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);

    static string Named(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    public void Clear_CardState() => CardButtonState = ButtonElementState.Normal;

    public void Set_Selecting() => CardButtonState = ButtonElementState.Select;

    /// <summary>
    /// A toggle: Assigned becomes Normal, and any other state becomes Assigned. Selected_Card then
    /// takes Assigned as a pick and the rest as a drop.
    /// </summary>
    public void Set_Assigned() =>
        CardButtonState =
            CardButtonState == ButtonElementState.Assigned ? ButtonElementState.Normal : ButtonElementState.Assigned;

    public void Set_Empty() => CardButtonState = ButtonElementState.Empty;

    public void Set_Equip(bool equip) => isEquip = equip;

    /// <summary>
    /// Holds until the next Apply_ItemCard, which works the flag and the mark out anew.
    /// </summary>
    public void Set_Disable(bool disable)
    {
        isCardDisable = disable;
        DisableMarkOJ?.SetActive(disable);
    }

    public bool IsAssignedCard() => !m_bGuideBookUI && Screen.IsContainInMatLst(CardInfo.GainCardIdx);

    public bool IsEquipCard() =>
        cardUsingKnd == CardUsingKind.List
        && CardInfo.CardKnd switch
        {
            CardListKind.Hero => Player.IsEquipHero((ushort)CardInfo.GainCardIdx),
            CardListKind.Weapon => Player.IsEquipWeapon((uint)CardInfo.GainCardIdx),
            _ => Player.IsEquipSkill((byte)CardInfo.GainCardIdx),
        };

    /// <summary>
    /// A locked card shows its dark back in the lists outside the normal mode. The back is set for every card,
    /// so that a recycled cell never keeps the back of the card it showed before.
    /// </summary>
    public bool IsLockCard()
    {
        var locked = !m_bGuideBookUI && CardInfo.LockFlag;
        UnlockBackImageOJ.SetActive(
            locked && cardUsingKnd == CardUsingKind.List && Screen.NowModeKind != CardUIModeKind.Normal
        );
        return locked;
    }

    /// <summary>
    /// A locked card is reported as not disabled even when it is excluded; its lock marks show
    /// instead, and ResponseBtn_CardClick refuses it by its own test of LockFlag.
    /// </summary>
    public bool IsDisableCard()
    {
        if (m_bGuideBookUI || cardUsingKnd != CardUsingKind.List || !IsPickingMode(Screen.NowModeKind))
            return false;
        return Screen.IsContainInExceptLst(CardInfo.GainCardIdx) && !CardInfo.LockFlag;
    }

    /// <summary>
    /// Besides answering, stores the result in the cell's card. Cells outside the lists are not
    /// new, whatever the user has confirmed.
    /// </summary>
    public bool IsNewCard()
    {
        var isNew =
            cardUsingKnd == CardUsingKind.List
            && !Player.IsContainConfirmCardData(CardInfo.CardKnd, CardInfo.GainCardIdx);
        CardInfo.IsNew = isNew;
        return isNew;
    }

    static bool IsPickingMode(CardUIModeKind mode) =>
        mode is CardUIModeKind.Upgrade or CardUIModeKind.Combine or CardUIModeKind.Sell;

    /// <summary>The cell's tap; the tutorial taps cells through it too.</summary>
    public void ResponseBtn_CardClick()
    {
        if (m_bGuideBookUI)
            return;
        if (isCardDisable || (CardInfo.LockFlag && IsPickingMode(Screen.NowModeKind)))
            return;
        // An Info cell reports its tap with its state unchanged, a Slot cell empties itself first,
        // and a kind not named here, such as the None of the centre card, reports nothing.
        switch (cardUsingKnd)
        {
            case CardUsingKind.Info:
                break;
            case CardUsingKind.Slot:
                CardButtonState = ButtonElementState.Empty;
                break;
            case CardUsingKind.List:
                if (Screen.NowModeKind == CardUIModeKind.Normal)
                    CardButtonState = ButtonElementState.Select;
                else
                    Set_Assigned();
                break;
            default:
                return;
        }
        // Comes last, since the screen decides by the state set above. In a picking mode the first
        // tap arrives as Assigned and adds the card, the second as Normal and removes it.
        Screen.Selected_Card(this);
    }

    /// <summary>Plays the fading mark of a consumed card on this cell.</summary>
    public void Start_CardUpgradingMark(bool isDisappearCardBody, float endTime) =>
        StartRoutine(FadeMark(isDisappearCardBody, endTime));

    IEnumerator FadeMark(bool disappear, float endTime)
    {
        // From a full alpha of 1 at 0.5 a second, the mark passes 0.8 after 0.4 seconds. An
        // endTime of 0 skips the loop and completes at once.
        var elapsed = 0f;
        UpgradeMarkOJ.SetActive(true);
        var color = Image_UpgradingTest.Color;
        isCompleteUpgradingMark = false;
        if (disappear)
            CardInfoOJ.SetActive(true);
        while (elapsed < endTime)
        {
            // Tests the colour left by the previous frame, so the body goes one frame after the
            // threshold is crossed. It stays hidden after the routine, until Set_Config or another
            // fade shows it.
            if (color.A <= BodyGoneAlpha && disappear)
                CardInfoOJ.SetActive(false);
            var dt = World.Clock.DeltaTime;
            elapsed += dt;
            color = color with { A = color.A - dt * FadePerSecond };
            Image_UpgradingTest.Color = color;
            yield return null;
        }
        // The alpha goes back to 1 because the next fade starts from the image's current colour.
        // The completion flag is raised last, when the mark is already off.
        Image_UpgradingTest.Color = color with { A = 1f };
        UpgradeMarkOJ.SetActive(false);
        isCompleteUpgradingMark = true;
    }
}
