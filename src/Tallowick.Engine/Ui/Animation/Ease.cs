namespace Tallowick.Engine.Ui.Animation;

/// <summary>The curve a tween follows from start (0) to end (1).</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}
