namespace Tallowick.Client.Core.Images;

/// <summary>One queued picture download.</summary>
public record struct St_ExternalImageInfo(
    string Url,
    string ImageName,
    bool IsFileSave,
    Task<byte[]>? www,
    Del_CompleteGetExternalImage? Callback_CompleteDownloadImage
);
