namespace Tallowick.Protocol.Net;

/// <summary>A read or write that would pass the end of a message buffer, or a negative count on the wire.</summary>
public sealed class ByteDataException(string message) : Exception(message);
