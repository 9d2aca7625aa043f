namespace Tallowick.Protocol.Web;

/// <summary>The form fields of a request and the members of a reply around its payload.</summary>
public static class WebEnvelope
{
    /// <summary>The form field that holds the request's JSON object.</summary>
    public const string Params = "Params";

    /// <summary>The multipart part that carries an uploaded picture.</summary>
    public const string fileUpload = "fileUpload";

    /// <summary>The envelope counter, the first key of every request.</summary>
    public const string Seq = "Seq";

    /// <summary>The reply's payload.</summary>
    public const string Data = "Data";

    /// <summary>An error number (16-bit); its presence alone marks the reply as an error.</summary>
    public const string ErrorCode = "ErrorCode";

    /// <summary>An error number sent without "ErrorCode".</summary>
    public const string ResultCode = "ResultCode";

    /// <summary>Minutes a blocked account stays blocked, beside "ErrorCode".</summary>
    public const string BlkTm = "BlkTm";

    /// <summary>A text under "Data" that, when not empty, turns the reply into an error shown as it stands.</summary>
    public const string EmailResult = "EmailResult";

    public const string Msg = "Msg";
    public const string LogMsg = "LogMsg";
}
