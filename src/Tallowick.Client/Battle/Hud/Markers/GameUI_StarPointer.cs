using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Markers;

/// <summary>A marker floating over a star on the field, shown while the star is in front of the camera.</summary>
public sealed class GameUI_StarPointer : Component
{
    /// <summary>How high over the star the marker floats, in the star's space.</summary>
    public static readonly Vector3 StarOffset = new(0, 1.8f, 0);

    [Optional]
    public GamePlay_Script? GamePlay;

    [Optional]
    public GameStuff? StarStuff;

    [Optional]
    public Transform? TargetTr;
    public RectTransform ArrowIndicatorTr = null!;
    public Entity PointerOJ = null!;
    public Vector3 ArrowOnScreenPos;
    public Vector3 UpOffsetPos;
    public bool IsViewPointerUI;

    /// <summary>Follows <paramref name="targetStuff"/>; with none the marker hides and keeps its old star.</summary>
    public void Init(GameStuff? targetStuff)
    {
        GamePlay ??= GamePlay_Script.Getsingleton;
        if (targetStuff is null)
        {
            SetView(false);
            return;
        }
        StarStuff = targetStuff;
        TargetTr = targetStuff.Tr ?? targetStuff.Transform;
        UpOffsetPos = TargetTr.TransformDirection(StarOffset);
        if (Camera() is not { } camera)
            return;
        ArrowOnScreenPos = HudPlacement.ScreenPoint(camera, TargetTr.Position + UpOffsetPos);
        SetView(ArrowOnScreenPos.Z > 0);
    }

    protected override void LateUpdate()
    {
        if (StarStuff.Live() is not { } star || TargetTr is null || !IsRegistered(star))
            return;
        if (Camera() is not { } camera)
            return;
        ArrowOnScreenPos = HudPlacement.ScreenPoint(camera, TargetTr.Position + UpOffsetPos);
        HudPlacement.PlaceAt(ArrowIndicatorTr, ArrowOnScreenPos);
        SetView(ArrowOnScreenPos.Z > 0);
    }

    /// <summary>A star picked up leaves the registry; its marker then freezes until it is set up again.</summary>
    bool IsRegistered(GameStuff star)
    {
        var play = GamePlay.Live();
        if (play is null)
            return false;
        foreach (var item in play.Stuff_Datas.Values)
            if (ReferenceEquals(item, star))
                return true;
        return false;
    }

    void SetView(bool shown)
    {
        if (IsViewPointerUI == shown && PointerOJ.ActiveSelf == shown)
            return;
        IsViewPointerUI = shown;
        PointerOJ.SetActive(shown);
    }

    static Engine.Graphics.Meshes.Camera? Camera() => CameraControl_Script.Getsingleton.Live()?.Main_Camera;
}
