/*
 * Lists the heroes as fixed HeroLook records and finds one by its unit index. Each record states
 * only what differs from the defaults in HeroLook, so a changed default reaches the heroes that
 * don't set that property. HeroModels.Build calls Find first, then uses the look for the model and
 * its shadow; it caches the model definition by UnitIdx, so two looks must not share an index.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Heroes;

/// <summary>The eight heroes' looks, after the unit table's names and descriptions.</summary>
public static class HeroLooks
{
    /// <summary>
    /// Sets no skin, eyes, cheeks or size factors, so this hero shows the standard build, and edits
    /// to those defaults show here directly.
    /// </summary>
    public static readonly HeroLook Bramble = new(10001, "Bramble")
    {
        Hair = Color.Hex("#8a4a22"),
        Shirt = Color.Hex("#ff7a2e"),
        ShirtTrim = Color.Hex("#ffe0a3"),
        Pants = Color.Hex("#3b4a8a"),
        Shoes = Color.Hex("#6e4a2e"),
        ShoeSole = Color.Hex("#3a2416"),
        Gloves = Color.Hex("#8a5a34"),
        BrowTilt = 14f,
    };

    /// <summary>
    /// The widest build. Width also scales the blob shadow in HeroModels: 0.42 × 1.28 gives a
    /// radius of about 0.54 m.
    /// </summary>
    public static readonly HeroLook Tuck = new(10002, "Tuck")
    {
        Skin = Color.Hex("#e9b48e"),
        Hair = Color.Hex("#2b2622"),
        Shirt = Color.Hex("#8fa3bf"),
        ShirtTrim = Color.Hex("#ffc531"),
        Pants = Color.Hex("#4d5a6e"),
        Shoes = Color.Hex("#5b4636"),
        ShoeSole = Color.Hex("#2a211a"),
        Gloves = Color.Hex("#ffc531"),
        Width = 1.28f,
        Legs = 0.85f,
        BrowTilt = 18f,
        Smile = 90f,
    };

    /// <summary>
    /// Gloves repeat the skin colour, so the hands look bare; change both values together to keep
    /// that.
    /// </summary>
    public static readonly HeroLook Wren = new(10003, "Wren")
    {
        Skin = Color.Hex("#c98e6a"),
        Hair = Color.Hex("#1f2a44"),
        Shirt = Color.Hex("#f4e9d8"),
        ShirtTrim = Color.Hex("#1fc2b0"),
        Pants = Color.Hex("#7a5a3c"),
        Shoes = Color.Hex("#1fc2b0"),
        ShoeSole = Color.Hex("#f4e9d8"),
        Gloves = Color.Hex("#c98e6a"),
        Width = 0.9f,
        Legs = 1.25f,
        BrowTilt = 4f,
    };

    public static readonly HeroLook Cinder = new(10004, "Cinder")
    {
        Skin = Color.Hex("#ffcfa8"),
        Hair = Color.Hex("#e0402c"),
        Shirt = Color.Hex("#3d3a52"),
        ShirtTrim = Color.Hex("#f2ede4"),
        Pants = Color.Hex("#2a2838"),
        Shoes = Color.Hex("#c2692c"),
        ShoeSole = Color.Hex("#2a211a"),
        Gloves = Color.Hex("#c2692c"),
        Width = 1.2f,
        BrowTilt = 16f,
    };

    /// <summary>
    /// The negative brow tilt gives the worried, sweet face rather than a frown. The narrow Width
    /// brings the shadow down to about 0.36 m.
    /// </summary>
    public static readonly HeroLook Pip = new(10005, "Pip")
    {
        Skin = Color.Hex("#ffe0c4"),
        Hair = Color.Hex("#f2c14e"),
        Shirt = Color.Hex("#9b5cff"),
        ShirtTrim = Color.Hex("#ffc531"),
        Pants = Color.Hex("#2b2f5c"),
        Shoes = Color.Hex("#ff5468"),
        ShoeSole = Color.Hex("#ffffff"),
        Gloves = Color.Hex("#ffffff"),
        Width = 0.85f,
        Legs = 0.85f,
        HeadSize = 1.08f,
        BrowTilt = -6f,
        Smile = 150f,
    };

    public static readonly HeroLook Marlow = new(10006, "Marlow")
    {
        Skin = Color.Hex("#b87a56"),
        Hair = Color.Hex("#3b2a20"),
        Shirt = Color.Hex("#f2ede4"),
        ShirtTrim = Color.Hex("#e0303c"),
        Pants = Color.Hex("#e0303c"),
        Shoes = Color.Hex("#2a2838"),
        ShoeSole = Color.Hex("#f2ede4"),
        Gloves = Color.Hex("#fffaf0"),
        Width = 1.15f,
        Arms = 1.1f,
        BrowTilt = 22f,
        Smile = 100f,
    };

    /// <summary>
    /// Gloves repeat the skin colour here too, so the two values belong together.
    /// </summary>
    public static readonly HeroLook Juno = new(10007, "Juno")
    {
        Skin = Color.Hex("#8d5a3b"),
        Hair = Color.Hex("#1c1410"),
        Shirt = Color.Hex("#38a8ff"),
        ShirtTrim = Color.Hex("#ffffff"),
        Pants = Color.Hex("#f2ede4"),
        Shoes = Color.Hex("#141a33"),
        ShoeSole = Color.Hex("#ffc531"),
        Gloves = Color.Hex("#8d5a3b"),
        Width = 1.12f,
        BrowTilt = 15f,
    };

    public static readonly HeroLook Oriel = new(10008, "Oriel")
    {
        Skin = Color.Hex("#ffd9bd"),
        Hair = Color.Hex("#5a3a7a"),
        Shirt = Color.Hex("#ffd23c"),
        ShirtTrim = Color.Hex("#ff9f1c"),
        Pants = Color.Hex("#34407a"),
        Shoes = Color.Hex("#ff9f1c"),
        ShoeSole = Color.Hex("#34407a"),
        Gloves = Color.Hex("#ffd23c"),
        Width = 0.95f,
        BrowTilt = -2f,
    };

    /// <summary>
    /// Must stay below the looks it lists: static fields are initialised in textual order, so an
    /// entry declared further down would still be null when this array is filled. A look left out
    /// of the array can't be found by Find.
    /// </summary>
    public static readonly HeroLook[] All = [Bramble, Tuck, Wren, Cinder, Pip, Marlow, Juno, Oriel];

    /// <summary>
    /// Walks All in order and returns the first look with this index; 10003, for example, passes
    /// two entries and stops at Wren.
    /// </summary>
    public static HeroLook? Find(int unitIdx)
    {
        foreach (var look in All)
            if (look.UnitIdx == unitIdx)
                return look;
        // An unknown index is an ordinary result, not an error: HeroModels.Build passes the null
        // on to its caller.
        return null;
    }
}
