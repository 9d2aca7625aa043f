namespace Tallowick.Client.Core.Images;

/// <summary>
/// One queued picture download, kept under <see cref="ImageName"/>; the sprite is named
/// <see cref="PictureName"/> when that is given (a versioned key's picture keeps its own name).
/// </summary>
public record struct St_ExternalImageInfo(
    string Url,
    string ImageName,
    bool IsFileSave,
    Task<byte[]>? www,
    Del_CompleteGetExternalImage? Callback_CompleteDownloadImage,
    string? PictureName = null
);
