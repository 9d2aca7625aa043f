using Tallowick.Client.Web.Replies;

namespace Tallowick.Client.Core.Images;

/// <summary>Reports a picture request: <c>Success</c> or <c>Fail</c>, and the picture's name.</summary>
public delegate void Del_CompleteGetExternalImage(WebResultType result, string imageName);
