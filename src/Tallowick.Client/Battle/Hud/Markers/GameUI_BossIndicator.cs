/*
 * Tracks a world target with one of several marker bodies. Init picks the target and body and
 * works out the offset and size once; LateUpdate then projects the target each frame, has
 * ScreenEdge fit the body to the screen and places the marker there. Nothing moves until a target
 * is set, and a target that is gone leaves the marker where it was.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Markers;

/// <summary>A marker over the boss (or a rank holder), kept inside the screen and mirrored when behind the camera.</summary>
public sealed class GameUI_BossIndicator : Component
{
    /// <summary>How high over the boss the marker floats, in the boss's space.</summary>
    public static readonly Vector3 BossOffset = new(0, 1.5f, 0);

    [Optional]
    public GamePlay_Script? GamePlay;

    [Optional]
    public Transform? TargetTr;
    public RectTransform IndicatorTr = null!;

    /// <summary>One body per <see cref="GameIndicatorUIKind"/>.</summary>
    public List<Entity> Lst_IndicationBodyOJ = [];
    public Image Image_Rank = null!;
    public Label Text_Rank = null!;
    public GameIndicatorUIKind IndicatorKnd;
    public Vector3 ArrowOnScreenPos;
    public Vector3 UpOffsetPos;
    public Vector2 IndicatorSize;

    /// <summary>
    /// A null target keeps the earlier one, so the body can be changed alone. Kind and target must
    /// be set before Set_indicator, which reads both.
    /// </summary>
    public void Init(Transform? _targetTr, GameIndicatorUIKind knd)
    {
        GamePlay = GamePlay_Script.Getsingleton;
        IndicatorKnd = knd;
        if (_targetTr is not null)
            TargetTr = _targetTr;
        Set_indicator();
    }

    /// <summary>
    /// Ranks beyond 3 keep the medal's present colour, while the number is written for whatever
    /// rank is given.
    /// </summary>
    public void Init(Transform? _targetTr, GameIndicatorUIKind knd, int rank)
    {
        Init(_targetTr, knd);
        var color = rank switch
        {
            1 => DefineKey.GoldColor,
            2 => DefineKey.Silver,
            3 => DefineKey.Copper,
            _ => Image_Rank.Color,
        };
        Image_Rank.Color = color;
        Text_Rank.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The boss offset is turned into world space here only, so later turns of the boss do not move
    /// it; a rank marker gets no offset. Without a matching body the previous size stays.
    /// </summary>
    void Set_indicator()
    {
        UpOffsetPos =
            IndicatorKnd == GameIndicatorUIKind.Boss && TargetTr is not null
                ? TargetTr.TransformDirection(BossOffset)
                : Vector3.Zero;
        var index = (int)IndicatorKnd;
        if (index < Lst_IndicationBodyOJ.Count && Lst_IndicationBodyOJ[index].Transform is RectTransform body)
            IndicatorSize = body.SizeDelta;
        Activate_IndicatorOJ(IndicatorKnd);
    }

    /// <summary>
    /// Turns on the body at the kind's index and the rest off; a kind past the end of the list
    /// leaves them all off.
    /// </summary>
    public void Activate_IndicatorOJ(GameIndicatorUIKind kind)
    {
        for (var i = 0; i < Lst_IndicationBodyOJ.Count; i++)
            Lst_IndicationBodyOJ[i].SetActive(i == (int)kind);
    }

    protected override void LateUpdate()
    {
        if (TargetTr is null || !EngineObject.Alive(TargetTr.Entity))
            return;
        if (CameraControl_Script.Getsingleton.Live() is not { } rig || rig.Main_Camera is not { } camera)
            return;
        var screen = new Vector2(rig.Camera_PixelWidth, rig.Camera_PixelHeight);
        // Falls back to the window size while the rig reports no usable pixel size.
        if (screen.X <= 0 || screen.Y <= 0)
            screen = new Vector2(World.Screen.Width, World.Screen.Height);
        ArrowOnScreenPos = HudPlacement.ScreenPoint(camera, TargetTr.Position + UpOffsetPos);
        // The body size is in design units and the point in pixels, hence the canvas scale: a
        // width of 100 at scale 1.5 covers 150 pixels.
        var at = ScreenEdge.ClampBody(
            ArrowOnScreenPos,
            IndicatorSize * (IndicatorTr.Canvas?.ScaleFactor ?? 1f),
            screen
        );
        HudPlacement.PlaceAt(IndicatorTr, new Vector3(at, ArrowOnScreenPos.Z));
    }
}
