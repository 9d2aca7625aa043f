using System.Numerics;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Flow.Input;

/// <summary>The images of one on-screen stick: a base placed under the finger and a knob that stays within reach of it.</summary>
public sealed class Joystick_Script : Component
{
    public const string BackImageName = "Move_Back_Image";
    public const string KnobImageName = "Move_Image";

    const int BaseSlot = 0;
    const int KnobSlot = 1;

    /// <summary>Slot 0 the stick base, slot 1 the knob.</summary>
    public readonly Image?[] Move_Cursor_Img = new Image?[2];

    /// <summary>The knob's largest distance from the base, in interface units.</summary>
    public float Cursor_Image_Distance = 60f;

    protected override void Awake()
    {
        Move_Cursor_Img[BaseSlot] = FindImage(Entity, BackImageName);
        Move_Cursor_Img[KnobSlot] = FindImage(Entity, KnobImageName);
        foreach (var image in Move_Cursor_Img)
        {
            if (image is null)
                continue;
            image.Transform.LocalPosition = Vector3.Zero;
            image.Transform.LocalScale = Vector3.One;
            image.Entity.SetActive(false);
        }
    }

    /// <summary>The image of the first object of that name, this one or below it.</summary>
    static Image? FindImage(Entity root, string name)
    {
        if (root.Name == name)
            return root.GetComponent<Image>();
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindImage(children[i].Entity, name) is { } found)
                return found;
        return null;
    }

    public void CursorImage_Enable(bool Check)
    {
        foreach (var image in Move_Cursor_Img)
            image?.Entity.SetActive(Check);
    }

    /// <summary>Shows the stick under a screen point: the base where it first appears, the knob toward the point.</summary>
    public void CursorImage_Move(float X_Pos, float Y_Pos)
    {
        if (Move_Cursor_Img[BaseSlot] is not { } stickBase || Move_Cursor_Img[KnobSlot] is not { } knob)
            return;
        var point = LocalPoint(stickBase, new Vector2(X_Pos, Y_Pos));
        if (!stickBase.Entity.ActiveSelf)
        {
            CursorImage_Enable(true);
            stickBase.Transform.LocalPosition = point;
        }
        var from = stickBase.Transform.LocalPosition;
        var offset = point - from;
        knob.Transform.LocalPosition =
            offset.Length() < Cursor_Image_Distance
                ? point
                : from + Mathf.SafeNormalize(offset) * Cursor_Image_Distance;
    }

    /// <summary>A screen pixel in the stick's own space, where both images sit.</summary>
    Vector3 LocalPoint(Image image, Vector2 screen)
    {
        var parent = image.RectTransform.ParentRect;
        var local = parent is null ? screen : parent.ScreenToLocal(screen) - parent.Size * parent.Pivot;
        return new Vector3(local, 0f);
    }
}
