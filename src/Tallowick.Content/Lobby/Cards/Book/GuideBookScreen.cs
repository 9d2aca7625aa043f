/*
 * Registers the builder of the guide book screen and lays out its page. Framed makes the common
 * frame and fills one page through Categories and Sheet, and WithDetail then adds the detail view
 * on top. The Sections array sets the order for everything: the category buttons, the section
 * icons and the cell grids handed to the screen share its index. The screen component receives the
 * count labels, the scroll view and the grids, and is left to fill them.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards.Book;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Content.Lobby.Cards.Options;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Lobby.Cards.Options.OptionParts;
using Screen = Tallowick.Content.Theme.Screen;
using T = Tallowick.Content.Lobby.Cards.Options.CardsOptionsTexts;

namespace Tallowick.Content.Lobby.Cards.Book;

/// <summary>
/// The guide book: a row of category buttons with the collected counts, and one scrolling page with a
/// section of cells per card kind and per option kind; the detail view opens over it.
/// </summary>
public sealed class GuideBookScreen : IContentModule
{
    /// <summary>Section headings: heroes, weapons, skills, then hero gear, weapon attachments, skill mods.</summary>
    static readonly int[] Sections = [T.Heroes, T.Weapons, T.Skills, T.HeroGear, T.WeaponGear, T.SkillGear];
    /// <summary>
    /// Runs in step with Sections, one icon per heading, and is read by the same index; add or move
    /// entries in both.
    /// </summary>
    static readonly string[] SectionIcons =
    [
        "heroes",
        "stat_attack",
        "reward_skill_card",
        "gear_armor",
        "gear_sight",
        "gear_mod",
    ];
    /// <summary>
    /// The count row and the sheet are placed from this height, so they move with it.
    /// </summary>
    const float CategoryHeight = 56;

    public static void Register() => Screen.Register(UI.GUIDEBOOK, () => Build().Entity);

    /// <summary>
    /// Framed has to finish first, because the detail view collects the frame's parts when it is
    /// built.
    /// </summary>
    public static UI_GuideBook Build() => WithDetail(Framed());

    /// <summary>The detail view goes over the whole screen, once the frame's parts that it hides exist.</summary>
    static UI_GuideBook WithDetail(UI_GuideBook screen)
    {
        GuideBookDetail.Build(screen);
        return screen;
    }

    static UI_GuideBook Framed() =>
        Screen
            .For<UI_GuideBook>(
                UI.GUIDEBOOK,
                T.GuideBook,
                "guide_book",
                ScreenBody.Panel,
                screen =>
                {
                    // Flexible both ways, so the page takes the room the frame's panel has left.
                    var page = Compose.Node("Page").AddComponent<LayoutElement>().Flexible(1, 1);
                    Categories(screen, page.Transform);
                    Sheet(screen, page.Transform);
                    return [page];
                }
            )
            .GetComponent<UI_GuideBook>()!;

    static void Categories(UI_GuideBook screen, Transform page)
    {
        var row = Layouts.Row(Space.Step);
        row.In(page).Strip(true, CategoryHeight);
        for (var i = 0; i < Sections.Length; i++)
        {
            // A copy for the closure. The loop variable is shared by all its passes, so without
            // this every button would send 6, its value after the loop.
            var index = i;
            var button = Buttons.Text(
                ButtonKind.Quiet,
                Tallowick.Client.Core.Texts.TextDataManager.GetTextData(Sections[i]),
                () => screen.ResponseBtn_Category(index),
                CategoryHeight
            );
            // The button was given a finished string, so its label is told the text id separately.
            button.Entity.GetComponentInChildren<Label>()!.Keep(Sections[i]);
            button.Entity.Name = "Category " + i;
            button.In(row.Transform);
        }
        var counts = Layouts.Row(Space.Step);
        counts.In(page).Strip(true, 28);
        // Sits 4 below the buttons, from 60 to 88; the sheet starts at 96.
        counts.Rect().AnchoredPosition = new Vector2(0, -CategoryHeight - 4);
        counts.Aligned(Alignment.MiddleRight);
        // Four counts for six sections: the three gear kinds share the last one. The labels are
        // added in this order, so index 3 of the count list is gear.
        var names = new[] { T.Heroes, T.Weapons, T.Skills, T.Gear };
        for (var i = 0; i < 4; i++)
        {
            Word(names[i], TypeSize.Small, Palette.Muted, Alignment.MiddleRight).Sized(120, 28).In(counts.Transform);
            screen.m_cardCntTxt.Add(Line(TypeSize.Small, Palette.Action).Sized(70, 28).In(counts.Transform));
        }
    }

    static void Sheet(UI_GuideBook screen, Transform page)
    {
        var field = Compose.Picture(
            UiNode.Stretched("Sheet", page, 0, 0, 0, CategoryHeight + 40),
            SpriteNames.PanelDark,
            Color.White
        );
        var viewport = UiNode.Stretched("Viewport", field.Transform, 8, 8, 8, 8);
        viewport.AddComponent<Image>().Color = Color.Clear;
        // Clips the cells to the viewport as the content scrolls past its edges.
        viewport.AddComponent<RectMask>();
        var content = Layouts.Column(Space.Of(2)).Padded(Space.Of(2));
        content.Entity.Name = "Content";
        content.Transform.SetParent(viewport.Transform, false);
        var rect = content.Rect();
        // Anchored across the top with its pivot there, the content keeps the viewport's width and
        // grows only downwards as the fitter sets its height.
        rect.AnchorMin = Anchor.TopLeft;
        rect.AnchorMax = Anchor.TopRight;
        rect.Pivot = Anchor.Top;
        rect.SizeDelta = Vector2.Zero;
        content.Entity.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = rect;
        screen.PageScroll = scroll;
        screen.ContentParentRectTr = rect;
        for (var i = 0; i < Sections.Length; i++)
        {
            var section = Layouts.Column(Space.Step);
            section.Entity.Name = "Section " + i;
            var head = Layouts.Row(
                Space.Step,
                Icon(SectionIcons[i]),
                Word(Sections[i], TypeSize.Heading, Palette.Text, Alignment.MiddleLeft).Flexible().Height(40)
            );
            head.Height(40).In(section.Transform);
            // The first three sections hold cards and the rest options, whose tiles have another
            // size. Reordering Sections would break this test.
            var size = i < 3 ? TileTemplates.CardSize : TileTemplates.OptionSize;
            var grid = Layouts.Grid(size.X, size.Y, Space.Of(2));
            grid.Entity.Name = "Cells";
            grid.In(section.Transform);
            section.In(content.Transform);
            // Added in section order, so a grid's index is that of its heading: 0 to 2 for cards,
            // 3 to 5 for options.
            screen.Lst_BoxCardEleContents.Add(grid.Transform);
        }
    }

    static Image Icon(string sprite)
    {
        var image = Compose.Picture(Compose.Node("Icon"), sprite, Color.White, false);
        // Lets presses and drags over the icon pass to what lies behind it.
        image.RaycastTarget = false;
        return image.Sized(40, 40);
    }
}
