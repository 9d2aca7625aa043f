namespace Tallowick.Server;

/// <summary>Where a started server can be reached.</summary>
/// <param name="Web">The web server's base address, such as http://127.0.0.1:7700.</param>
/// <param name="CheckServer">The release check-server address: point a client at this.</param>
/// <param name="DevelopmentCheckServer">The development check-server address, served the same way.</param>
/// <param name="GamePort">The port reserved for the game socket.</param>
/// <param name="ChatPort">The port reserved for the chat socket.</param>
public sealed record ServerAddresses(Uri Web, Uri CheckServer, Uri DevelopmentCheckServer, int GamePort, int ChatPort);
