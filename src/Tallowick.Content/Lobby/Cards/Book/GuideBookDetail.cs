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
/// The guide book's detail view over the page: the picture on the left; on the right the name, the rank and
/// level steppers, the stats (or the effect ranges of an option), the row of rank rewards, and the buttons.
/// </summary>
public static class GuideBookDetail
{
    const int RewardSteps = 5;
    const float StepSize = 52;
    const float StatHeight = 30;

    public static void Build(UI_GuideBook screen, Transform page)
    {
        var view = UiNode.Stretched("Detail", page, 0, 0, 0, 0);
        view.AddComponent<Cover>();
        var board = Panels.Raised().In(view.Transform).Fill();
        board.RaycastTarget = true;
        screen.m_detailViewObj = view;
        var left = Half(board.Transform, "Picture", 0, 0.42f);
        var right = Half(board.Transform, "Information", 0.42f, 1);
        screen.m_viewObj = [CardPicture(screen, left), OptionPicture(screen, left)];
        screen.m_infoViewObj = [CardInfo(screen, right), OptionInfo(screen, right)];
    }

    static Transform Half(Transform parent, string name, float from, float to)
    {
        var node = Compose.Node(name, parent);
        var r = node.Rect();
        r.AnchorMin = new Vector2(from, 0);
        r.AnchorMax = new Vector2(to, 1);
        r.SizeDelta = new Vector2(-24, -24);
        return node.Transform;
    }

    static Entity CardPicture(UI_GuideBook screen, Transform half)
    {
        var node = UiNode.Stretched("Card", half, 0, 0, 0, 0);
        var render = UiNode.Stretched("Model", node.Transform, 0, 0, 0, 0);
        var frame = Compose.Picture(render, SpriteNames.PanelDark, Color.White);
        screen.Image_CardPicture = Picture(frame.Transform, "Picture", 24);
        screen.ItemCardViewRenderOJ = render;
        screen.DetailViewSelector = render.AddComponent<SelecterSector>();
        var skill = Place("SkillCard", node.Transform, Theme.Anchor.Center, 200, 280);
        screen.ViewImageLocationTr = skill.Transform;
        return node;
    }

    static Entity OptionPicture(UI_GuideBook screen, Transform half)
    {
        var node = UiNode.Stretched("Option", half, 0, 0, 0, 0);
        var art = Place("Art", node.Transform, Theme.Anchor.Center, 260, 260);
        (screen.m_opItemGradeBackImg, screen.m_opItemIconImg, screen.m_opItemGradeIconImg) = Art(art.Transform, 12);
        return node;
    }

    static Label Stat(Transform parent, int name, int row, int column = 0)
    {
        var label = Word(name, TypeSize.Body, Palette.Muted, Alignment.MiddleLeft).In(parent);
        Anchor(label.Rect(), column * 0.5f, row, 0.22f);
        var value = Line(TypeSize.Body).In(parent);
        Anchor(value.Rect(), column * 0.5f + 0.24f, row, 0.24f);
        return value;
    }

    static void Anchor(RectTransform r, float x, int row, float width)
    {
        r.AnchorMin = new Vector2(x, 1);
        r.AnchorMax = new Vector2(x + width, 1);
        r.Pivot = new Vector2(0, 1);
        r.SizeDelta = new Vector2(0, StatHeight);
        r.AnchoredPosition = new Vector2(0, -row * (StatHeight + 4));
    }

    static Entity CardInfo(UI_GuideBook screen, Transform half)
    {
        var node = UiNode.Stretched("CardInfo", half, 0, 0, 0, 0);
        var t = node.Transform;
        screen.Text_ItemName = Line(TypeSize.Display).In(t).Strip(true, 52);
        var rank = Place("Rank", t, Theme.Anchor.TopLeft, 300, 44, 0, -60);
        screen.Image_Rank = Picture(Place("Icon", rank.Transform, Theme.Anchor.Left, 40, 40, 44, 0).Transform, "Icon");
        screen.Text_RankName = Line(TypeSize.Heading).In(rank.Transform).Fill(92, 0, 44, 0);
        Arrows(screen, rank.Transform, 0);
        var level = Place("Level", t, Theme.Anchor.TopRight, 220, 44, 0, -60);
        screen.Text_Lv = Line(TypeSize.Heading, Palette.Text, Alignment.MiddleCenter)
            .In(level.Transform)
            .Fill(44, 0, 44, 0);
        Buttons
            .Icon("minus", () => screen.ResponseBtn_LvArrow(-1), ButtonKind.Secondary, 40)
            .In(level.Transform)
            .At(Theme.Anchor.Left);
        Buttons
            .Icon("plus", () => screen.ResponseBtn_LvArrow(1), ButtonKind.Secondary, 40)
            .In(level.Transform)
            .At(Theme.Anchor.Right);
        var stats = UiNode.Stretched("Stats", t, 0, 150, 0, 116);
        var hero = UiNode.Stretched("Hero", stats.Transform, 0, 0, 0, 0);
        screen.Text_Hp = Stat(hero.Transform, T.Hp, 0);
        screen.Text_MoveSpeed = Stat(hero.Transform, T.Speed, 0, 1);
        var weapon = UiNode.Stretched("Weapon", stats.Transform, 0, 0, 0, 0);
        screen.Text_WpnTypeName = Line(TypeSize.Body, Palette.Action).In(weapon.Transform);
        Anchor(screen.Text_WpnTypeName.Rect(), 0, 0, 1);
        screen.Text_WpnAtk = Stat(weapon.Transform, T.Attack, 1);
        screen.Text_WpnCiritical = Stat(weapon.Transform, T.Critical, 1, 1);
        screen.Text_WpnAtkSpeed = Stat(weapon.Transform, T.FireRate, 2);
        screen.Text_WpnReloadSpeed = Stat(weapon.Transform, T.Reload, 2, 1);
        screen.Text_WpnRange = Stat(weapon.Transform, T.Range, 3);
        screen.Text_WpnMobility = Stat(weapon.Transform, T.Mobility, 3, 1);
        var skill = UiNode.Stretched("Skill", stats.Transform, 0, 0, 0, 2 * (StatHeight + 4));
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
        d.SizeDelta = new Vector2(-64, 56);
        d.AnchoredPosition = new Vector2(64, 0);
        var values = UiNode.Stretched("Values", skill.Transform, 0, 0, 0, 64);
        screen.Text_SkillAtk = Stat(values.Transform, T.Damage, 0);
        screen.Text_SkillCoolTm = Stat(values.Transform, T.CoolTime, 0, 1);
        screen.Text_SkillRunningTm = Stat(values.Transform, T.RunningTime, 1);
        var second = UiNode.Stretched("Second", values.Transform, 0, 0, 0, 0);
        screen.Text_SkillSubAbilityName = Line(TypeSize.Body, Palette.Muted).In(second.Transform);
        Anchor(screen.Text_SkillSubAbilityName.Rect(), 0.5f, 1, 0.22f);
        screen.Text_SkillSubAbility = Line(TypeSize.Body).In(second.Transform);
        Anchor(screen.Text_SkillSubAbility.Rect(), 0.74f, 1, 0.24f);
        screen.SkillSubAbilityOJ = second;
        screen.Lst_DetailAbilityOJ = [hero, weapon, skill];
        Rewards(t, screen.m_cardRewardBgList, screen.m_cardRewardLockList, screen.m_cardRewardCheckList);
        var buttons = Layouts.Row(
            Space.Step,
            Button(ButtonKind.Confirm, T.Train, screen.ResponseBtn_GoTrainingMode),
            Button(ButtonKind.Primary, T.Claim, screen.ResponseBtn_GemReward)
        );
        buttons.In(t).Strip(false, 48);
        buttons.Aligned(Alignment.MiddleRight);
        return node;
    }

    /// <summary>The rank steppers: the card view's are arrows 0 and 1, the option view's 2 and 3.</summary>
    static void Arrows(UI_GuideBook screen, Transform rank, int first)
    {
        var down = Buttons.Icon("minus", () => screen.ResponseBtn_Arrow(-1), ButtonKind.Secondary, 40);
        down.In(rank).At(Theme.Anchor.Left);
        var up = Buttons.Icon("plus", () => screen.ResponseBtn_Arrow(1), ButtonKind.Secondary, 40);
        up.In(rank).At(Theme.Anchor.Right);
        while (screen.m_arrowObj.Count < first)
            screen.m_arrowObj.Add(null!);
        screen.m_arrowObj.Add(down.Entity);
        screen.m_arrowObj.Add(up.Entity);
    }

    static void Rewards(Transform parent, List<Image> backs, List<Entity> locks, List<Entity> checks)
    {
        var heading = Word(T.RankRewards, TypeSize.Small, Palette.Muted, Alignment.MiddleLeft).In(parent);
        heading.Rect().AnchorMin = new Vector2(0, 0);
        heading.Rect().AnchorMax = new Vector2(1, 0);
        heading.Rect().Pivot = new Vector2(0, 0);
        heading.Rect().SizeDelta = new Vector2(0, 24);
        heading.Rect().AnchoredPosition = new Vector2(0, 120);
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

    static Entity OptionInfo(UI_GuideBook screen, Transform half)
    {
        var node = UiNode.Stretched("OptionInfo", half, 0, 0, 0, 0);
        var t = node.Transform;
        var name = Line(TypeSize.Display).In(t).Strip(true, 52);
        var rank = Place("Rank", t, Theme.Anchor.TopLeft, 300, 44, 0, -60);
        screen.m_infoViewOpItemGradeIconImg = Picture(
            Place("Icon", rank.Transform, Theme.Anchor.Left, 40, 40, 44, 0).Transform,
            "Icon"
        );
        var rankName = Line(TypeSize.Heading).In(rank.Transform).Fill(92, 0, 44, 0);
        Arrows(screen, rank.Transform, 2);
        var type = Line(TypeSize.Body, Palette.Action).In(t).Strip(true, 30);
        type.Rect().AnchoredPosition = new Vector2(0, -112);
        screen.m_opItemInfoViewTxt = [name, rankName, type];
        for (var i = 0; i < 3; i++)
        {
            var line = Line(TypeSize.Body).In(t).Strip(true, StatHeight);
            line.Rect().AnchoredPosition = new Vector2(0, -156 - i * (StatHeight + 6));
            line.RichText = true;
            screen.m_opItemInfoViewTxt.Add(line);
        }
        Rewards(t, screen.m_opItemRewardBgList, screen.m_opItemRewardLockList, screen.m_opItemRewardCheckList);
        var claim = Button(ButtonKind.Primary, T.Claim, screen.ResponseBtn_GemReward);
        claim.In(t).At(Theme.Anchor.BottomRight);
        return node;
    }
}
