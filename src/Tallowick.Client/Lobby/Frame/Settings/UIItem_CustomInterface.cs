using System.Numerics;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Storage;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Lobby.Frame.Settings;

/// <summary>
/// One control of the HUD layout editor's mock-up: dragging its body moves it, kept wholly on the screen;
/// dragging its handle grows it (right or down) or shrinks it (left or up), from half to twice its size.
/// </summary>
public sealed class UIItem_CustomInterface : Component
{
    public const float ScaleStep = 0.04f;
    public const float MinScale = 0.5f;
    public const float MaxScale = 2f;

    public RectTransform? BodyRectTr;
    public float HalfBodySizeX;
    public float HalfBodySizeY;
    public CustomInterfaceData OrinInterfaceData;
    public CustomInterfaceData SavedInterfaceData;
    public Vector3 BeginPointPos;
    public Vector2 EndPointPos;
    public Vector3 BeginScalerPos;
    public Vector3 BfScalerPos;
    public float BeginScale;

    RectTransform Body => BodyRectTr ?? (RectTransform)Transform;

    public void Set_Config(CustomInterfaceData SavedData)
    {
        SavedInterfaceData = SavedData;
        var size = Body.Size;
        HalfBodySizeX = size.X / 2;
        HalfBodySizeY = size.Y / 2;
        SetTransform();
    }

    /// <summary>The stored layout, or the default for a record of no kind.</summary>
    public void SetTransform()
    {
        var source =
            SavedInterfaceData.InterfaceKnd == CustomInterfaceKind.None ? OrinInterfaceData : SavedInterfaceData;
        Body.AnchoredPosition = source.Position;
        Body.LocalScale = source.Scale;
    }

    public void SaveTrasform() =>
        SavedInterfaceData = new CustomInterfaceData
        {
            InterfaceKnd = OrinInterfaceData.InterfaceKnd,
            Position = Body.AnchoredPosition,
            Scale = Body.LocalScale,
        };

    public void Event_PositionDragStart(PointerEvent e) => BeginPointPos = new Vector3(e.Position, 0);

    /// <summary>The control follows the pointer, held inside the screen by its whole rectangle.</summary>
    public void Event_PositionDrag(PointerEvent e)
    {
        var body = Body;
        if (body.ParentRect is not { } parent)
            return;
        var screen = parent.ScreenRect;
        var pointer = new Vector2(
            Math.Clamp(e.Position.X, screen.X, screen.X + screen.Width),
            Math.Clamp(e.Position.Y, screen.Y, screen.Y + screen.Height)
        );
        var target = parent.ScreenToLocal(pointer);
        var bounds = parent.Size;
        var half = new Vector2(
            HalfBodySizeX * MathF.Abs(body.LocalScale.X),
            HalfBodySizeY * MathF.Abs(body.LocalScale.Y)
        );
        target.X = bounds.X < 2 * half.X ? bounds.X / 2 : Math.Clamp(target.X, half.X, bounds.X - half.X);
        target.Y = bounds.Y < 2 * half.Y ? bounds.Y / 2 : Math.Clamp(target.Y, half.Y, bounds.Y - half.Y);
        body.AnchoredPosition += target - DrawnCenter(body);
        EndPointPos = body.AnchoredPosition;
    }

    public void Event_PositionDragEnd(PointerEvent e)
    {
        Body.AnchoredPosition = EndPointPos;
        SavedInterfaceData.Position = EndPointPos;
    }

    public void Event_ScaleDragStart(PointerEvent e)
    {
        BeginScalerPos = BfScalerPos = new Vector3(e.Position, 0);
        BeginScale = Body.LocalScale.X;
    }

    /// <summary>One step of 0.04 a drag event: right or down grows, left or up shrinks.</summary>
    public void Event_ScaleDrag(PointerEvent e)
    {
        var pointer = new Vector3(e.Position, 0);
        var d = pointer - BfScalerPos;
        // Window pixels count up from the bottom: a drag down has a falling y.
        var step =
            d.X > 0 ? ScaleStep
            : d.X < 0 ? -ScaleStep
            : d.Y < 0 ? ScaleStep
            : d.Y > 0 ? -ScaleStep
            : 0;
        Body.LocalScale = ScaledBy(Body.LocalScale, step);
        DebugX.Log(
            $"hud layout scale: from {BeginScalerPos} now {pointer} moved {d} half width {HalfBodySizeX} step {step}"
        );
        BfScalerPos = pointer;
    }

    public void Event_ScaleDragEnd(PointerEvent e) => SavedInterfaceData.Scale = Body.LocalScale;

    /// <summary>The scale after one step, both axes together, held between half and twice the size.</summary>
    public static Vector3 ScaledBy(Vector3 scale, float step)
    {
        var x = scale.X + step;
        if (x <= MinScale)
            return new Vector3(MinScale, MinScale, scale.Z);
        if (x >= MaxScale)
            return new Vector3(MaxScale, MaxScale, scale.Z);
        return new Vector3(x, scale.Y + step, scale.Z);
    }

    /// <summary>Where the rectangle's centre is drawn in its parent, its scale taken about its pivot.</summary>
    static Vector2 DrawnCenter(RectTransform rect)
    {
        var size = rect.Size;
        var pivotAt = rect.OffsetInParent + size * rect.Pivot;
        return pivotAt + size * (new Vector2(0.5f) - rect.Pivot) * rect.PlaneScale;
    }
}
