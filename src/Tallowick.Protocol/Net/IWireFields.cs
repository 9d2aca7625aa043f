using System.Numerics;

namespace Tallowick.Protocol.Net;

/// <summary>
/// One walk over a message's fields in wire order: reading fills them, writing puts them out, sizing adds
/// up their widths. A message lists its fields once and every walk follows that list.
/// </summary>
public interface IWireFields
{
    void Field(ref bool value);
    void Field(ref byte value);
    void Field(ref ushort value);
    void Field(ref int value);
    void Field(ref uint value);
    void Field(ref float value);
    void Field(ref long value);
    void Field(ref Vector3 value);
}
