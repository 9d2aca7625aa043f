namespace Tallowick.Client.Core.Images;

/// <summary>Reports a picture request: whether it succeeded, and the picture's name.</summary>
public delegate void Del_CompleteGetExternalImage(bool success, string imageName);
