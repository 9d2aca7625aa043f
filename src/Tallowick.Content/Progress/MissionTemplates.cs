/*
 * Builds the mission screen and the templates for a mission row, an achievement row and an
 * achievement step. Register ties each to its key and has to run before they are looked up. Build
 * stacks the tab row, the all-done box and the lists, and each of these methods fills fields and
 * lists on the same screen component as it goes. Those lists are read by position, so the order in
 * which the parts are added is part of the contract. Rows and steps are not placed here: the
 * screen and the achievement row only expose the parents for them.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Store.Missions;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Content.Lobby;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Progress.ProgressArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Progress;

/// <summary>The mission screen: tabs, the all-done box of the tab, and the lists of missions and achievements.</summary>
public static class MissionTemplates
{
    const float RowHeight = 92;
    /// <summary>
    /// The name row (36) and the step row (112) take 148 of these 168, which leaves 20 for the gap
    /// and padding. Change this together with StepHeight.
    /// </summary>
    const float AchieveHeight = 168;
    const float StepWidth = 132;
    const float StepHeight = 112;
    const float ButtonWidth = 150;

    public static void Register()
    {
        Screen.Register(UI.MISSION, () => Build().Entity);
        Item(UIITEM.ITEM_MISSIONELEMENT, Mission);
        Item(UIITEM.ITEM_ACHIEVEELEMENT, Achievement);
        Item(UIITEM.ITEM_ACHIEVESTEPELEMENT, Step);
    }

    /// <summary>
    /// The template path comes from the enum member's name, so renaming a member moves its template
    /// to another path.
    /// </summary>
    static void Item(UIITEM kind, Func<Entity> build) =>
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(kind.ToString()), build);

    public static UI_Mission Build() =>
        Screen
            .For<UI_Mission>(
                UI.MISSION,
                LobbyTexts.Missions,
                "missions",
                ScreenBody.Panel,
                screen => [Tabs(screen), AllDone(screen), Lists(screen)]
            )
            .GetComponent<UI_Mission>()!;

    /// <summary>
    /// Builds the tab row: tabs on the left, the period box in the stretching middle, the
    /// attendance button at the end. It appends to the screen's lists, so it must run once per
    /// screen; a second run would double the entries.
    /// </summary>
    static Component Tabs(UI_Mission screen)
    {
        var tabs = Toggles.Tabs(
            screen.ResponseToggle_Mission,
            0,
            Word(ProgressTexts.Daily),
            Word(ProgressTexts.Weekly),
            Word(ProgressTexts.Achievements)
        );
        // Badges are added in child order, so entry i of the mark list belongs to child i of the
        // tabs: 0 daily, 1 weekly, 2 achievements.
        for (var i = 0; i < tabs.Transform.Children.Count; i++)
        {
            var mark = Pills.Badge("!").In(tabs.Transform.Children[i]).Floating().At(Anchor.TopRight, 6, 6);
            screen.Lst_RewardMarkOJ.Add(mark.Entity);
        }
        screen.Lst_MissionTabs.AddRange(tabs.Toggles);
        var left = UiNode.Create<LayoutElement>("Period").Flexible(1, -1).Height(48);
        // The three lines fill the same box and lie on top of each other, so one at a time should
        // be active. The order of these calls sets their places in Lst_LeftTextOJ: 0 daily, 1
        // weekly, 2 achievements, the same as the tabs.
        screen.Text_DailyLeft = PeriodLine(left.Transform, screen, ProgressTexts.ResetsIn);
        screen.Text_WeekLeft = PeriodLine(left.Transform, screen, ProgressTexts.ResetsIn);
        screen.Text_AchieveCount = PeriodLine(left.Transform, screen, ProgressTexts.StepsDone);
        var attend = Buttons.Secondary(Word(ProgressTexts.Attendance), screen.ResponseButton_Attend).Width(200);
        attend.Entity.GetComponentInChildren<Label>()!.Keep(ProgressTexts.Attendance);
        return Layouts.Row(Space.Of(2), tabs.Height(48), left, attend).Height(52);
    }

    /// <summary>A line of the period box: its caption and the value written into it.</summary>
    static Label PeriodLine(Transform parent, UI_Mission screen, int caption)
    {
        var line = Layouts.Row(
            Space.Step,
            Words(caption, TypeSize.Body, Palette.Muted, Alignment.MiddleRight).Flexible(1, -1)
        );
        line.ChildAlignment = Alignment.MiddleRight;
        line.In(parent).Fill();
        var value = Text(TypeSize.Heading, Palette.Action, Alignment.MiddleLeft).Outlined(2).Width(140);
        value.In(line);
        // The list gets the whole line, not just the value, so the caption is switched together
        // with its number.
        screen.Lst_LeftTextOJ.Add(line.Entity);
        return value;
    }

    /// <summary>
    /// Builds the box for finishing a whole tab: reward on the left, name, gold and progress in the
    /// middle, and one of three button states on the right. Texts are left empty here and reach the
    /// screen through its fields.
    /// </summary>
    static Component AllDone(UI_Mission screen)
    {
        var panel = Panels.Raised().Height(112);
        screen.AllDonePanelOJ = panel.Entity;
        var holder = Box("Box", 96, 96);
        screen.AllDoneRewardTr = RewardHolder(holder.Transform, 200);
        screen.Text_AllDoneName = Text(TypeSize.Heading).Outlined(2);
        var (track, fill) = Bar(BarColor.Gold);
        screen.Bar_AllDone = fill;
        // The count fills the track rather than the coloured fill, so it stays centred over the
        // full width at any progress.
        screen.Text_AllDoneProgress = Text(TypeSize.Small, Palette.Text, Alignment.MiddleCenter).In(track).Fill();
        screen.Text_AllDoneGold = Text(TypeSize.Body, Palette.Action, Alignment.MiddleRight).Outlined(2).Width(160);
        var gold = Box("Gold", 32, 32);
        Mark(gold.Transform, "Icon", "gold", 32, Anchor.Center);
        // The gold icon is a sibling of the amount, not a child, so the component on the label is
        // given the icon's entity explicitly.
        screen.Text_AllDoneGold.Entity.Add(new ShowWithText { Icon = gold.Entity });
        var heading = Layouts
            .Row(Space.Step, screen.Text_AllDoneName.Flexible(1, -1), screen.Text_AllDoneGold, gold)
            .Height(36);
        var middle = Layouts.Column(Space.Step, heading, track.Height(30)).Flexible(1, -1);
        var open = PopupWords
            .Words(ButtonKind.Primary, ProgressTexts.OpenBox, screen.ResponseBtn_BoxOpen)
            .Width(ButtonWidth + 40);
        // This button only shows a state: it is disabled and its action is empty.
        var wait = PopupWords
            .Words(ButtonKind.Quiet, ProgressTexts.NotYet, () => { })
            .Disabled()
            .Width(ButtonWidth + 40);
        var done = Words(ProgressTexts.Done, TypeSize.Heading, Palette.Confirm).Outlined(2).Width(ButtonWidth + 40);
        // The order is 0 open, 1 wait, 2 done. The three share one box of 190 by 64, each filling
        // it, so only the one for the current state should be active.
        screen.Lst_BoxOpenStateOJ = [open.Entity, wait.Entity, done.Entity];
        var state = Box("State", ButtonWidth + 40, 64);
        // The array is typed as Component because a label stands among the buttons.
        foreach (var button in new Component[] { open, wait, done })
            button.In(state).Fill();
        var row = Layouts.Row(Space.Of(2), holder, middle, state).Padded(Space.Of(2), Space.Step);
        row.ChildAlignment = Alignment.MiddleLeft;
        row.In(panel).Fill();
        return panel;
    }

    /// <summary>
    /// Makes one scrolling list for each MissionType value, stacked in the same area. A new enum
    /// value gets its list here by itself, but its tab, badge and period line have to be added in
    /// Tabs.
    /// </summary>
    static Component Lists(UI_Mission screen)
    {
        var area = UiNode.Create<LayoutElement>("Lists").Flexible(1, 1);
        foreach (var type in Enum.GetValues<MissionType>())
        {
            var (field, content, _) = Column(Space.Step);
            field.In(area).Fill();
            field.Entity.Name = "List " + type;
            // Content and field are added in the same pass, so one index reaches both. That index
            // is the position among the enum's values in ascending order; it equals the value
            // itself only while the values run 0, 1, 2 without gaps.
            screen.Lst_ScrollContentTr.Add(content);
            content.Entity.Name = "Content " + type;
            screen.Lst_ScrollOJ.Add(field.Entity);
        }
        return area;
    }

    static Entity Mission()
    {
        var root = Panels.ListRow().Height(RowHeight);
        root.Entity.Name = "UIItem_MissionElement";
        // The component is added before the parts, since the buttons below bind to its methods.
        var cell = root.Entity.AddComponent<UIItem_MissionElement>();
        var holder = Box("Reward", 84, 84);
        cell.RewardTr = RewardHolder(holder.Transform, 200);
        cell.Text_Description = Text(TypeSize.Body).Height(32);
        var (track, fill) = Bar();
        cell.Bar_Progress = fill;
        cell.Text_Progress = Text(TypeSize.Small, Palette.Text, Alignment.MiddleCenter).In(track).Fill();
        var middle = Layouts.Column(Space.Step, cell.Text_Description, track.Height(26)).Flexible(1, -1);
        var state = Box("Button", ButtonWidth, 56);
        var wait = PopupWords.Words(ButtonKind.Quiet, ProgressTexts.NotYet, () => { }).Disabled();
        var claim = PopupWords.Words(ButtonKind.Confirm, ProgressTexts.Claim, cell.ResponseBtn_RecieveReward);
        var done = Words(ProgressTexts.Done, TypeSize.Heading, Palette.Confirm).Outlined(2);
        var go = PopupWords.Words(ButtonKind.Secondary, ProgressTexts.Go, cell.ResponseBtn_Goto);
        // The order is 0 wait, 1 claim, 2 done, 3 go. It differs from the all-done box, where the
        // pressable state comes first, so an index must not be carried over from one to the other.
        cell.Lst_BtnOJ = [wait.Entity, claim.Entity, done.Entity, go.Entity];
        foreach (var button in new Component[] { wait, claim, done, go })
            button.In(state).Fill();
        var row = Layouts.Row(Space.Of(2), holder, middle, state).Padded(Space.Of(2), 4);
        row.ChildAlignment = Alignment.MiddleLeft;
        row.In(root).Fill();
        // Added after the row has been put in, so that the tag comes later among the children and
        // shows over it.
        cell.RandomMarkOJ = Tag(root.Transform, ProgressTexts.RandomMission, Palette.RedSide, Anchor.TopLeft, 4, -4);
        return root.Entity;
    }

    static Entity Achievement()
    {
        var root = Panels.ListRow().Height(AchieveHeight);
        root.Entity.Name = "UIItem_AchieveElement";
        var cell = root.Entity.AddComponent<UIItem_AchieveElement>();
        cell.Text_Name = Text(TypeSize.Heading).Outlined(2).Width(260);
        cell.Text_Description = Text(TypeSize.Body, Palette.Muted).Flexible(1, -1);
        var top = Layouts.Row(Space.Of(2), cell.Text_Name, cell.Text_Description).Height(36);
        var steps = Layouts.Row(Space.Step).Height(StepHeight);
        steps.ChildAlignment = Alignment.MiddleLeft;
        // The row of steps starts empty and is handed over as the parent for step cells. It has
        // the height of one step cell, StepHeight.
        cell.StepParentTr = steps.Transform;
        Layouts.Column(Space.Step, top, steps).Padded(Space.Of(2), Space.Step).In(root).Fill();
        return root.Entity;
    }

    static Entity Step()
    {
        var root = UiNode.Create<LayoutElement>("UIItem_AchieveStepElement").Sized(StepWidth, StepHeight);
        var cell = root.Entity.AddComponent<UIItem_AchieveStepElement>();
        // The whole step is one button, and the other parts hang under it, so a press on the step
        // reaches ResponseBtn_Click.
        var face = Buttons.Icon("missions", cell.ResponseBtn_Click, ButtonKind.Quiet, StepHeight);
        face.In(root.Transform).Fill();
        // The reward picture takes the place of the button's own icon. The path follows the tree
        // that Buttons.Icon builds; if it no longer matches, nothing fails, but the icon stays
        // visible behind the reward.
        face.Transform.Find("Face/Content/Icon")?.Entity.SetActive(false);
        var host = face.Transform;
        cell.RewardTr = RewardHolder(host, 200, 0, 14);
        var (track, fill) = Bar(BarColor.Blue);
        track.In(host).Strip(false, 22, 8);
        cell.Bar_Progress = fill;
        cell.Text_Progress = Text(TypeSize.Small, Palette.Text, Alignment.MiddleCenter).In(track).Fill();
        // An empty node: this state has nothing to show, but it must hold place 0 so that ready is
        // 1 and taken is 2.
        var before = UiNode.Create("Before", host);
        var ready = Tag(host, ProgressTexts.Claim, Palette.Confirm, Anchor.TopRight, 4, 4);
        var taken = Shade(host, "Taken", Palette.Ink with { A = 0.6f });
        // The tick sits on the reward picture, clear of the count under it and the progress along the bottom.
        Mark(taken.Transform, "Tick", "check", 40, Anchor.Center, 0, 28, tint: Palette.Confirm);
        cell.Lst_StateOJ = [before, ready, taken];
        return root.Entity;
    }
}
