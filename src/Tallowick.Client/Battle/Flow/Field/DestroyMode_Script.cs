using System.Globalization;
using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>
/// The two team bases of the base-war mode and their hit-point bars over the screen: each bar follows its
/// base, shrinks with distance and hides when the base is off screen or behind something.
/// </summary>
public sealed class DestroyMode_Script : Component
{
    public const string BaseNamePrefix = "Destroy_OJ_Pos (";
    public const string BarTemplate = ObjectPoolManager.PathGameOJ + "Destroy_HP_Bar";
    public const string BarName = "Destroy_OJ_";
    public const string FillName = "Move_Hp_Image";
    const int BaseCount = 2;

    /// <summary>How far above a base its bar floats.</summary>
    const float BarLift = 2f;
    const float ScalePerUnit = -0.015f;
    const float MinBarScale = 0.4f;

    public readonly Transform?[] Destroy_OJ = new Transform?[BaseCount];

    /// <summary>The bars and their fills, made by <see cref="HP_Init"/> once the match starts.</summary>
    [Optional]
    public readonly Transform?[] Destroy_HP_OJ = new Transform?[BaseCount];

    [Optional]
    public readonly Image?[] Destroy_HP_Image = new Image?[BaseCount];

    /// <summary>Object name of the base the local side attacks; empty until the bars are made.</summary>
    public string Enemy_Base_Name = "";
    public bool Play_Check;

    [Optional]
    public CameraControl_Script? CameraControlScript;

    static readonly string[] BaseNames = [BaseName(0), BaseName(1)];

    public static string BaseName(int j) => BaseNamePrefix + j.ToString(CultureInfo.InvariantCulture) + ")";

    protected override void Awake()
    {
        FindBases(Transform);
        CameraControlScript = CameraControl_Script.Getsingleton;
    }

    void FindBases(Transform node)
    {
        for (var j = 0; j < BaseCount; j++)
            if (node.Entity.Name == BaseNames[j])
                Destroy_OJ[j] = node;
        foreach (var child in node.Children)
            FindBases(child);
    }

    /// <summary>The attackable base follows from the own team (team 0 attacks base 1); then the bars are made.</summary>
    public void HP_Init(byte ownTeam)
    {
        Play_Check = true;
        Enemy_Base_Name = EnemyBaseFor(ownTeam);
        var canvas = World.FindEntity(UI_Manager.CanvasName)?.Transform;
        for (var i = 0; i < BaseCount; i++)
        {
            var bar = World.Instantiate(BarTemplate);
            if (bar is null)
                continue;
            bar.Name = BarName + i.ToString(CultureInfo.InvariantCulture);
            bar.Transform.SetParent(canvas, false);
            bar.Transform.LocalScale = Vector3.One;
            bar.Transform.LocalPosition = Vector3.Zero;
            bar.Transform.SetAsFirstSibling();
            // Placed by canvas points from the canvas's corner, as the other labels over the field are.
            if (bar.Transform is RectTransform rect)
                rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            Destroy_HP_OJ[i] = bar.Transform;
            Destroy_HP_Image[i] = bar.Transform.Find(FillName)?.Entity.GetComponent<Image>() ?? FindFill(bar.Transform);
        }
    }

    public static string EnemyBaseFor(byte ownTeam) => ownTeam != 0 ? BaseName(0) : BaseName(1);

    /// <summary>Bar scale for a base's distance to the camera: 1 at the camera, down to 0.4 from 40 units.</summary>
    public static float BarScaleFor(float distance) => Math.Clamp(distance * ScalePerUnit + 1f, MinBarScale, 1f);

    static Image? FindFill(Transform node)
    {
        if (node.Entity.Name == FillName)
            return node.Entity.GetComponent<Image>();
        foreach (var child in node.Children)
            if (FindFill(child) is { } found)
                return found;
        return null;
    }

    protected override void Update() => HP_Pos_Operation();

    public void HP_Pos_Operation()
    {
        CameraControlScript = CameraControlScript.Live() ?? CameraControl_Script.Getsingleton;
        if (!Play_Check || CameraControlScript is not { } rig)
            return;
        var link = Link_Script.i;
        for (var j = 0; j < BaseCount; j++)
        {
            if (Destroy_OJ[j] is not { } baseTr || Destroy_HP_OJ[j] is not { } bar)
                continue;
            var s = BarScaleFor(Vector3.Distance(rig.Camera_Pos, baseTr.Position));
            bar.LocalScale = new Vector3(s, s, 1f);
            var target = baseTr.Position + Vector3.UnitY * BarLift;
            var screen = rig.Main_Camera.WorldToScreenPoint(target, ScreenSize);
            if (bar is RectTransform rect && rect.ParentRect is { } parent)
                rect.AnchoredPosition = parent.ScreenToLocal(new Vector2(screen.X, screen.Y));
            bar.Entity.SetActive(IsInView(screen, target, BaseNames[j], true));
            if (Destroy_HP_Image[j] is { } fill && link.Base_OJ_Max_HP > 0f)
                fill.FillAmount = link.Base_OJ_Now_HP[j] / link.Base_OJ_Max_HP;
        }
    }

    Vector2 ScreenSize => new(World.Screen.Width, World.Screen.Height);

    /// <summary>On screen and in front of the camera, and with the ray check, not hidden behind another object.</summary>
    public bool IsInView(Vector3 FrontCheck_PointOnScreen, Vector3 Target_Vec, string Target_Name, bool Raycast_Check)
    {
        var p = FrontCheck_PointOnScreen;
        var size = ScreenSize;
        if (p.Z < 0 || p.X < 0 || p.X > size.X || p.Y < 0 || p.Y > size.Y)
            return false;
        if (!Raycast_Check || CameraControlScript is not { } rig)
            return true;
        if (!PhysicsSystem.Of(World).Linecast(rig.Camera_Pos, Target_Vec, PhysicsLayers.All, out var hit))
            return true;
        return hit.Entity.Name == Target_Name;
    }
}
