/*
 * Builds the detail view's entity tree under the guide book screen and stores each widget the
 * screen drives in that screen's fields and lists. Build lays the ink bands and side panels first,
 * then the window with its two pictures, then the two sets of information over the panels. Card
 * and option content are separate nodes, held in the same order in both view lists, so either pair
 * can be switched together. The class keeps no state of its own; what ties the steps together is
 * the order in which they fill the screen's fields. Build runs once per screen, after the frame's
 * own children exist.
 */
using System.Numerics;
using Tallowick.Client.Lobby.Cards.Book;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Content.Lobby.Cards.Options;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Lobby.Cards.Options.OptionParts;
using T = Tallowick.Content.Lobby.Cards.Options.CardsOptionsTexts;

namespace Tallowick.Content.Lobby.Cards.Book;

/// <summary>
/// The guide book's detail view, over the whole screen as the card screen's is: the name, the rank and level
/// steppers, the rank rewards and the buttons on the left, the stats (or the effect ranges of an option) on the
/// right, and between them a window onto the lobby's stage where the hero or weapon turns.
/// </summary>
public static class GuideBookDetail
{
    /// <summary>
    /// Gem steps in a reward row, one per rank; each of the three reward lists gets this many
    /// entries.
    /// </summary>
    const int RewardSteps = 5;
    const float StepSize = 52;
    const float StatHeight = 30;
    const float Side = 352;
    const float Margin = 24;
    /// <summary>
    /// Gap between a panel's edge and its contents, which leaves them 352 - 2 * 20 = 312 wide.
    /// </summary>
    const float Inner = 20;
    /// <summary>
    /// Where the window starts: 24 + 352 + 16 = 392 from the left edge. The same distance is kept
    /// on the right, so the window is centred.
    /// </summary>
    const float WindowLeft = Margin + Side + 16;

    /// <summary>
    /// Call this on a screen whose frame is complete: CardPicture collects the screen's children as
    /// they stand now, and one added later would not be hidden behind the stage.
    /// </summary>
    public static void Build(UI_GuideBook screen)
    {
        // The skill values show the skill's own picture.
        CardPictures.Ensure();
        var view = UiNode.Stretched("Detail", screen.Transform, 0, 0, 0, 0);
        view.AddComponent<Cover>();
        // Set before the pictures are built, because CardPicture compares the screen's children
        // with it to leave this view out of what it hides.
        screen.m_detailViewObj = view;
        Around(view.Transform);
        var left = Column(view.Transform, "Left", true);
        var right = Column(view.Transform, "Right", false);
        var window = UiNode.Stretched("View", view.Transform, WindowLeft, Margin, WindowLeft, Margin);
        var plain = Compose.Picture(
            UiNode.Stretched("Plain", window.Transform, 0, 0, 0, 0),
            SpriteNames.Backdrop,
            Palette.Raised
        );
        plain.RaycastTarget = false;
        // Index 0 is the card and index 1 the option, in this list and the next. The order of the
        // calls matters too: CardInfo must fill the first two arrow slots before OptionInfo adds
        // its own.
        screen.m_viewObj = [CardPicture(screen, window.Transform, plain), OptionPicture(screen, window.Transform)];
        screen.m_infoViewObj = [CardInfo(screen, view.Transform), OptionInfo(screen, view.Transform)];
        // The button belongs to the panel, not to either information node, so it stays when card
        // and option are switched. The right-hand contents start 64 down to leave it room.
        var close = Buttons.Close(screen.ResponseBtn_Back);
        close.In(right).At(Theme.Anchor.TopRight, 14, 14);
    }

    /// <summary>The ink around the window, in four bands, so that the window stays open onto the stage.</summary>
    static void Around(Transform view)
    {
        // The side bands take the full height; the top and bottom ones only fill the gap between
        // them, so no two bands overlap.
        Band(view, "LeftBand", 0, 0, WindowLeft, 1);
        Band(view, "RightBand", 1, 0, WindowLeft, 1);
        var top = Band(view, "TopBand", 0, 1, 0, 0);
        // Band made a strip of no size at the left corner; stretching it to the right edge and
        // taking off 2 * 392 leaves just the window's width. On a view 1280 wide that is 496.
        top.AnchorMax = new Vector2(1, 1);
        top.SizeDelta = new Vector2(-2 * WindowLeft, Margin);
        top.Pivot = new Vector2(0.5f, 1);
        var bottom = Band(view, "BottomBand", 0, 0, 0, 0);
        bottom.AnchorMax = new Vector2(1, 0);
        bottom.SizeDelta = new Vector2(-2 * WindowLeft, Margin);
        bottom.Pivot = new Vector2(0.5f, 0);
    }

    /// <summary>
    /// The x value serves as both anchor and pivot, so 0 hugs the left edge and 1 the right, with
    /// the width growing inwards. A tall of 1 spans the full height, while 0 gives a flat line at y
    /// that the caller stretches itself.
    /// </summary>
    static RectTransform Band(Transform parent, string name, float x, float y, float width, float tall)
    {
        var band = Compose.Node(name, parent);
        var ink = band.AddComponent<Image>();
        ink.Color = Palette.Ink;
        // The ink only paints; presses are left to the view's cover.
        ink.RaycastTarget = false;
        var r = band.Rect();
        r.AnchorMin = new Vector2(x, y);
        r.AnchorMax = new Vector2(x, y + tall > 1 ? 1 : y + tall);
        r.Pivot = new Vector2(x, 0.5f);
        r.SizeDelta = new Vector2(width, 0);
        return r;
    }

    /// <summary>A panel down one side of the screen, and the node inside it that its contents fill.</summary>
    static Transform Column(Transform parent, string name, bool left)
    {
        var panel = Panels.Panel();
        panel.In(parent);
        panel.Entity.Name = name;
        // The view's cover takes the presses; the contents laid over the panel belong to the view.
        panel.RaycastTarget = false;
        SideRect(panel.Rect(), left, 0);
        return panel.Transform;
    }

    /// <summary>
    /// Places a full-height column at one side of its parent, drawn in by the inset on all four
    /// sides. With no inset it is 352 wide and 24 from the edges; with 20 it is 312 wide and 44
    /// from them. The parent must cover the whole view for a panel and its contents to line up.
    /// </summary>
    static void SideRect(RectTransform r, bool left, float inset)
    {
        var x = left ? 0 : 1;
        r.AnchorMin = new Vector2(x, 0);
        r.AnchorMax = new Vector2(x, 1);
        r.Pivot = new Vector2(x, 0.5f);
        r.SizeDelta = new Vector2(Side - 2 * inset, -2 * (Margin + inset));
        r.AnchoredPosition = new Vector2(left ? Margin + inset : -Margin - inset, 0);
    }

    /// <summary>A side's contents, laid over its panel but switched with the view they belong to.</summary>
    static Transform Inside(Transform view, string name, bool left)
    {
        // The node hangs under the information node and not under the panel, so switching that
        // node off takes the contents with it and leaves the panel standing.
        var node = Compose.Node(name, view);
        SideRect(node.Rect(), left, Inner);
        return node.Transform;
    }

    /// <summary>
    /// The window onto the stage for a hero or weapon, which hides what the screen draws behind it while it
    /// shows, and the place of a skill card's tile.
    /// </summary>
    static Entity CardPicture(UI_GuideBook screen, Transform window, Image plain)
    {
        var node = UiNode.Stretched("Card", window, 0, 0, 0, 0);
        var stage = UiNode.Stretched("Stage", node.Transform, 0, 0, 0, 0);
        // Fully transparent, so the image adds no colour over the stage seen through it.
        stage.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        screen.DetailViewSelector = stage.AddComponent<SelecterSector>();
        var see = stage.AddComponent<StageWindow>();
        // The screen's own backdrop is an image on its root entity. Only that picture is listed,
        // since hiding the entity would take the detail view with it.
        if (screen.Entity.GetComponent<Image>() is { } backdrop)
            see.BehindPictures.Add(backdrop);
        // The plain ground lies behind both pictures. It has to go while the stage shows, but
        // stays as the ground for an option.
        see.Behind.Add(plain.Entity);
        // Everything the frame drew before the detail view: the backdrop, the header and the page's panel.
        foreach (var part in screen.Transform.Children)
            if (part != screen.m_detailViewObj.Transform)
                see.Behind.Add(part.Entity);
        screen.ItemCardViewRenderOJ = stage;
        // The slot for a skill's tile is a sibling of the stage, so one can show without the
        // other. The scale brings its 200 by 280 up to 320 by 448.
        var skill = Place("SkillCard", node.Transform, Theme.Anchor.Center, 200, 280);
        skill.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        screen.ViewImageLocationTr = skill.Transform;
        return node;
    }

    static Entity OptionPicture(UI_GuideBook screen, Transform window)
    {
        var node = UiNode.Stretched("Option", window, 0, 0, 0, 0);
        var art = Place("Art", node.Transform, Theme.Anchor.Center, 300, 300);
        (screen.m_opItemGradeBackImg, screen.m_opItemIconImg, screen.m_opItemGradeIconImg) = Art(art.Transform, 12);
        return node;
    }

    /// <summary>A stat row down the right side: its name, then its value.</summary>
    static Label Stat(Transform parent, int name, int row)
    {
        // The caption takes 56 percent of the width and the value the last 42, with a 2 percent
        // gap. Only the value is returned, since the caption is a fixed text.
        var label = Word(name, TypeSize.Body, Palette.Muted, Alignment.MiddleLeft).In(parent);
        Anchor(label.Rect(), 0, row, 0.56f);
        var value = Line(TypeSize.Body, Palette.Text, Alignment.MiddleRight).In(parent);
        value.RichText = true;
        Anchor(value.Rect(), 0.58f, row, 0.42f);
        return value;
    }

    /// <summary>
    /// Puts a label in a row counted from the parent's top, with x and width as fractions of the
    /// parent. Rows are 30 + 4 = 34 apart, so row 2 starts 68 down. Because this method is called
    /// Anchor, the presets have to be written Theme.Anchor throughout the class.
    /// </summary>
    static void Anchor(RectTransform r, float x, int row, float width, float top = 0)
    {
        r.AnchorMin = new Vector2(x, 1);
        r.AnchorMax = new Vector2(x + width, 1);
        r.Pivot = new Vector2(0, 1);
        r.SizeDelta = new Vector2(0, StatHeight);
        r.AnchoredPosition = new Vector2(0, -top - row * (StatHeight + 4));
    }

    /// <summary>The name, the rank and level steppers, the rank rewards and the buttons of a card, down the left.</summary>
    static Entity CardInfo(UI_GuideBook screen, Transform view)
    {
        var node = UiNode.Stretched("CardInfo", view, 0, 0, 0, 0);
        var t = Inside(node.Transform, "Left", true);
        screen.Text_ItemName = Line(TypeSize.Display).In(t).Strip(true, 52);
        // The rank row starts 64 down, clear of the 52 high name strip, and the level row follows
        // at 116.
        var rank = Place("Rank", t, Theme.Anchor.TopLeft, Side - 2 * Inner, 44, 0, -64);
        screen.Image_Rank = Picture(Place("Icon", rank.Transform, Theme.Anchor.Left, 40, 40, 44, 0).Transform, "Icon");
        // From the left come the minus button up to 40, the icon from 44 to 84, then the name from
        // 92; the 44 on the right is kept for the plus button.
        screen.Text_RankName = Line(TypeSize.Heading).In(rank.Transform).Fill(92, 0, 44, 0);
        Arrows(screen, rank.Transform, 0);
        var level = Place("Level", t, Theme.Anchor.TopLeft, 220, 44, 0, -116);
        screen.Text_Lv = Line(TypeSize.Heading, Palette.Text, Alignment.MiddleCenter)
            .In(level.Transform)
            .Fill(44, 0, 44, 0);
        // The level buttons pass a step of -1 or 1 and, unlike the rank arrows, are not kept in
        // the screen's arrow list.
        Buttons
            .Icon("minus", () => screen.ResponseBtn_LvArrow(-1), ButtonKind.Secondary, 40)
            .In(level.Transform)
            .At(Theme.Anchor.Left);
        Buttons
            .Icon("plus", () => screen.ResponseBtn_LvArrow(1), ButtonKind.Secondary, 40)
            .In(level.Transform)
            .At(Theme.Anchor.Right);
        Rewards(t, screen.m_cardRewardBgList, screen.m_cardRewardLockList, screen.m_cardRewardCheckList);
        var buttons = Layouts.Row(
            Space.Step,
            Button(ButtonKind.Confirm, T.Train, screen.ResponseBtn_GoTrainingMode),
            Button(ButtonKind.Primary, T.Claim, screen.ResponseBtn_GemReward)
        );
        // The left column is stacked from the bottom: buttons up to 48, reward steps from 62 to
        // 114, their heading from 120. A change to one height has to be carried to the others.
        buttons.In(t).Strip(false, 48);
        buttons.Aligned(Alignment.MiddleCenter);
        var stats = UiNode.Stretched("Stats", Inside(node.Transform, "Right", false), 0, 0, 0, 64);
        // Hero, weapon and skill are laid over the same area, and each counts its rows from its
        // own top.
        var hero = UiNode.Stretched("Hero", stats.Transform, 0, 0, 0, 0);
        screen.Text_Hp = Stat(hero.Transform, T.Hp, 0);
        screen.Text_MoveSpeed = Stat(hero.Transform, T.Speed, 1);
        var weapon = UiNode.Stretched("Weapon", stats.Transform, 0, 0, 0, 0);
        // Row 0 of a weapon is its type name across the full width, so the captioned rows start at
        // 1.
        screen.Text_WpnTypeName = Line(TypeSize.Body, Palette.Action).In(weapon.Transform);
        Anchor(screen.Text_WpnTypeName.Rect(), 0, 0, 1);
        screen.Text_WpnAtk = Stat(weapon.Transform, T.Attack, 1);
        screen.Text_WpnCiritical = Stat(weapon.Transform, T.Critical, 2);
        screen.Text_WpnAtkSpeed = Stat(weapon.Transform, T.FireRate, 3);
        screen.Text_WpnReloadSpeed = Stat(weapon.Transform, T.Reload, 4);
        screen.Text_WpnRange = Stat(weapon.Transform, T.Range, 5);
        screen.Text_WpnMobility = Stat(weapon.Transform, T.Mobility, 6);
        // A hero shows its own skill under its own two rows; a skill card shows it alone, from the top.
        var skill = UiNode.Stretched("Skill", stats.Transform, 0, 0, 0, 2 * (StatHeight + 4) + 8);
        // The skill node begins 2 * 34 + 8 = 76 down, just past the hero's two rows.
        screen.Image_SkillIcon = Picture(
            Place("Icon", skill.Transform, Theme.Anchor.TopLeft, 56, 56).Transform,
            "Icon"
        );
        screen.Text_SkillDescrip = Line(TypeSize.Small, Palette.Muted, Alignment.UpperLeft).In(skill.Transform);
        screen.Text_SkillDescrip.Wrap = true;
        var d = screen.Text_SkillDescrip.Rect();
        d.AnchorMin = new Vector2(0, 1);
        d.AnchorMax = new Vector2(1, 1);
        d.Pivot = new Vector2(0, 1);
        // The text takes the width left beside the icon: 56 for the icon plus a gap of 8 makes 64.
        // It is 84 high, which is why the values start at 92.
        d.SizeDelta = new Vector2(-64, 84);
        d.AnchoredPosition = new Vector2(64, 0);
        var values = UiNode.Stretched("Values", skill.Transform, 0, 0, 0, 92);
        screen.Text_SkillAtk = Stat(values.Transform, T.Damage, 0);
        screen.Text_SkillCoolTm = Stat(values.Transform, T.CoolTime, 1);
        screen.Text_SkillRunningTm = Stat(values.Transform, T.RunningTime, 2);
        // A node of its own, so the caption and value of the second ability can be switched
        // together. It covers the same area as the values, so its row 3 follows on from rows 0 to
        // 2.
        var second = UiNode.Stretched("Second", values.Transform, 0, 0, 0, 0);
        // Stat would fix the caption and return only the value. Here the screen needs both labels,
        // so the row is laid by hand with the same fractions.
        screen.Text_SkillSubAbilityName = Line(TypeSize.Body, Palette.Muted).In(second.Transform);
        Anchor(screen.Text_SkillSubAbilityName.Rect(), 0, 3, 0.56f);
        screen.Text_SkillSubAbility = Line(TypeSize.Body, Palette.Text, Alignment.MiddleRight).In(second.Transform);
        Anchor(screen.Text_SkillSubAbility.Rect(), 0.58f, 3, 0.42f);
        screen.SkillSubAbilityOJ = second;
        // The order is hero, weapon, skill. The skill is an entry apart from the hero, so it can
        // show under the hero's rows or alone.
        screen.Lst_DetailAbilityOJ = [hero, weapon, skill];
        return node;
    }

    /// <summary>The rank steppers: the card view's are arrows 0 and 1, the option view's 2 and 3.</summary>
    static void Arrows(UI_GuideBook screen, Transform rank, int first)
    {
        // Both views' steppers call the same handler, with -1 for down and 1 for up.
        var down = Buttons.Icon("minus", () => screen.ResponseBtn_Arrow(-1), ButtonKind.Secondary, 40);
        down.In(rank).At(Theme.Anchor.Left);
        var up = Buttons.Icon("plus", () => screen.ResponseBtn_Arrow(1), ButtonKind.Secondary, 40);
        up.In(rank).At(Theme.Anchor.Right);
        // Fills the list up to the wanted slot, so that the pair lands at first and first + 1.
        // After the card's pair the count is already 2 and nothing is padded. The loop can't move
        // a pair back, so the calls must come in rising order.
        while (screen.m_arrowObj.Count < first)
            screen.m_arrowObj.Add(null!);
        screen.m_arrowObj.Add(down.Entity);
        screen.m_arrowObj.Add(up.Entity);
    }

    /// <summary>
    /// Appends to three lists that run in step: index 0 in each belongs to "Rank 1". The card and
    /// the option view each pass their own lists.
    /// </summary>
    static void Rewards(Transform parent, List<Image> backs, List<Entity> locks, List<Entity> checks)
    {
        var heading = Word(T.RankRewards, TypeSize.Small, Palette.Muted, Alignment.MiddleLeft).In(parent);
        heading.Rect().AnchorMin = new Vector2(0, 0);
        heading.Rect().AnchorMax = new Vector2(1, 0);
        heading.Rect().Pivot = new Vector2(0, 0);
        heading.Rect().SizeDelta = new Vector2(0, 24);
        heading.Rect().AnchoredPosition = new Vector2(0, 120);
        // Five steps of 52 with 8 after each take 300, which fits the 312 of the column.
        var row = Place("Rewards", parent, Theme.Anchor.BottomLeft, RewardSteps * (StepSize + 8), StepSize, 0, 62);
        for (var i = 0; i < RewardSteps; i++)
        {
            var step = Place(
                "Rank " + (i + 1),
                row.Transform,
                Theme.Anchor.Left,
                StepSize,
                StepSize,
                i * (StepSize + 8),
                0
            );
            var back = Compose.Picture(step, SpriteNames.PanelRaised, Color.White);
            back.RaycastTarget = false;
            Picture(step.Transform, "Gem", 10).Sprite = Skin.Get("gem");
            var tick = Picture(step.Transform, "Taken", 6);
            tick.Sprite = Skin.Get("check");
            // Made last, so it lies over the gem and the tick. The lock icon is its child, so
            // switching this one entity shows or hides the whole cover.
            var locked = Compose.Picture(
                UiNode.Stretched("Locked", step.Transform, 0, 0, 0, 0),
                SpriteNames.PanelDark,
                Palette.Dim
            );
            locked.RaycastTarget = false;
            Picture(locked.Transform, "Icon", 12).Sprite = Skin.Get("lock");
            backs.Add(back);
            checks.Add(tick.Entity);
            locks.Add(locked.Entity);
        }
    }

    /// <summary>An option's name, rank stepper, type and rank rewards down the left; its effect ranges on the right.</summary>
    static Entity OptionInfo(UI_GuideBook screen, Transform view)
    {
        var node = UiNode.Stretched("OptionInfo", view, 0, 0, 0, 0);
        var t = Inside(node.Transform, "Left", true);
        // The name, rank name and type stay in locals because the option view hands its texts over
        // as one list, not as separate fields.
        var name = Line(TypeSize.Display).In(t).Strip(true, 52);
        var rank = Place("Rank", t, Theme.Anchor.TopLeft, Side - 2 * Inner, 44, 0, -64);
        screen.m_infoViewOpItemGradeIconImg = Picture(
            Place("Icon", rank.Transform, Theme.Anchor.Left, 40, 40, 44, 0).Transform,
            "Icon"
        );
        var rankName = Line(TypeSize.Heading).In(rank.Transform).Fill(92, 0, 44, 0);
        Arrows(screen, rank.Transform, 2);
        var type = Line(TypeSize.Body, Palette.Action).In(t).Strip(true, 30);
        // Strip sets the label at the top; this moves it to 120, below the rank row that ends at
        // 108.
        type.Rect().AnchoredPosition = new Vector2(0, -120);
        // The screen reads these texts by position: 0 is the name, 1 the rank name, 2 the type,
        // and the loop below adds the effects as 3 to 5.
        screen.m_opItemInfoViewTxt = [name, rankName, type];
        var effects = Inside(node.Transform, "Right", false);
        var heading = Word(T.Effects, TypeSize.Heading, Palette.Text, Alignment.MiddleLeft).In(effects);
        heading.Strip(true, 40);
        heading.Rect().AnchoredPosition = new Vector2(0, -64);
        for (var i = 0; i < 3; i++)
        {
            var line = Line(TypeSize.Body, Palette.Text, Alignment.UpperLeft).In(effects).Strip(true, 60);
            // Each effect has 60 of height, room for wrapped text, and a gap of 8, so the three
            // start at 116, 184 and 252.
            line.Rect().AnchoredPosition = new Vector2(0, -116 - i * 68);
            line.RichText = true;
            line.Wrap = true;
            screen.m_opItemInfoViewTxt.Add(line);
        }
        Rewards(t, screen.m_opItemRewardBgList, screen.m_opItemRewardLockList, screen.m_opItemRewardCheckList);
        // Claims through the same handler as the card view's button.
        var claim = Button(ButtonKind.Primary, T.Claim, screen.ResponseBtn_GemReward);
        claim.In(t).At(Theme.Anchor.Bottom);
        return node;
    }
}
