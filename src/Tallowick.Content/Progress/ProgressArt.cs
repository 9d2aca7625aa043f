using Tallowick.Client.Core.Texts;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Progress;

/// <summary>The parts the reward screens are built from: words, marks, bars, reward holders and strips of cells.</summary>
public static class ProgressArt
{
    public static string Word(int index) => TextDataManager.GetTextData(index);

    /// <summary>A label kept in the language by its index.</summary>
    public static Label Words(
        int index,
        float size = TypeSize.Body,
        Color? color = null,
        Alignment align = Alignment.MiddleCenter
    ) => Labels.Text(Word(index), size, color, align).Keep(index);

    public static Label Text(
        float size = TypeSize.Body,
        Color? color = null,
        Alignment align = Alignment.MiddleLeft,
        bool wrap = false
    ) => Labels.Text("", size, color, align, wrap);

    /// <summary>An empty node of a fixed size for the layouts.</summary>
    public static LayoutElement Box(string name, float width, float height) =>
        UiNode.Create<LayoutElement>(name).Sized(width, height);

    /// <summary>A holder a reward tile is drawn into, centred, at its own scale.</summary>
    public static Transform RewardHolder(Transform parent, float size, float x = 0, float y = 0)
    {
        var holder = UiNode.Create("Reward", parent);
        holder.Rect().SizeDelta = new System.Numerics.Vector2(size, size);
        holder.Rect().AnchorMin = holder.Rect().AnchorMax = holder.Rect().Pivot = Anchor.Center;
        holder.Rect().AnchoredPosition = new System.Numerics.Vector2(x, y);
        return holder.Transform;
    }

    /// <summary>A track with a filled part; the returned image's fill amount is the bar's value.</summary>
    public static (Image Track, Image Fill) Bar(BarColor color = BarColor.Green)
    {
        var track = Panels.Inset();
        track.RaycastTarget = false;
        var fill = Compose.Layer(track.Transform, "Fill", SpriteNames.ProgressFill(color), Color.White, 2);
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;
        return (track, fill);
    }

    /// <summary>A picture placed over a corner or the middle of its parent, for marks.</summary>
    public static Entity Mark(
        Transform parent,
        string name,
        string sprite,
        float size,
        System.Numerics.Vector2 anchor,
        float x = 0,
        float y = 0,
        Color? tint = null
    )
    {
        var image = Compose.Picture(Compose.Node(name, parent), sprite, tint ?? Color.White, false);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Sized(size, size).At(anchor, x, y).Floating();
        return image.Entity;
    }

    /// <summary>A pill with words placed on its parent.</summary>
    public static Entity Tag(Transform parent, int index, Color color, System.Numerics.Vector2 anchor, float x, float y)
    {
        var tag = Pills.Tag(Word(index), color);
        tag.Entity.GetComponentInChildren<Label>()?.Keep(index);
        tag.In(parent).At(anchor, x, y).Floating();
        return tag.Entity;
    }

    /// <summary>A layer that covers its parent in a tint, for states such as taken or locked.</summary>
    public static Entity Shade(Transform parent, string name, Color color)
    {
        var shade = Compose.Layer(parent, name, SpriteNames.PanelDark, color);
        shade.RaycastTarget = false;
        shade.Floating();
        return shade.Entity;
    }

    /// <summary>
    /// A horizontal strip of cells that scrolls sideways, on a sunken field: the returned content is where the
    /// cells go, side by side.
    /// </summary>
    public static (Image Field, Transform Content, ScrollView Scroll) Strip(float height, float gap)
    {
        var field = Compose.Picture(Compose.Node("Strip"), SpriteNames.PanelDark, Color.White);
        var viewport = UiNode.Stretched("Viewport", field.Transform, 12, 12, 12, 12);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var row = Layouts.Row(gap);
        row.ChildAlignment = Alignment.MiddleLeft;
        row.In(viewport.Transform);
        var content = row.Rect();
        content.AnchorMin = Anchor.Left;
        content.AnchorMax = Anchor.Left;
        content.Pivot = Anchor.Left;
        content.SizeDelta = new System.Numerics.Vector2(0, height);
        row.Entity.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        return (field, row.Transform, scroll);
    }

    /// <summary>A vertical list of cells that scrolls, on a sunken field, and its content.</summary>
    public static (Image Field, Transform Content, ScrollView Scroll) Column(float gap)
    {
        var field = Compose.Picture(Compose.Node("List"), SpriteNames.PanelDark, Color.White);
        var viewport = UiNode.Stretched("Viewport", field.Transform, 10, 10, 10, 10);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var column = Layouts.Column(gap);
        column.In(viewport.Transform);
        var content = column.Rect();
        content.AnchorMin = Anchor.TopLeft;
        content.AnchorMax = Anchor.TopRight;
        content.Pivot = Anchor.Top;
        content.SizeDelta = new System.Numerics.Vector2(0, 0);
        column.Entity.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = content;
        return (field, column.Transform, scroll);
    }
}
