namespace Tallowick.Content.Theme;

/// <summary>The sizes popup windows come in, at 1280×720 design units.</summary>
public enum DialogSize
{
    /// <summary>A question or a notice: 520×320.</summary>
    Small,

    /// <summary>A form or a reward: 720×440.</summary>
    Medium,

    /// <summary>A list or a store page: 960×560.</summary>
    Large,
}
