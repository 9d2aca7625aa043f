namespace Tallowick.Client.Web.DevSwitches;

/// <summary>Which servers the client talks to, and whether developer logging is on.</summary>
public enum ServerKind
{
    Developer = 1,
    Live = 2,
}
