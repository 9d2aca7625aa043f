namespace Tallowick.Protocol.Tables;

/// <summary>The table content is not what the schema says: a missing file, column or field, or a bad date token.</summary>
public sealed class TableContentException(string message) : Exception(message);
