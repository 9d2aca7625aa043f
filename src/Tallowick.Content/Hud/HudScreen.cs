using System.Numerics;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>
/// The battle HUD over the whole screen: the clock and scores along the top, the kill feed and the
/// system buttons at the top right, the aim in the middle and the fire, skill and move controls in the
/// lower corners, laid out at 1280×720 and anchored to the edges so it holds from 4:3 to 21:9.
/// </summary>
public static partial class HudScreen
{
    public const string TemplateName = "GamePlay_UI_Set";

    /// <summary>Distance of the HUD from the screen edges.</summary>
    const float Edge = 16;

    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + TemplateName, () => Build().Entity);

    /// <summary>Builds the HUD with every widget wired to the HUD component.</summary>
    public static GamePlayUI Build() => Build<GamePlayUI>(TemplateName, null);

    /// <summary>The HUD with its component of kind <typeparamref name="T"/>; <paramref name="extra"/> adds parts before it wakes.</summary>
    public static T Build<T>(string name, Action<Transform, T>? extra)
        where T : GamePlayUI, new()
    {
        var root = Fill(name, null);
        // Built asleep, so the HUD wakes with every widget already wired.
        root.SetActive(false);
        var hud = root.AddComponent<T>();
        var t = root.Transform;
        hud.HeadInfoGroupTr = Layer(t, "HeadInfoGroup");
        hud.PointerGroupTr = Layer(t, "PointerGroup");
        hud.DamageUIGroupTr = Layer(t, "DamageGroup");
        Flashes(t, hud);
        Aim(t, hud);
        Scope(t, hud);
        TopBar(t, hud);
        SystemButtons(t, hud);
        KillFeed(t, hud);
        Controls(t, hud);
        Notices(t, hud);
        Countdowns(t, hud);
        ModeDisplays(t, hud);
        hud.RespawnUIGroupTr = Layer(t, "RespawnGroup");
        extra?.Invoke(t, hud);
        root.SetActive(true);
        return hud;
    }

    static RectTransform Layer(Transform parent, string name) => Rect(Fill(name, parent));

    static string Text(int index) => TextDataManager.GetTextData(index);

    /// <summary>A node of a fixed size at an anchor of its parent.</summary>
    static Entity Place(
        Transform parent,
        string name,
        Vector2 anchor,
        float width,
        float height,
        float x = 0,
        float y = 0
    ) => At(name, parent, anchor, new Vector2(width, height), new Vector2(x, y));

    /// <summary>A skin picture on its own node, kept to the sprite's shape.</summary>
    static Image Icon(Transform parent, string sprite, Vector2 anchor, float size, float x = 0, float y = 0)
    {
        var image = Picture(Place(parent, sprite, anchor, size, size, x, y), sprite);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>Outlined heavy type filling a node.</summary>
    static Label Words(Transform parent, string text, float size, Color color, Alignment align = Alignment.MiddleCenter)
    {
        var label = Labels.Text(text, size, color, align).Outlined();
        label.In(parent).Fill();
        return label;
    }

    static Label Words(Entity node, string text, float size, Color color, Alignment align = Alignment.MiddleCenter) =>
        Words(node.Transform, text, size, color, align);

    /// <summary>A hidden node; shown by the HUD when its moment comes.</summary>
    static Entity Hidden(Entity node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Pops in, holds and fades each time it shows; hides itself afterwards when asked.</summary>
    static Entity Flashing(Entity node, float hold, bool hide = true, float popFrom = 0.4f)
    {
        var flash = node.AddComponent<HudFlash>();
        flash.Group = node.AddComponent<CanvasGroup>();
        flash.HoldSeconds = hold;
        flash.HideAtEnd = hide;
        flash.PopFrom = popFrom;
        return node;
    }

    /// <summary>
    /// A round HUD control named for the battle's button actions: a raised face that sinks under a finger
    /// or its key, an icon and the key's cap.
    /// </summary>
    static Entity Control(
        Transform parent,
        string name,
        string icon,
        Vector2 anchor,
        float size,
        float x,
        float y,
        string key,
        Key bound = Key.None,
        MouseButton? mouse = null,
        string faceSprite = "hud_button"
    )
    {
        var node = Place(parent, name, anchor, size, size, x, y);
        var face = node.AddComponent<HudButtonFace>();
        face.Face = Picture(node, faceSprite);
        face.Face.RaycastTarget = true;
        face.RaisedSprite = Skin.Get(faceSprite);
        face.PressedSprite = Skin.Get(faceSprite + "_pressed");
        face.Key = bound;
        face.Mouse = mouse;
        var content = Fill("Content", node.Transform);
        face.Content = Rect(content);
        var picture = Picture(Fill("Icon", content.Transform, size * 0.24f), icon);
        picture.PreserveAspect = true;
        Rect(picture.Entity).AnchoredPosition = new Vector2(0, size * 0.04f);
        node.AddComponent<Button_Script>();
        if (key.Length > 0)
            KeyCaps.Cap(key).In(node.Transform).Floating().At(Anchor.BottomRight, 4, -4);
        return node;
    }
}
