/*
 * Builds the battle pass screen, the cell for one pass level, and the popups for buying levels and
 * premium. Register ties each to its key and has to run before they are looked up. Build stacks
 * the header, the level strip and the premium panel, and each part stores its changing pieces on
 * the screen component. Cells are a separate template, to be placed under the strip's content.
 * Free and premium looks, and the states of a cell, are kept in lists that are read by position,
 * so their order matters as much as their contents.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Store.Pass;
using Tallowick.Content.Frame;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Progress.ProgressArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Progress;

/// <summary>The battle pass screen, its level cells, and the buy-level and premium offer popups.</summary>
public static class PassTemplates
{
    const float CellWidth = 150;
    const float CellHeight = 236;

    public static void Register()
    {
        Screen.Register(UI.BATTLEPASS, () => Build().Entity);
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIItem_BattlePassElement)), Cell);
        NoticeTemplates.Popup(UIPOPUP.POPUPBUYBPLV, BuyLevels);
        NoticeTemplates.Popup(UIPOPUP.POPUPBUYBPPRIMIUM, Premium);
    }

    public static UI_BattlePass Build() =>
        Screen
            .For<UI_BattlePass>(
                UI.BATTLEPASS,
                FrameTexts.BattlePass,
                "battle_pass",
                ScreenBody.Panel,
                screen => [Header(screen), Levels(screen), PremiumPanel(screen)]
            )
            .GetComponent<UI_BattlePass>()!;

    /// <summary>
    /// Builds the top panel from left to right: season name and time left, level badge, experience
    /// bar with the pass kind, and the two purchase buttons.
    /// </summary>
    static Component Header(UI_BattlePass screen)
    {
        var panel = Panels.Raised().Height(104);
        screen.Text_Season = Text(TypeSize.Heading).Outlined(2).Height(36);
        var ends = Layouts.Row(
            Space.Step,
            Words(ProgressTexts.SeasonEnds, TypeSize.Body, Palette.Muted, Alignment.MiddleLeft).Width(150)
        );
        screen.Text_RemainTime = Text(TypeSize.Body, Palette.Action).Outlined(2).Width(120);
        // The time is added once the caption is already in the row, so it follows the caption.
        screen.Text_RemainTime.In(ends);
        var season = Layouts.Column(Space.Step, screen.Text_Season, ends.Height(30)).Width(300);
        var badge = Box("Level", 80, 80);
        var free = Compose.Layer(badge.Transform, "Free", "ring", Palette.Muted);
        var premium = Compose.Layer(badge.Transform, "Premium", "ring", Palette.Action);
        // Both rings fill the badge, so one should be active at a time: 0 free, 1 premium. The
        // level number is added after them and shows over either.
        screen.Lst_BpKindLvBgOJ = [free.Entity, premium.Entity];
        screen.Text_Level = Text(TypeSize.Display, Palette.Text, Alignment.MiddleCenter)
            .Outlined(3)
            .In(badge.Transform)
            .Fill();
        var (track, fill) = Bar(BarColor.Gold);
        screen.Bar_Exp = fill;
        screen.Text_Exp = Text(TypeSize.Small, Palette.Text, Alignment.MiddleCenter).In(track).Fill();
        var kinds = Box("Kind", 120, 30);
        var freeTag = Tag(kinds.Transform, ProgressTexts.Free, Palette.BlueSide, Anchor.Left, 0, 0);
        var premiumTag = Tag(kinds.Transform, ProgressTexts.Premium, Palette.Action, Anchor.Left, 0, 0);
        // Same order as the ring list, free then premium, so one index can drive both. The tags
        // share one spot and overlap if both are active.
        screen.Lst_BpKindBgOJ = [freeTag, premiumTag];
        var progress = Layouts
            .Column(
                Space.Step,
                Layouts
                    .Row(
                        Space.Step,
                        Words(ProgressTexts.PassLevel, TypeSize.Body, Palette.Muted, Alignment.MiddleLeft)
                            .Flexible(1, -1),
                        kinds
                    )
                    .Height(30),
                track.Height(28)
            )
            .Flexible(1, -1);
        var buyLevels = PopupWords
            .Words(ButtonKind.Secondary, ProgressTexts.BuyLevels, screen.ResponseBtn_BuyBpLv)
            .Width(180);
        var getPremium = PopupWords
            .Words(ButtonKind.Primary, ProgressTexts.GetPremium, screen.ResponseBtn_BuyPrimium)
            .Width(200);
        // Only this button's entity is kept, so it can be hidden on its own; the button for buying
        // levels stays in the row.
        screen.BuyPremiumBtnOJ = getPremium.Entity;
        var row = Layouts
            .Row(Space.Of(2), season, badge, progress, buyLevels, getPremium)
            .Padded(Space.Of(2), Space.Step);
        row.ChildAlignment = Alignment.MiddleLeft;
        row.In(panel).Fill();
        return panel;
    }

    static Component Levels(UI_BattlePass screen)
    {
        // The strip is as high as one cell, 236. The field takes the height left between the two
        // fixed panels, while the content and the scroll go to the screen component.
        var (field, content, scroll) = Strip(CellHeight, Space.Step);
        screen.ContentTr = content;
        screen.Scroll = scroll;
        return field.Flexible(1, 1);
    }

    static Component PremiumPanel(UI_BattlePass screen)
    {
        var panel = Panels.Raised().Height(96);
        var banner = Box("Banner", 150, 80);
        // The banner starts with the battle_pass sprite, so there is a picture before another is
        // put in.
        screen.Image_Banner = Compose.Picture(
            Compose.Node("Picture", banner.Transform),
            "battle_pass",
            Color.White,
            false
        );
        screen.Image_Banner.Fill();
        screen.BannerLoadingOJ = Mark(banner.Transform, "Loading", "refresh", 40, Anchor.Center, tint: Palette.Muted);
        // The loading mark starts hidden and is switched through BannerLoadingOJ. It is made after
        // the picture, so it shows over it.
        screen.BannerLoadingOJ.SetActive(false);
        var upTo = Layouts.Row(
            Space.Step,
            Words(ProgressTexts.PremiumAdds, TypeSize.Body, Palette.Muted, Alignment.MiddleLeft).Width(240)
        );
        screen.Text_PremiumLevel = Text(TypeSize.Heading, Palette.Action).Outlined(2).Width(80);
        screen.Text_PremiumLevel.In(upTo);
        screen.Text_PremiumDescription = Text(TypeSize.Body, Palette.Text, Alignment.MiddleLeft, true).Flexible(1, 1);
        var words = Layouts.Column(Space.Step, upTo.Height(30), screen.Text_PremiumDescription).Flexible(1, -1);
        var row = Layouts.Row(Space.Of(2), banner, words).Padded(Space.Of(2), Space.Step);
        row.ChildAlignment = Alignment.MiddleLeft;
        row.In(panel).Fill();
        return panel;
    }

    /// <summary>
    /// Builds one level cell as a single button with overlapping parts. Parts created later are
    /// drawn over earlier ones, so both the order of creation and the SetAsLastSibling calls below
    /// decide what covers what.
    /// </summary>
    static Entity Cell()
    {
        var root = UiNode.Create<LayoutElement>("UIItem_BattlePassElement").Sized(CellWidth, CellHeight);
        var cell = root.Entity.AddComponent<UIItem_BattlePassElement>();
        var face = Buttons.Icon("battle_pass", cell.ResponseBtn_Click, ButtonKind.Quiet, CellHeight);
        face.In(root.Transform).Fill();
        // Hides the button's own icon, as the reward takes the middle of the cell. When the path
        // finds nothing the line does nothing, so a change to the button's inner tree would bring
        // the icon back unnoticed.
        face.Transform.Find("Face/Content/Icon")?.Entity.SetActive(false);
        var host = face.Transform;
        var free = Compose.Layer(host, "Free", SpriteNames.PanelRaised, Palette.BlueSide with { A = 0.35f }, 6);
        var premium = Compose.Layer(host, "Premium", SpriteNames.PanelRaised, Palette.Action with { A = 0.35f }, 6);
        // The two large margins turn the layer into a band: 236 less 190 less 6 leaves 40, the
        // same height and offset as the goal level text, which stands on it.
        free.Rect().Stretch(6, CellHeight - 46, 6, 6);
        premium.Rect().Stretch(6, CellHeight - 46, 6, 6);
        cell.Lst_SectionOJ = [free.Entity, premium.Entity];
        cell.Text_GoalLevel = Text(TypeSize.Heading, Palette.Text, Alignment.MiddleCenter)
            .Outlined(2)
            .In(host)
            .Strip(true, 40, 6);
        var level = Tag(host, ProgressTexts.Level, Palette.Raised, Anchor.TopLeft, 8, -48);
        var every = Tag(host, ProgressTexts.Repeat, Palette.RedSide, Anchor.TopLeft, 8, -48);
        // The order is 0 level, 1 repeat. Both tags stand in the same corner at 48 down, just
        // under the band that ends at 46, so only one should be active.
        cell.Lst_NextGoalOJ = [level, every];
        var before = Shade(host, "NotReached", Palette.Ink with { A = 0.35f });
        var ready = Compose.Layer(host, "Ready", SpriteNames.Glow, Palette.Confirm with { A = 0.35f });
        ready.Kind = ImageKind.Simple;
        ready.Floating();
        var taken = Shade(host, "Taken", Palette.Ink with { A = 0.6f });
        // The order is 0 not reached, 1 ready, 2 taken. The first and last dim the cell, the
        // middle one lights it.
        cell.Lst_BgOJ = [before, ready.Entity, taken];
        // The reward sits over the lit or dimmed face and under the marks; the level tag stays over its corner.
        cell.RewardTr = RewardHolder(host, 200, 0, -12);
        // Each call moves a part to the end, so after the four the order is glow, reward, level
        // tag, repeat tag, then the two shades. The tags thus lie over the reward, the shades dim
        // both, and the glow stays behind the reward because it is not moved.
        level.Transform.SetAsLastSibling();
        every.Transform.SetAsLastSibling();
        before.Transform.SetAsLastSibling();
        taken.Transform.SetAsLastSibling();
        // The marks are made after the reordering, so they stay bright above the shades. Created
        // earlier, they would be dimmed with the rest.
        var locked = Mark(host, "Locked", "lock", 48, Anchor.BottomRight, -8, 8, Palette.Action);
        var claim = Tag(host, ProgressTexts.Claim, Palette.Confirm, Anchor.Bottom, 0, 10);
        // It has the same node name as the taken shade, so the two are told apart through their
        // lists and not by name.
        var done = Mark(host, "Taken", "check", 56, Anchor.Bottom, 0, 8, Palette.Confirm);
        // An empty node for the case without a mark. It holds place 3, after 0 locked, 1 claim and
        // 2 done, so an index can always be set without a special case.
        var empty = UiNode.Create("Empty", host);
        cell.Lst_MarkOJ = [locked, claim, done, empty];
        // The arrow is in none of the lists, so it can be shown together with any state of the
        // cell.
        cell.ArrowMarkOJ = Mark(host, "Arrow", "star", 36, Anchor.TopRight, -8, -8, Palette.Action);
        return root.Entity;
    }

    /// <summary>
    /// Builds the popup for buying levels: a count between minus and plus, and below it the price
    /// beside the buy button. The count and the price are made without words; the popup component
    /// holds both labels and the methods the buttons call.
    /// </summary>
    static Entity BuyLevels() =>
        Dialog
            .For<UI_Popup_BuyBpLv>(
                DialogSize.Small,
                Word(ProgressTexts.BuyLevels),
                popup =>
                {
                    popup.Text_Count = Text(TypeSize.Display, Palette.Text, Alignment.MiddleCenter)
                        .Outlined(3)
                        .Width(120);
                    var minus = Buttons.Icon("minus", popup.ResponseBtn_Minus, ButtonKind.Secondary, 56);
                    var plus = Buttons.Icon("plus", popup.ResponseBtn_Plus, ButtonKind.Secondary, 56);
                    var count = Layouts.Row(Space.Of(2), minus, popup.Text_Count, plus);
                    count.ChildAlignment = Alignment.MiddleCenter;
                    popup.Text_Price = Text(TypeSize.Heading, Palette.Action, Alignment.MiddleLeft)
                        .Outlined(2)
                        .Width(120);
                    // The gem gets a box of its own, so that the row has a fixed 36 by 36 place
                    // for it.
                    var gem = Box("Gem", 36, 36);
                    Mark(gem.Transform, "Icon", "gem", 36, Anchor.Center);
                    var buy = PopupWords
                        .Words(ButtonKind.Primary, ProgressTexts.Buy, popup.ResponseButtonYes)
                        .Width(160);
                    var price = Layouts.Row(Space.Step, gem, popup.Text_Price, buy);
                    price.ChildAlignment = Alignment.MiddleCenter;
                    // The count row takes the spare height, which keeps the price row, fixed at
                    // 64, at the bottom.
                    return [count.Height(64).Flexible(1, 1), price.Height(64)];
                }
            )
            .KeepHeading(ProgressTexts.BuyLevels);

    /// <summary>
    /// Builds the premium offer in the same manner, with a row of rewards in place of the count.
    /// </summary>
    static Entity Premium() =>
        Dialog
            .For<UI_Popup_BuyBpPrimium>(
                DialogSize.Medium,
                Word(ProgressTexts.GetPremium),
                popup =>
                {
                    var adds = Words(ProgressTexts.PremiumAdds, TypeSize.Body, Palette.Muted).Height(30);
                    var rewards = Layouts.Row(Space.Step);
                    rewards.ChildAlignment = Alignment.MiddleCenter;
                    // The row starts empty and is handed over as the parent for reward pictures;
                    // it centres whatever number is put in.
                    popup.RewardParentTr = rewards.Transform;
                    popup.Text_Price = Text(TypeSize.Heading, Palette.Action, Alignment.MiddleLeft)
                        .Outlined(2)
                        .Width(120);
                    var gem = Box("Gem", 36, 36);
                    Mark(gem.Transform, "Icon", "gem", 36, Anchor.Center);
                    var buy = PopupWords
                        .Words(ButtonKind.Primary, ProgressTexts.Buy, popup.ResponseButtonYes)
                        .Width(180);
                    var price = Layouts.Row(Space.Step, gem, popup.Text_Price, buy);
                    price.ChildAlignment = Alignment.MiddleCenter;
                    // Only the rewards row stretches, so the caption stays at the top and the
                    // price at the bottom.
                    return [adds, rewards.Flexible(1, 1), price.Height(64)];
                }
            )
            .KeepHeading(ProgressTexts.GetPremium);
}
