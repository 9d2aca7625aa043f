namespace Tallowick.Client.Web.Replies;

/// <summary>What a completion callback is told.</summary>
public enum WebResultType
{
    None = 0,

    /// <summary>The reply's "Data" was empty.</summary>
    Noting = 1,
    Success = 2,

    /// <summary>An error reply; the user model was not touched.</summary>
    Fail = 3,
}
