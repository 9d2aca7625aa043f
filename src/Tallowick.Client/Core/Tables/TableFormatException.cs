namespace Tallowick.Client.Core.Tables;

/// <summary>A table value of the wrong shape or type; the reader logs it and skips the row or table.</summary>
public sealed class TableFormatException(string message) : Exception(message);
