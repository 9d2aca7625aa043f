using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Weapons;

/// <summary>One weapon's family, palette and variant; the variant changes proportions and details.</summary>
public sealed record WeaponLook(
    int WpnIdx,
    string Name,
    WeaponFamily Family,
    int Variant,
    Color Main,
    Color Accent,
    Color Dark
);
