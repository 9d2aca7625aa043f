/*
 * Builds the level rewards screen and the cell for one level, and registers a builder for each.
 * Register must run before either can be looked up. Build makes the heading and a scroll strip
 * without cells, and hands the strip's content and scroll to the screen component. Cell makes a
 * separate template, whose component receives references to the parts that change with the level's
 * state.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Store.Missions;
using Tallowick.Content.Lobby;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Progress.ProgressArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Progress;

/// <summary>The level rewards screen: a row of levels, each with its reward and the experience through it.</summary>
public static class LevelRewardTemplates
{
    const float CellWidth = 150;
    const float CellHeight = 300;

    public static void Register()
    {
        Screen.Register(UI.LEVELREWARD, () => Build().Entity);
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIItem_LevelRewardElement)), Cell);
    }

    public static UI_LevelReward Build() =>
        Screen
            .For<UI_LevelReward>(
                UI.LEVELREWARD,
                LobbyTexts.Rewards,
                "attendance",
                ScreenBody.Panel,
                screen =>
                {
                    // The strip is one cell high, 300. The screen component keeps the content and
                    // the scroll, while the outer field goes into the body below and takes the
                    // room left under the 40-high heading.
                    var (field, content, scroll) = Strip(CellHeight, Space.Step);
                    screen.ContentTr = content;
                    screen.Scroll = scroll;
                    return
                    [
                        Words(ProgressTexts.LevelRewards, TypeSize.Heading, Palette.Text, Alignment.MiddleLeft)
                            .Outlined(2)
                            .Height(40),
                        field.Flexible(1, 1),
                    ];
                }
            )
            .GetComponent<UI_LevelReward>()!;

    static Entity Cell()
    {
        var root = UiNode.Create<LayoutElement>("UIItem_LevelRewardElement").Sized(CellWidth, CellHeight);
        var cell = root.Entity.AddComponent<UIItem_LevelRewardElement>();
        var face = Panels.Raised().In(root.Transform).Fill();
        face.RaycastTarget = false;
        var items = UiNode.Stretched("Item", root.Transform, 0, 0, 0, 0);
        // Item holds the cell's parts except the raised face, so switching it off leaves a bare
        // panel.
        cell.ItemParentOJ = items;
        var locked = Shade(items.Transform, "Locked", Palette.Ink with { A = 0.4f });
        var gained = Compose.Layer(items.Transform, "Gained", SpriteNames.Glow, Palette.Confirm with { A = 0.3f });
        gained.Kind = ImageKind.Simple;
        gained.Floating();
        // The order is 0 locked, 1 gained. The tick hangs under the gained layer, so it comes and
        // goes with it.
        cell.Lst_StateOJ = [locked, gained.Entity];
        cell.RewardTr = RewardHolder(items.Transform, 200, 0, 20);
        Mark(gained.Transform, "Tick", "check", 44, Anchor.TopRight, -8, -8, Palette.Confirm);
        cell.Text_Level = Text(TypeSize.Heading, Palette.Text, Alignment.MiddleCenter)
            .Outlined(2)
            .In(items.Transform)
            .Strip(true, 40, 6);
        cell.NextGoalOJ = Tag(items.Transform, ProgressTexts.NextGoal, Palette.Action, Anchor.Top, 0, -48);
        var (track, fill) = Bar(BarColor.Blue);
        track.In(items.Transform).Strip(false, 20, 12);
        cell.Bar_Exp = fill;
        // The holder is the whole track, so hiding it takes the fill along; Bar_Exp is the fill
        // alone.
        cell.ExpHolderOJ = track.Entity;
        return root.Entity;
    }
}
