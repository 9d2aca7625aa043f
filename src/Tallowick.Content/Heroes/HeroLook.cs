using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Heroes;

/// <summary>
/// What makes one hero look like itself: palette, build and face. Sizes are factors on the shared
/// body (1 is the standard chibi of about three heads).
/// </summary>
public sealed record HeroLook(int UnitIdx, string Name)
{
    public Color Skin { get; init; } = Color.Hex("#ffd3b0");
    public Color Hair { get; init; } = Color.Hex("#6b3f24");
    public Color Shirt { get; init; } = Color.Hex("#ff7a2e");
    public Color ShirtTrim { get; init; } = Color.Hex("#ffc531");
    public Color Pants { get; init; } = Color.Hex("#2f3a73");
    public Color Shoes { get; init; } = Color.Hex("#fff3e0");
    public Color ShoeSole { get; init; } = Color.Hex("#34407a");
    public Color Gloves { get; init; } = Color.Hex("#fff3e0");
    public Color Eyes { get; init; } = Color.Hex("#141a33");
    public Color Cheeks { get; init; } = Color.Hex("#ff9a9a");

    /// <summary>Shoulder width, torso depth, leg length and head size factors.</summary>
    public float Width { get; init; } = 1f;
    public float Legs { get; init; } = 1f;
    public float HeadSize { get; init; } = 1f;
    public float Arms { get; init; } = 1f;

    /// <summary>Brow tilt in degrees: positive frowns (determined), negative worries (sweet).</summary>
    public float BrowTilt { get; init; } = 12f;

    /// <summary>Smile width in degrees of arc.</summary>
    public float Smile { get; init; } = 130f;
}
