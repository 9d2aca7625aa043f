using System.Numerics;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Content.Lobby;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Tutorial;

/// <summary>
/// The tutorial's overlay: a dimmed screen with a lit highlight, an explanation card along the top, a tap
/// button over the highlight with an arrow pointing at it, and the battle's skill button. Each step's look
/// is one assist object naming its highlight, its explanation and its button.
/// </summary>
public static class TutorialOverlay
{
    const int BattleTexts = 12100;
    const int EquipTexts = 12120;
    const int NameTexts = 12140;
    const float NoticeWidth = 820;
    const float NoticeHeight = 112;
    const float ArrowSize = 64;
    const float SkillSize = 84;
    static readonly Vector2 SkillPlace = new(-296, 30);
    static readonly Color Dim = new(0.03f, 0.04f, 0.1f, 0.72f);
    static readonly Color Glow = new(1f, 0.86f, 0.35f, 1f);

    public static void Register() => TemplateCatalog.Register(TutorialManager.AssistTemplate, Build);

    /// <summary>A step's look: which button, where its arrow sits, and the control it lights, by name.</summary>
    readonly record struct Look(
        TutoBtnKind Button,
        TutoBtnArrowDirection Arrow = TutoBtnArrowDirection.None,
        string Target = ""
    );

    static readonly Look Plain = new(TutoBtnKind.None);

    /// <summary>The battle's steps, by step number; the step that wakes the last enemies shows nothing.</summary>
    static readonly Look?[] Battle =
    [
        new(TutoBtnKind.Total, Target: FullScreen),
        Plain,
        Plain,
        Plain,
        Plain,
        new(TutoBtnKind.Skill, Target: "Skill_Button_1"),
        Plain,
        Plain,
        Plain,
        Plain,
        Plain,
        Plain,
        null,
        Plain,
    ];

    /// <summary>The equip section's steps.</summary>
    static readonly Look[] Equip =
    [
        Plain,
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Right, LobbyScreen.MenuName("cards")),
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Down, OnScreen),
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Down, OnScreen),
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Up, OnScreen),
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Down, OnScreen),
        Plain,
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Down, OnScreen),
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Up, OnScreen),
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Down, OnScreen),
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Up, OnScreen),
        Plain,
        Plain,
    ];

    /// <summary>The nickname section's steps.</summary>
    static readonly Look[] Name =
    [
        Plain,
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Right, OnScreen),
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Right, LobbyScreen.ProfileCardName),
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Up, OnScreen),
        Plain,
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Up, OnScreen),
        Plain,
        new(TutoBtnKind.Total, TutoBtnArrowDirection.Right, OnScreen),
        Plain,
    ];

    /// <summary>A highlight that fills the screen: a click anywhere counts.</summary>
    const string FullScreen = "*";

    /// <summary>A highlight the tutorial lays over the control it names when the step opens.</summary>
    const string OnScreen = "@";

    static Entity Build()
    {
        var root = Fill("TutorialAssistUI", null);
        root.SetActive(false);
        var overlay = root.AddComponent<TutoAssistController>();
        Cover(root, overlay);
        for (var step = 0; step < Battle.Length; step++)
            if (Battle[step] is { } look)
                overlay.Lst_BattleTutoMaskOJ.Add(
                    Step<BattleTutoAssistObject>(
                        root,
                        look,
                        BattleTexts + step,
                        "Battle " + step,
                        a => a.TutoProcedureKnd = (BattleTutoProcdKind)step
                    )
                );
        for (var step = 0; step < Equip.Length; step++)
        {
            var kind = (ItemEquipTutoProcdKind)step;
            overlay.Lst_EquipTutoMaskOJ.Add(
                Step<EquipItemTutoAssistObject>(
                    root,
                    Equip[step],
                    EquipTexts + step,
                    "Equip " + step,
                    a => a.TutoProcedureKnd = kind
                )
            );
        }
        for (var step = 0; step < Name.Length; step++)
        {
            var kind = (ChangeNameTutoProcdKind)step;
            overlay.Lst_ChangeNmTutoMaskOJ.Add(
                Step<ChangeNmTutoAssistObject>(
                    root,
                    Name[step],
                    NameTexts + step,
                    "Name " + step,
                    a => a.TutoProcedureKnd = kind
                )
            );
        }
        overlay.Lst_TutoBtnOJ.Add(TapButton(root, overlay));
        overlay.Lst_TutoBtnOJ.Add(SkillButton(root, overlay));
        root.SetActive(true);
        return root;
    }

    /// <summary>The dark cover in four pieces; each takes the clicks that fall on it.</summary>
    static void Cover(Entity root, TutoAssistController overlay)
    {
        var cover = Fill("Cover", root.Transform);
        overlay.MaskBackOJ = cover;
        foreach (var side in new[] { "Left", "Right", "Bottom", "Top" })
        {
            var part = Node("Cover " + side, cover.Transform);
            part.AddComponent<Cover>().Color = Dim;
            overlay.Lst_CoverPart.Add(Rect(part));
        }
    }

    static T Step<T>(Entity root, Look look, int text, string name, Action<T> setStep)
        where T : BaseTutoAssistObject, new()
    {
        var holder = Node("Step " + name, root.Transform);
        var assist = holder.AddComponent<T>();
        setStep(assist);
        assist.BtnUsingKnd = look.Button;
        assist.BtnArrowDir = look.Arrow;
        if (look.Target.Length > 0)
        {
            var mask = Node("Highlight " + name, root.Transform);
            var rect = Rect(mask);
            if (look.Target == FullScreen)
                rect.Stretch();
            else
            {
                if (look.Target == OnScreen)
                    assist.FollowsScreen = true;
                else
                    assist.TargetName = look.Target;
                rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
                rect.SizeDelta = new Vector2(120, 120);
                rect.AnchoredPosition = new Vector2(640, 360);
                Picture(mask, "select_frame", Glow);
            }
            assist.TutoMaskOJ = mask;
        }
        assist.TutoNoticeOJ = Notice(root, text, name);
        return assist;
    }

    /// <summary>The explanation: a card along the top with the step's words.</summary>
    static Entity Notice(Entity root, int text, string name)
    {
        var card = Panels.Raised();
        card.Entity.Name = "Notice " + name;
        card.RaycastTarget = false;
        card.In(root.Transform).Sized(NoticeWidth, NoticeHeight).At(Anchor.Top, 0, -96);
        var words = Labels
            .Text(PopupWords.Of(text), TypeSize.Heading, Palette.Text, Alignment.MiddleCenter, true)
            .Keep(text);
        words.Outlined(2);
        words.RaycastTarget = false;
        words.In(card.Transform).Fill(24, 10, 24, 10);
        return card.Entity;
    }

    /// <summary>The clear tap button laid over the highlight, with its four arrows around it.</summary>
    static Entity TapButton(Entity root, TutoAssistController overlay)
    {
        var node = Node("Tap", root.Transform);
        // A clear face that takes the click: a button's tint would paint over the control it shows through.
        node.AddComponent<Cover>().OnClick.AddListener(overlay.ResponseBtn_Total);
        (string Sprite, Vector2 Anchor, Vector2 Offset)[] arrows =
        [
            ("tuto_arrow_down", Anchor.Top, new Vector2(0, ArrowSize)),
            ("tuto_arrow_left", Anchor.Right, new Vector2(ArrowSize, 0)),
            ("tuto_arrow_right", Anchor.Left, new Vector2(-ArrowSize, 0)),
            ("tuto_arrow_up", Anchor.Bottom, new Vector2(0, -ArrowSize)),
        ];
        foreach (var (sprite, anchor, offset) in arrows)
        {
            var arrow = At("Arrow " + sprite, node.Transform, anchor, new Vector2(ArrowSize, ArrowSize), offset);
            Picture(arrow, sprite).PreserveAspect = true;
            arrow.AddComponent<TutorialArrowBob>().Toward = -Vector2.Normalize(offset);
            overlay.Lst_TutoBtnArrowOJ.Add(arrow);
        }
        return node;
    }

    /// <summary>The battle's skill button, where the HUD's first skill button stands, with its key.</summary>
    static Entity SkillButton(Entity root, TutoAssistController overlay)
    {
        var node = At(
            "Tutorial Skill",
            root.Transform,
            Anchor.BottomRight,
            new Vector2(SkillSize, SkillSize),
            SkillPlace
        );
        var face = Picture(node, "hud_button");
        face.RaycastTarget = true;
        var icon = Picture(Fill("Icon", node.Transform, SkillSize * 0.2f), "battle_skill_30101");
        icon.PreserveAspect = true;
        Picture(Fill("Ring", node.Transform, -6), "select_frame", Glow);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.ClickSound = Sounds.SoundNames.UiClick;
        button.OnClick.AddListener(() => overlay.ResponseBtn_TutoPlayerSkill(overlay.SkillSlot));
        KeyCaps.Cap("1").In(node.Transform).Floating().At(Anchor.BottomRight, 4, -4);
        return node;
    }
}
