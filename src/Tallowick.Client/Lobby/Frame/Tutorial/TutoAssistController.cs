using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Tutorial;

/// <summary>
/// The tutorial's overlay: for each step a highlight over a dark cover, an explanation, and either a tap
/// button over the highlighted control with its arrow, or the battle's skill button. A tap reports to the
/// tutorial, which then does the step's action itself; the cover swallows every other input.
/// </summary>
public sealed class TutoAssistController : Component
{
    public List<BattleTutoAssistObject> Lst_BattleTutoMaskOJ = [];
    public List<EquipItemTutoAssistObject> Lst_EquipTutoMaskOJ = [];
    public List<ChangeNmTutoAssistObject> Lst_ChangeNmTutoMaskOJ = [];
    public List<Entity> Lst_TutoBtnOJ = [];
    public List<Entity> Lst_TutoBtnArrowOJ = [];
    public Entity? MaskBackOJ;

    /// <summary>The four dark pieces of the cover, laid around the open highlight so that it shows undimmed.</summary>
    public List<RectTransform> Lst_CoverPart = [];

    /// <summary>The skill slot the skill button uses; its number key works it too.</summary>
    public int SkillSlot;

    protected override void Awake()
    {
        MaskBackOJ?.SetActive(false);
        ClearTutoAssistOJ(TutorialKind.BattleTuto);
        ClearTutoAssistOJ(TutorialKind.ItemEquipTuto);
        ClearTutoAssistOJ(TutorialKind.ChangeNameTuto);
        foreach (var button in Lst_TutoBtnOJ)
            button.SetActive(false);
    }

    IEnumerable<BaseTutoAssistObject> Section(TutorialKind knd) =>
        knd switch
        {
            TutorialKind.BattleTuto => Lst_BattleTutoMaskOJ,
            TutorialKind.ItemEquipTuto => Lst_EquipTutoMaskOJ,
            TutorialKind.ChangeNameTuto => Lst_ChangeNmTutoMaskOJ,
            _ => [],
        };

    public void ClearTutoAssistOJ(TutorialKind knd)
    {
        foreach (var assist in Section(knd))
        {
            assist.TutoMaskOJ?.SetActive(false);
            assist.TutoNoticeOJ?.SetActive(false);
            Active_TutoUsinBtn(assist);
        }
        MaskBackOJ?.SetActive(false);
    }

    public void OpenTutoAssistUI(BattleTutoProcdKind step) =>
        Open(Lst_BattleTutoMaskOJ.Find(a => a.TutoProcedureKnd == step));

    /// <param name="target">The control the step lights, as its screen stands now; else the step's own by name.</param>
    public void OpenTutoAssistUI(ItemEquipTutoProcdKind step, RectTransform? target = null) =>
        Open(Lst_EquipTutoMaskOJ.Find(a => a.TutoProcedureKnd == step), target);

    public void OpenTutoAssistUI(ChangeNameTutoProcdKind step, RectTransform? target = null) =>
        Open(Lst_ChangeNmTutoMaskOJ.Find(a => a.TutoProcedureKnd == step), target);

    /// <summary>The explanation on show, where others who speak at the top of the screen should keep clear of it.</summary>
    public RectTransform? ShownNotice =>
        shown?.TutoNoticeOJ is { ActiveInHierarchy: true } notice ? notice.Transform as RectTransform : null;

    /// <summary>The step on show and the control it was given, followed while layouts settle and screens move.</summary>
    BaseTutoAssistObject? shown;
    RectTransform? shownTarget;

    void Open(BaseTutoAssistObject? assist, RectTransform? target = null)
    {
        shown = assist;
        shownTarget = target;
        if (assist is null)
            return;
        if (assist.TutoMaskOJ is { } mask)
        {
            FollowTarget(assist, mask, target);
            mask.SetActive(true);
            MaskBackOJ?.SetActive(true);
            if (mask.Transform is RectTransform hole)
                ArrangeCover(hole);
        }
        assist.TutoNoticeOJ?.SetActive(true);
        Active_TutoUsinBtn(assist);
    }

    /// <summary>Lays the highlight over the named control as it stands on screen now.</summary>
    /// <remarks>A control that is not on screen leaves the whole screen to click: the tutorial does the step itself.</remarks>
    void FollowTarget(BaseTutoAssistObject assist, Entity mask, RectTransform? given)
    {
        if (mask.Transform is not RectTransform rect)
            return;
        var aim = given;
        if (
            aim is null
            && assist.TargetName.Length > 0
            && World.FindEntity(assist.TargetName)?.Transform is RectTransform named
        )
            aim = named;
        if (aim is null || !aim.Entity.ActiveInHierarchy)
        {
            if (assist.TargetName.Length > 0 || assist.FollowsScreen)
                rect.Stretch();
            return;
        }
        if (rect.ParentRect is not { } parent)
            return;
        var screen = aim.ScreenRect;
        var low = parent.ScreenToLocal(new Vector2(screen.X, screen.Y));
        var high = parent.ScreenToLocal(new Vector2(screen.X + screen.Width, screen.Y + screen.Height));
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = high - low;
        rect.AnchoredPosition = (low + high) / 2;
    }

    /// <summary>Dims everything but the highlight: the four pieces fill the screen around it.</summary>
    void ArrangeCover(RectTransform hole)
    {
        if (Lst_CoverPart.Count < 4)
            return;
        var screen = hole.ParentSize;
        var low = hole.OffsetInParent;
        var high = low + hole.Size;
        low = Vector2.Clamp(low, Vector2.Zero, screen);
        high = Vector2.Clamp(high, low, screen);
        Place(Lst_CoverPart[0], Vector2.Zero, new Vector2(low.X, screen.Y));
        Place(Lst_CoverPart[1], new Vector2(high.X, 0), new Vector2(screen.X - high.X, screen.Y));
        Place(Lst_CoverPart[2], new Vector2(low.X, 0), new Vector2(high.X - low.X, low.Y));
        Place(Lst_CoverPart[3], new Vector2(low.X, high.Y), new Vector2(high.X - low.X, screen.Y - high.Y));
    }

    static void Place(RectTransform part, Vector2 at, Vector2 size)
    {
        part.AnchorMin = part.AnchorMax = part.Pivot = Vector2.Zero;
        part.AnchoredPosition = at;
        part.SizeDelta = size;
    }

    protected override void Update()
    {
        if (Lst_TutoBtnOJ.Count > 1 && Lst_TutoBtnOJ[1].ActiveSelf && World.Input.GetKeyDown(Key.Alpha1 + SkillSlot))
            ResponseBtn_TutoPlayerSkill(SkillSlot);
    }

    /// <summary>
    /// Keeps the highlight on its control: a screen opened in the same frame lays its columns out only
    /// after the step opened, so the control's place is known for sure only now.
    /// </summary>
    protected override void LateUpdate()
    {
        if (shown?.TutoMaskOJ is not { ActiveSelf: true } mask || mask.Transform is not RectTransform hole)
            return;
        if (shownTarget is null && shown.TargetName.Length == 0)
            return;
        FollowTarget(shown, mask, shownTarget);
        ArrangeCover(hole);
        KeepNoticeClear(shown, hole);
        var button = (int)shown.BtnUsingKnd;
        if (shown.BtnUsingKnd is TutoBtnKind.Total or TutoBtnKind.Skill && button < Lst_TutoBtnOJ.Count)
            CopyRect(hole, Lst_TutoBtnOJ[button].Transform as RectTransform);
    }

    /// <summary>Shows the button the step uses; the tap button covers the highlight and its arrow points at it.</summary>
    public void Active_TutoUsinBtn(BaseTutoAssistObject tutoOJ)
    {
        for (var i = 0; i < Lst_TutoBtnOJ.Count; i++)
            Lst_TutoBtnOJ[i].SetActive(tutoOJ.BtnUsingKnd != TutoBtnKind.None && (int)tutoOJ.BtnUsingKnd == i);
        if (tutoOJ.BtnUsingKnd == TutoBtnKind.Skill && tutoOJ.TutoMaskOJ?.Transform is RectTransform skillMask)
            CopyRect(skillMask, Lst_TutoBtnOJ.Count > 1 ? Lst_TutoBtnOJ[1].Transform as RectTransform : null);
        if (tutoOJ.BtnUsingKnd == TutoBtnKind.Skill)
            WearOwnSkillIcon();
        if (tutoOJ.BtnUsingKnd != TutoBtnKind.Total)
            return;
        if (tutoOJ.TutoMaskOJ?.Transform is RectTransform mask)
            CopyRect(mask, Lst_TutoBtnOJ.Count > 0 ? Lst_TutoBtnOJ[0].Transform as RectTransform : null);
        for (var i = 0; i < Lst_TutoBtnArrowOJ.Count; i++)
            Lst_TutoBtnArrowOJ[i]
                .SetActive(tutoOJ.BtnArrowDir != TutoBtnArrowDirection.None && (int)tutoOJ.BtnArrowDir == i);
    }

    /// <summary>The skill button wears the picture of the skill it uses, as the HUD's own button shows it.</summary>
    void WearOwnSkillIcon()
    {
        if (Lst_TutoBtnOJ.Count < 2 || GamePlay_Script.Getsingleton?.GamePlay_UI.Live() is not { } hud)
            return;
        var slots = hud.Lst_ImageBackSkillButton;
        if (SkillSlot < 0 || SkillSlot >= slots.Count || slots[SkillSlot].Sprite is not { } sprite)
            return;
        if (Lst_TutoBtnOJ[1].Transform.Find("Icon")?.Entity.GetComponent<Image>() is { } icon)
            icon.Sprite = sprite;
    }

    /// <summary>Each explanation's own place along the top, taken the first time it is kept clear.</summary>
    readonly Dictionary<Entity, Vector2> noticeHome = [];

    /// <summary>Moves the explanation to the foot of the screen while it would hide the control it lights.</summary>
    void KeepNoticeClear(BaseTutoAssistObject assist, RectTransform hole)
    {
        if (assist.TutoNoticeOJ?.Transform is not RectTransform notice)
            return;
        if (!noticeHome.TryGetValue(notice.Entity, out var home))
            noticeHome[notice.Entity] = home = notice.AnchoredPosition;
        notice.AnchoredPosition = home;
        if (!Overlap(hole.ScreenRect, notice.ScreenRect))
            return;
        var height = notice.ParentSize.Y;
        var gap = height - notice.OffsetInParent.Y - notice.Size.Y;
        var lowered = home with { Y = home.Y - (height - 2 * gap - notice.Size.Y) };
        notice.AnchoredPosition = lowered;
        if (Overlap(hole.ScreenRect, notice.ScreenRect))
            notice.AnchoredPosition = home;
    }

    static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    static void CopyRect(RectTransform from, RectTransform? to)
    {
        if (to is null)
            return;
        to.AnchorMax = from.AnchorMax;
        to.AnchorMin = from.AnchorMin;
        to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
    }

    public void ResponseBtn_Total() => TutorialManager.Getsingleton.ResponseBtn_Total();

    public void ResponseBtn_TutoPlayerSkill(int idx) => TutorialManager.Getsingleton.ResponseBtn_TutoPlayerSkill(idx);
}
