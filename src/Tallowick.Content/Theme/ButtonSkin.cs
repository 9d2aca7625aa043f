using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Theme;

/// <summary>The pictures of one button look; a missing pressed or disabled picture is made by shading.</summary>
public sealed record ButtonSkin(Sprite Normal, Sprite? Pressed, Sprite? Disabled);
