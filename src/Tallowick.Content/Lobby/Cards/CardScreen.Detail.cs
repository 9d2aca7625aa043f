/*
 * Builds the detail view of the card screen and hands its nodes, labels and buttons to the fields
 * of UI_Card, through which the screen can fill and switch them later. Detail is the entry: it
 * lays the bands and the stage window, then the two columns, then the info, upgrade and combine
 * views, which share those columns, and last the option slots. The nodes of these three views stay
 * empty, and MoveUnder ties their parts in the columns to them. Row and Pair make the value lines.
 * Entries of the screen's lists are told apart by position, so the order of building matters.
 */
using System.Numerics;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Content.Lobby.Cards.Options;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Lobby.Cards;

/// <summary>
/// The detail view, over the whole screen: the card's name, rank and level on the left, its values and the
/// mode buttons on the right, and between them a window onto the stage where its hero or weapon turns.
/// </summary>
public static partial class CardScreen
{
    const float Side = 352;
    const float Margin = 24;
    /// <summary>
    /// Distance from either side of the screen to the window: 24 + 352 + 16 = 392, the outer
    /// margin, the column and a gap. The bands, the window and the option strip all derive from it,
    /// so they move together when a column's width changes.
    /// </summary>
    const float WindowLeft = Margin + Side + 16;
    const float RowHeight = 36;

    /// <summary>
    /// Must run once the screen's frame stands, because Window looks up the screen's own image and
    /// the frame's parts among its children. Build therefore adds it after the body.
    /// </summary>
    static void Detail(UI_Card screen)
    {
        var detail = Fill("Detail", screen.Transform);
        screen.DetailViewParentOJ = detail;
        Around(detail.Transform);
        Window(screen, detail.Transform);
        var left = Column(detail.Transform, "Left", Anchor.TopLeft, Margin);
        var right = Column(detail.Transform, "Right", Anchor.TopRight, -Margin);
        // The close button belongs to the right column and not to a view, so switching views
        // leaves it in place.
        Buttons.Close(() => screen.ResponseBtn_DetailViewOff(true)).In(right).At(Anchor.TopRight, 14, 14);
        // The position in this list identifies the view: 0 info, 1 upgrade done, 2 combine done, 3
        // options. The last is read back by index when the option panel is attached below, so a
        // new view must not be put before it.
        screen.Lst_DetailViewSubjectOJ =
        [
            InfoView(screen, left, right),
            UpgradeDone(screen, left, right),
            CombineDone(screen, left, right),
            Fill("Options", detail.Transform),
        ];
        screen.OpItemUnEquipBtnObj = Node("UnEquip", detail.Transform);
        // The option slots run along the bottom of the window, as wide as it is on any screen.
        var slots = Node("OptionSlots", detail.Transform);
        var strip = Rect(slots);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        // The anchors span the parent's full width, so a negative size insets the strip: -2 * (392
        // + 8) = -800, which on a parent 1280 wide leaves 480. It stands 24 + 8 = 32 above the
        // bottom edge, thus 8 inside the window on three sides.
        strip.SizeDelta = new Vector2(-2 * (WindowLeft + 8), 160);
        strip.AnchoredPosition = new Vector2(0, Margin + 8);
        OptionPanelTemplate.Attach(detail.Transform, slots.Transform, screen.Lst_DetailViewSubjectOJ[3].Transform);
    }

    /// <summary>
    /// The ink around the window, drawn as four bands so that the window stays open; the columns keep to the
    /// sides and the window takes the middle, whatever the screen's width.
    /// </summary>
    static void Around(Transform detail)
    {
        // The side bands are 392 wide and take the full 720 of the height, which is why the other
        // two bands run only between them.
        Band(detail, "LeftBand", Anchor.TopLeft, new Vector2(WindowLeft, 720));
        Band(detail, "RightBand", Anchor.TopRight, new Vector2(WindowLeft, 720));
        // Stretch takes the insets in the order left, bottom, right, top. A bottom inset of 720 -
        // 24 = 696 with a top inset of 0 leaves a band 24 high along the upper edge; the bottom
        // band swaps the two values. The zero size passed to Band has no say here, as the insets
        // set the extent.
        Rect(Band(detail, "TopBand", Anchor.TopLeft, Vector2.Zero)).Stretch(WindowLeft, 720 - Margin, WindowLeft, 0);
        Rect(Band(detail, "BottomBand", Anchor.TopLeft, Vector2.Zero)).Stretch(WindowLeft, 0, WindowLeft, 720 - Margin);
    }

    static Entity Band(Transform parent, string name, Vector2 anchor, Vector2 size)
    {
        var band = At(name, parent, anchor, size);
        var ink = band.AddComponent<Image>();
        ink.Color = Palette.Ink;
        return band;
    }

    /// <summary>
    /// Makes one side panel and returns its transform for the views to fill. The sign of x follows
    /// the anchor: the left column is moved right by 24, the right one left by 24, which takes
    /// -Margin. Its height is 720 - 2 * 24 = 672, and the insets used by the views are measured
    /// inside that.
    /// </summary>
    static Transform Column(Transform parent, string name, Vector2 anchor, float x)
    {
        var column = Panels.Panel();
        column.In(parent).At(anchor, x, -Margin);
        column.Rect().SizeDelta = new Vector2(Side, 720 - 2 * Margin);
        column.Entity.Name = name;
        return column.Transform;
    }

    /// <summary>The stage window, the lock mark over it, and the anchor of the card picture shown instead of a model.</summary>
    static void Window(UI_Card screen, Transform detail)
    {
        var holder = Fill("View", detail);
        Rect(holder).Stretch(WindowLeft, Margin, WindowLeft, Margin);
        // The plain backdrop lies in the same holder as the stage window and is made first, since
        // it has to be handed to the StageWindow below.
        var plain = Fill("Plain", holder.Transform);
        Picture(plain, SpriteNames.Backdrop, Palette.Raised);
        var window = Fill("Stage", holder.Transform);
        var catcher = window.AddComponent<Image>();
        // An image with alpha 0 gives the window a surface without covering the stage, and the
        // SelecterSector sits on the same entity.
        catcher.Color = Color.White.WithAlpha(0f);
        screen.DetailViewSelector = window.AddComponent<SelecterSector>();
        var see = window.AddComponent<StageWindow>();
        // The screen's own image goes in as a picture, not as an entity: the detail view is a
        // child of that same entity, so treating the entity like the others would take in the
        // window as well. The image is taken for granted here.
        see.BehindPictures.Add(screen.Entity.GetComponent<Image>()!);
        see.Behind.Add(plain);
        // Frame parts are found by name, and one that is missing is passed over without an error.
        // Renaming a part in the frame thus drops it from this list unnoticed.
        foreach (var part in new[] { "Backdrop", "Header", "Body" })
            if (screen.Transform.Find(part) is { } behind)
                see.Behind.Add(behind.Entity);
        screen.ItemCardViewRenderOJ = window;
        var picture = At("Picture", holder.Transform, Anchor.Center, CardCellTemplate.Size);
        // The card picture has the size of a list cell and is doubled by scale, so its inner
        // layout keeps the proportions of the cell.
        picture.Transform.LocalScale = new Vector3(2, 2, 1);
        screen.ViewImageLocationTr = picture.Transform;
        var locked = At("Locked", holder.Transform, Anchor.TopLeft, new Vector2(56, 56), new Vector2(16, -16));
        Picture(locked, "ring", Palette.Action);
        Picture(Fill("Icon", locked.Transform, 10), "lock");
        screen.DetailLockOJ = locked;
    }

    /// <summary>
    /// Lays the info parts straight into the two columns and returns an empty node that switches
    /// them. The node goes under left.Parent, the detail node, beside the other views. Names,
    /// training and lock stand on the left; values and mode buttons on the right.
    /// </summary>
    static Entity InfoView(UI_Card screen, Transform left, Transform right)
    {
        var view = Node("Info", left.Parent);
        Rect(view).Stretch();
        var names = Node("Names", left);
        Rect(names).Stretch(20, 200, 20, 20);
        screen.Text_ItemName = Line(names.Transform, 0, 44, TypeSize.Heading + 4, Palette.Text);
        // The lines are placed by hand from the top: the name takes 0 to 44, the rank row 56 to
        // 104 and the level 112 to 148. A taller line needs the ones below it moved too.
        var rank = At("Rank", names.Transform, Anchor.TopLeft, new Vector2(48, 48), new Vector2(0, -56));
        screen.Image_Rank = Picture(rank, "rank_1");
        screen.Text_RankName = Labels.Text("", TypeSize.Heading, Palette.Action, Alignment.MiddleLeft).Outlined(2);
        screen.Text_RankName.In(names.Transform).At(Anchor.TopLeft, 60, -56);
        screen.Text_RankName.Rect().SizeDelta = new Vector2(240, 48);
        screen.Text_Lv = Line(names.Transform, 112, 36, TypeSize.Heading, Palette.Confirm);
        var buttons = Layouts.Column(
            Space.Step,
            PopupWords.Words(ButtonKind.Confirm, CardTexts.Training, screen.ResponseBtn_GoTrainingMode).Width(300),
            LockButton(screen)
        );
        buttons.In(left).Strip(false, 130, 24);
        buttons.ChildAlignment = Alignment.LowerCenter;
        // Taken by position, so the training button has to remain the first entry of the column
        // above.
        screen.TrainningBtnOJ = buttons.Transform.Children[0].Entity;
        // C# evaluates the arguments from left to right, and each of these calls adds its panel to
        // Lst_DetailAbilityOJ. The list therefore holds hero, weapon, skill, in the order of the
        // tabs; swapping the calls would change its indexes too.
        var values = Layouts.Column(Space.Step, Hero(screen), Weapon(screen), Skill(screen));
        // The insets 150 below and 64 above leave 672 - 214 = 458 for the values. The three panels
        // need 74 + 264 + 224 = 562 even before the gaps, so they fit one at a time but not
        // together.
        values.In(right).Fill(20, 150, 20, 64);
        values.ChildAlignment = Alignment.UpperLeft;
        values.ChildForceExpandWidth = true;
        var modes = Layouts.Column(
            Space.Step,
            PopupWords.Words(ButtonKind.Secondary, CardTexts.Equip, screen.ResponseBtn_TryEquip).Width(300),
            PopupWords.Words(ButtonKind.Primary, CardTexts.Upgrade, screen.ResponseBtn_TryUpgrade).Width(300),
            PopupWords.Words(ButtonKind.Primary, CardTexts.Combine, screen.ResponseBtn_TryCombination).Width(300)
        );
        modes.In(right).Strip(false, 130, 24);
        modes.ChildAlignment = Alignment.LowerCenter;
        // Adds equip, upgrade and combine in that order to a list the screen already owns; a
        // second build on the same screen would append to it.
        foreach (var child in modes.Transform.Children)
            screen.Lst_DetailInfoBtnOJ.Add(child.Entity);
        // The info lives in the two columns; the view node only switches them with the other views.
        MoveUnder(view, names, buttons.Entity, values.Entity, modes.Entity);
        return view;
    }

    /// <summary>The lock button: its words say what a press does, Lock on an unlocked card, Unlock on a locked one.</summary>
    static Component LockButton(UI_Card screen)
    {
        // Both buttons fill this one holder and lie on top of each other, so just one of them
        // should be active at a time. The holder gives the pair a fixed place in the column, and
        // through it the whole button can be hidden.
        var holder = Compose.Node("LockButton").AddComponent<LayoutElement>().Sized(300, Buttons.Height);
        var lockIt = PopupWords.Words(ButtonKind.Quiet, CardTexts.Lock, screen.ResponseBtn_CardLockChanges);
        var unlock = PopupWords.Words(ButtonKind.Quiet, CardTexts.Unlock, screen.ResponseBtn_CardLockChanges);
        foreach (var button in new[] { lockIt, unlock })
            button.In(holder).Fill();
        // Index 0 is the button that says Lock, index 1 the one that says Unlock. Both call the
        // same handler, so the words alone differ.
        screen.Lst_CardLockBtnTxtOJ = [lockIt.Entity, unlock.Entity];
        screen.CardLockBtnOJ = holder.Entity;
        return holder;
    }

    /// <summary>Keeps each part where it is laid out but switches it with the view: a part follows the view's activity.</summary>
    static void MoveUnder(Entity view, params Entity[] parts)
    {
        // Nothing is reparented, in spite of the method's name: the parts keep their place in the
        // columns, and the ActiveWith on the view's node holds the references to them.
        var follow = view.AddComponent<ActiveWith>();
        follow.Parts.AddRange(parts);
    }

    /// <summary>
    /// Makes an empty label across the top of the parent, then moves it down; top is a positive
    /// distance, negated because y grows upwards.
    /// </summary>
    static Label Line(Transform parent, float top, float height, float size, Color color)
    {
        var label = Labels.Text("", size, color, Alignment.MiddleLeft).Outlined(2);
        label.In(parent).Strip(true, height);
        label.Rect().AnchoredPosition = new Vector2(0, -top);
        return label;
    }

    /// <summary>A value row: the stat's picture, its name and the value, which may be coloured by an option.</summary>
    static (Component Row, Label Value) Row(string icon, int name)
    {
        var row = Compose.Node("Row").AddComponent<LayoutElement>().Sized(Side - 40, RowHeight);
        var picture = At("Icon", row.Transform, Anchor.Left, new Vector2(30, 30));
        Picture(picture, icon);
        var title = Node("Name", row.Transform);
        // In a row 352 - 40 = 312 wide, the name runs from 40, past the icon, to 312 - 120 = 192.
        // The value starts at Side - 160 = 192, so the two meet without overlap; change one inset
        // and the other must follow.
        Rect(title).Stretch(40, 0, 120, 0);
        Words(title, name, TypeSize.Body, Palette.Muted, Alignment.MiddleLeft);
        var value = Labels.Text("", TypeSize.Body, Palette.Text, Alignment.MiddleRight).Outlined(2);
        value.RichText = true;
        value.In(row.Transform).Fill(Side - 160, 0, 0, 0);
        return (row, value);
    }

    /// <summary>
    /// Stacks rows with a gap of 2 and stretches them to the column's width. The name is for the
    /// entity and is not shown.
    /// </summary>
    static Component Panel(string name, params Component[] rows)
    {
        var panel = Layouts.Column(2, rows);
        panel.Entity.Name = name;
        panel.ChildForceExpandWidth = true;
        return panel;
    }

    /// <summary>
    /// Two value rows for a hero. Like Weapon and Skill, it stores the value labels on the screen
    /// and adds its panel to Lst_DetailAbilityOJ as a side effect, so it should run once for a
    /// screen.
    /// </summary>
    static Component Hero(UI_Card screen)
    {
        var (hp, hpValue) = Row("stat_hp", CardTexts.Hp);
        var (speed, speedValue) = Row("stat_speed", CardTexts.MoveSpeed);
        (screen.Text_Hp, screen.Text_MoveSpeed) = (hpValue, speedValue);
        var panel = Panel("HeroValues", hp, speed);
        screen.Lst_DetailAbilityOJ.Add(panel.Entity);
        return panel;
    }

    static Component Weapon(UI_Card screen)
    {
        var type = Compose.Node("Type").AddComponent<LayoutElement>().Sized(Side - 40, RowHeight);
        // The weapon's type is a lone label across the full row, without icon or caption, and so
        // is not made by Row.
        screen.Text_WpnTypeName = Labels.Text("", TypeSize.Body, Palette.Action, Alignment.MiddleLeft).Outlined(2);
        screen.Text_WpnTypeName.In(type).Fill();
        var (power, a) = Row("stat_attack", CardTexts.Power);
        var (critical, b) = Row("stat_attack", CardTexts.Critical);
        var (rate, c) = Row("stat_fire_rate", CardTexts.FireRate);
        var (reload, d) = Row("stat_reload", CardTexts.Reload);
        var (range, e) = Row("stat_range", CardTexts.Range);
        var (mobility, f) = Row("stat_speed", CardTexts.Mobility);
        (screen.Text_WpnAtk, screen.Text_WpnCiritical, screen.Text_WpnAtkSpeed) = (a, b, c);
        (screen.Text_WpnReloadSpeed, screen.Text_WpnRange, screen.Text_WpnMobility) = (d, e, f);
        var panel = Panel("WeaponValues", type, power, critical, rate, reload, range, mobility);
        screen.Lst_DetailAbilityOJ.Add(panel.Entity);
        return panel;
    }

    static Component Skill(UI_Card screen)
    {
        var about = Compose.Node("About").AddComponent<LayoutElement>().Sized(Side - 40, 72);
        var icon = At("Icon", about.Transform, Anchor.Left, new Vector2(64, 64));
        screen.Image_SkillIcon = Picture(icon, "battle_skill_30101");
        screen.Text_SkillDescrip = Labels.Text("", TypeSize.Small, Palette.Text, Alignment.MiddleLeft, true);
        // The text starts at 76, which clears the 64 wide icon by 12.
        screen.Text_SkillDescrip.In(about.Transform).Fill(76, 0, 0, 0);
        var (power, a) = Row("stat_attack", CardTexts.SkillPower);
        var (cool, b) = Row("stat_reload", CardTexts.CoolTime);
        var (running, c) = Row("stat_fire_rate", CardTexts.RunningTime);
        // The extra ability's row is built by hand because its name is a label the screen fills
        // in, where Row takes a fixed text index. The insets repeat those of Row, so the columns
        // line up; keep them the same.
        var sub = Compose.Node("Sub").AddComponent<LayoutElement>().Sized(Side - 40, RowHeight);
        var subIcon = At("Icon", sub.Transform, Anchor.Left, new Vector2(30, 30));
        Picture(subIcon, "stat_shield");
        screen.Text_SkillSubAbilityName = Labels.Text("", TypeSize.Body, Palette.Muted, Alignment.MiddleLeft);
        screen.Text_SkillSubAbilityName.In(sub.Transform).Fill(40, 0, 120, 0);
        screen.Text_SkillSubAbility = Labels.Text("", TypeSize.Body, Palette.Text, Alignment.MiddleRight).Outlined(2);
        screen.Text_SkillSubAbility.RichText = true;
        screen.Text_SkillSubAbility.In(sub.Transform).Fill(Side - 160, 0, 0, 0);
        // Kept apart so that this row can be hidden for a skill without an extra ability.
        screen.SkillSubAbilityOJ = sub.Entity;
        (screen.Text_SkillAtk, screen.Text_SkillCoolTm, screen.Text_SkillRunningTm) = (a, b, c);
        var panel = Panel("SkillValues", about, power, cool, running, sub);
        screen.Lst_DetailAbilityOJ.Add(panel.Entity);
        return panel;
    }

    /// <summary>
    /// The view after an upgrade: the title in the left column, rows of old and new values in the
    /// right. It closes by the same call as the corner button.
    /// </summary>
    static Entity UpgradeDone(UI_Card screen, Transform left, Transform right)
    {
        var view = Node("UpgradeDone", left.Parent);
        var title = Fill("Title", left, 20);
        Words(title, CardTexts.UpgradeDone, TypeSize.Display, Palette.Action, Alignment.UpperCenter).Wrap = true;
        var (level, l) = Pair(CardTexts.Level);
        var (hp, h) = Pair(CardTexts.Hp);
        var (power, p) = Pair(CardTexts.SkillPower);
        var (gun, g) = Pair(CardTexts.Power);
        var (sub, s, subName) = NamedPair();
        (screen.Lst_TextUpgLv, screen.Lst_TextUpgHp, screen.Lst_TextUpgSkillPower) = (l, h, p);
        (screen.Lst_TextUpgWpnPower, screen.Lst_TextUpgSubAbility, screen.Text_UpgSubAbilityName) = (g, s, subName);
        // Positions are 0 health, 1 skill power, 2 weapon power, 3 extra ability; the skill comes
        // before the weapon here, unlike in Lst_DetailAbilityOJ. The level row is left out, so
        // switching rows through this list leaves it alone.
        screen.Lst_UpgAblityOJ = [hp.Entity, power.Entity, gun.Entity, sub.Entity];
        var rows = Layouts.Column(Space.Step, level, hp, power, gun, sub);
        rows.In(right).Fill(20, 120, 20, 72);
        rows.ChildAlignment = Alignment.UpperLeft;
        var close = PopupWords.Words(ButtonKind.Primary, CardTexts.Close, () => screen.ResponseBtn_DetailViewOff(true));
        close.In(right).At(Anchor.Bottom, 0, 24);
        MoveUnder(view, title, rows.Entity, close.Entity);
        return view;
    }

    /// <summary>
    /// The view after a combination, laid out like UpgradeDone but with its own values: rank, then
    /// the one row that fits a hero, a skill or a weapon.
    /// </summary>
    static Entity CombineDone(UI_Card screen, Transform left, Transform right)
    {
        var view = Node("CombineDone", left.Parent);
        var title = Fill("Title", left, 20);
        Words(title, CardTexts.RankUp, TypeSize.Display, Palette.Action, Alignment.UpperCenter).Wrap = true;
        var (rank, r) = Pair(CardTexts.Rank);
        var (speed, m) = Pair(CardTexts.MoveSpeed);
        var (cool, c) = Pair(CardTexts.CoolTime);
        var (critical, k) = Pair(CardTexts.Critical);
        (screen.Lst_TextCombRank, screen.Lst_TextCombMvSpeed) = (r, m);
        (screen.Lst_TextCombCoolTm, screen.Lst_TextCombWpnCritical) = (c, k);
        // Holds move speed, cool time and critical at 0, 1 and 2. The rank row is not in it, as
        // the level row is not in the upgrade's list.
        screen.Lst_CombAblityOJ = [speed.Entity, cool.Entity, critical.Entity];
        var rows = Layouts.Column(Space.Step, rank, speed, cool, critical);
        rows.In(right).Fill(20, 120, 20, 72);
        rows.ChildAlignment = Alignment.UpperLeft;
        var close = PopupWords.Words(ButtonKind.Primary, CardTexts.Close, () => screen.ResponseBtn_DetailViewOff(true));
        close.In(right).At(Anchor.Bottom, 0, 24);
        MoveUnder(view, title, rows.Entity, close.Entity);
        return view;
    }

    /// <summary>A before-and-after row: the value's name, the old value, an arrow, the new value.</summary>
    static (Component Row, List<Label> Values) Pair(int name)
    {
        var (row, values, _) = PairRow();
        // The words go directly on the node PairRow made, found by its name; renaming that node
        // breaks this lookup and the one in NamedPair.
        Words(row.Transform.Find("Name")!.Entity, name, TypeSize.Body, Palette.Muted, Alignment.MiddleLeft);
        return (row, values);
    }

    /// <summary>
    /// A pair whose name is not a fixed text: the label is returned to the caller, so that the
    /// screen can write the name along with the values.
    /// </summary>
    static (Component Row, List<Label> Values, Label Name) NamedPair()
    {
        var (row, values, _) = PairRow();
        var name = Labels.Text("", TypeSize.Body, Palette.Muted, Alignment.MiddleLeft);
        name.In(row.Transform.Find("Name")!).Fill();
        return (row, values, name);
    }

    /// <summary>
    /// The shared layout of Pair and NamedPair, 312 by 64: the name takes the upper 32, the values
    /// the lower 34. The old value spans 0 to 132 and the new one 180 to 312, and the arrow, 28
    /// wide and centred at 156, fits the gap of 48 between them. Values holds the old one at 0 and
    /// the new one at 1.
    /// </summary>
    static (Component Row, List<Label> Values, Entity Name) PairRow()
    {
        var row = Compose.Node("Pair").AddComponent<LayoutElement>().Sized(Side - 40, 64);
        var name = Node("Name", row.Transform);
        Rect(name).Stretch(0, 32, 0, 0);
        var before = Labels.Text("", TypeSize.Heading, Palette.Muted, Alignment.MiddleLeft).Outlined(2);
        before.In(row.Transform).Fill(0, 0, 180, 30);
        var arrow = At("Arrow", row.Transform, Anchor.Bottom, new Vector2(28, 28), new Vector2(0, 2));
        Picture(arrow, "arrow_right");
        var after = Labels.Text("", TypeSize.Heading, Palette.Confirm, Alignment.MiddleRight).Outlined(2);
        after.In(row.Transform).Fill(180, 0, 0, 30);
        return (row, [before, after], name);
    }
}
