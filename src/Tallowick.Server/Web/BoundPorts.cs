namespace Tallowick.Server.Web;

/// <summary>The ports the replies name, known once the server is bound.</summary>
public sealed record BoundPorts(int Web, int Game, int Chat);
