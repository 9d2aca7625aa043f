/*
 * Builds the palette once, when the class is initialised, and shares it through read-only static
 * fields. The three arguments are red, green and blue as fractions from 0 to 1, as Red (1, 0, 0)
 * shows. The fields are not constants because a Color is constructed at run time, so they can't
 * serve as case labels or default parameter values.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Client.Core.Config;

/// <summary>Named text and slot colours of the interface.</summary>
public static partial class DefineKey
{
    public static readonly Color Green = new(0.52f, 0.86f, 0.086f);
    public static readonly Color Blue = new(0f, 0.5f, 1f);
    /// <summary>
    /// Many fractions are byte values divided by 255: 180 / 255 gives 0.7058824. Convert a colour
    /// from a 0 to 255 picker in the same way before adding it.
    /// </summary>
    public static readonly Color SkyBlue = new(0.7058824f, 0.7058824f, 1f);
    public static readonly Color DarkBlue = new(0f, 0.44705883f, 1f);
    public static readonly Color Sky = new(0.26666668f, 0.72156864f, 0.99215686f);
    public static readonly Color LightPink = new(1f, 0.39607844f, 0.38039216f);
    public static readonly Color LightRed = new(1f, 0.43137255f, 0f);
    public static readonly Color DarkRed = new(0.8235294f, 0.10980392f, 0.10980392f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color LightBlack = new(0.23529412f, 0.23529412f, 0.23529412f);
    public static readonly Color Yellow = new(1f, 1f, 0f);
    public static readonly Color YellowGreen = new(0.5f, 1f, 0f);
    public static readonly Color SoldYellow = new(1f, 0.81960785f, 0.27058825f);
    public static readonly Color LightYellow = new(0.98039216f, 1f, 0.45882353f);
    public static readonly Color LightGray = new(0.7294118f, 0.7294118f, 0.7294118f);
    public static readonly Color Cyan = new(0f, 1f, 1f);
    public static readonly Color IceCyan = new(0f, 0.78431374f, 1f);
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Orange = new(1f, 0.61960787f, 0f);
    public static readonly Color DarkOrange = new(1f, 0.38039216f, 0f);
    public static readonly Color Perple = new(0.6862745f, 0f, 0.6862745f);
    public static readonly Color LightGreen = new(0.41960785f, 0.9254902f, 0.35686275f);
    public static readonly Color GoldColor = new(1f, 0.73333335f, 0f);
    public static readonly Color Copper = new(0.8f, 0.4f, 0f);
    public static readonly Color Silver = new(0.8509804f, 0.8509804f, 0.8509804f);
    /// <summary>
    /// This is 47, 60, 101 out of 255, a dark tone led by blue; its red counterpart below is 82,
    /// 53, 53.
    /// </summary>
    public static readonly Color EmptyBlueSlot = new(0.18431373f, 0.23529412f, 0.39607844f);
    public static readonly Color EmptyRedSlot = new(0.32156864f, 0.20784314f, 0.20784314f);
}
