namespace Tallowick.Client.Web.Replies;

/// <summary>A reply value of the wrong kind; the reply stops being read and the request reports a failure.</summary>
public sealed class WebFormatException(string message) : Exception(message);
