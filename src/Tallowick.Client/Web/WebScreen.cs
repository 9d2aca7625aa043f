namespace Tallowick.Client.Web;

/// <summary>The screens whose presence changes how a web error is answered.</summary>
public enum WebScreen
{
    Other,
    Title,
    Clan,
}
