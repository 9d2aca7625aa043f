using System.Numerics;
using Tallowick.Client.Core.Storage;
using Tallowick.Client.Lobby.Frame.Settings;
using Tallowick.Content.Hud;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Settings;

public static partial class SettingsScreen
{
    const int LayoutHelp = 12018;
    const int Save = 12019;
    const int Reset = 12020;
    const int Close = 12021;
    const float HandleSize = 30;

    /// <summary>The controls' names, by their kinds from here on.</summary>
    const int ControlNames = 12030;
    static readonly Color Frame = new(1f, 0.84f, 0.3f, 1f);
    static readonly Color Veil = new(0.05f, 0.07f, 0.16f, 0.55f);

    /// <summary>
    /// The HUD layout editor over the whole screen: the battle HUD's own movable controls, taken from the HUD
    /// template so that they stand where a battle puts them, each framed and named with a resize handle.
    /// </summary>
    static Entity LayoutEditor(UI_Setting screen)
    {
        var root = Fill("UI_Popup_CustomInterface", null);
        var panel = root.AddComponent<UI_Popup_CustomInterface>();
        panel.Owner = screen;
        screen.KeybatchPanel = panel;
        Picture(root, "sheet_backdrop");
        Flat(Fill("Veil", root.Transform), Veil).RaycastTarget = false;
        var mock = Fill("Mock", root.Transform);
        var hud = HudScreen.Build();
        foreach (var (kind, element) in hud.LayoutElements())
            if (element is not null)
                panel.Lst_CustomInterfaceItem.Add(Movable(mock.Transform, kind, element));
        World.Current.Destroy(hud.Entity);
        LargestBelow(panel.Lst_CustomInterfaceItem);
        Toolbar(panel).In(root.Transform).At(Anchor.Center, 0, 150);
        return root;
    }

    /// <summary>
    /// Draws the large controls first, so that a small control standing by a large one, and the name under it,
    /// stay on top (the camera and menu buttons' names fall on the kill feed).
    /// </summary>
    static void LargestBelow(List<UIItem_CustomInterface> items)
    {
        foreach (var item in items.OrderByDescending(Area))
            item.Transform.SetAsLastSibling();
    }

    static float Area(UIItem_CustomInterface item)
    {
        var rect = item.BodyRectTr ?? Rect(item.Entity);
        return MathF.Abs(rect.SizeDelta.X * rect.LocalScale.X * rect.SizeDelta.Y * rect.LocalScale.Y);
    }

    /// <summary>Moves one HUD control into the mock-up, quiet: its own handlers and keys never act here.</summary>
    static UIItem_CustomInterface Movable(Transform mock, CustomInterfaceKind kind, Entity element)
    {
        element.Transform.SetParent(mock, false);
        element.SetActive(true);
        foreach (var part in element.GetComponentsInChildren<Component>(true))
            if (part is not (Graphic or ILayoutElement or ILayoutController))
                part.Enabled = false;
        foreach (var graphic in element.GetComponentsInChildren<Graphic>(true))
            graphic.RaycastTarget = false;
        var rect = Rect(element);
        var item = element.AddComponent<UIItem_CustomInterface>();
        item.BodyRectTr = rect;
        item.OrinInterfaceData = new CustomInterfaceData
        {
            InterfaceKnd = kind,
            Position = rect.AnchoredPosition,
            Scale = rect.LocalScale,
        };

        var body = Fill("Editor Frame", element.Transform, -4);
        Picture(body, "select_frame", Frame).RaycastTarget = true;
        body.AddComponent<CustomInterfaceDrag>().Item = item;
        var name = At("Name", body.Transform, Anchor.Bottom, new Vector2(160, 22), new Vector2(0, -24));
        var caption = Labels
            .Text(T(ControlNames + (int)kind), TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
            .Keep(ControlNames + (int)kind)
            .Outlined(2);
        caption.RaycastTarget = false;
        caption.In(name.Transform).Fill();

        var handle = At(
            "Resize",
            body.Transform,
            Anchor.TopRight,
            new Vector2(HandleSize, HandleSize),
            new Vector2(8, 8)
        );
        Picture(handle, "plus").RaycastTarget = true;
        var drag = handle.AddComponent<CustomInterfaceDrag>();
        drag.Item = item;
        drag.Resizes = true;
        return item;
    }

    static Image Toolbar(UI_Popup_CustomInterface panel)
    {
        var help = Labels.Text(T(LayoutHelp), TypeSize.Body, Palette.Text, Alignment.MiddleLeft, true).Keep(LayoutHelp);
        var bar = Layouts.Row(
            Space.Of(2),
            help.Flexible(),
            PopupWords.Words(ButtonKind.Quiet, Reset, panel.ResponseBtn_Initiate),
            PopupWords.Words(ButtonKind.Secondary, Close, panel.ResponseButtonClose),
            PopupWords.Words(ButtonKind.Primary, Save, panel.ResponseBtn_Save)
        );
        bar.Entity.Name = "Toolbar";
        var plate = Panels.Raised(bar);
        bar.Padded(Space.Of(2), Space.Step).Fill();
        return plate.Sized(760, 88);
    }
}
