namespace Tallowick.Protocol.Net;

/// <summary>A message body of one fixed layout: its fields, in wire order, walked by <see cref="FixedBody"/>.</summary>
public interface IFixedBody
{
    void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields;
}

/// <summary>
/// A message body whose layout depends on the battle kind: some fields are there only in the modes that
/// carry them.
/// </summary>
public interface IModeBody<TMode>
{
    void Fields<TWire>(ref TWire wire, TMode mode)
        where TWire : struct, IWireFields;
}
