namespace Tallowick.Client.Web.Model.Progress;

/// <summary>Count of one kind of event goods.</summary>
public sealed class User_EventInfo
{
    public EventGoodKind EventGoodKnd;
    public uint ItNum;
}

/// <summary>Kinds of event goods.</summary>
public enum EventGoodKind
{
    PVLDTicket = 1,
    TEMP = 2,
}
