namespace Tallowick.Desktop.Window;

/// <summary>A reason the game cannot start, told to the player as one line; never shown with a stack.</summary>
public sealed class StartupFailure(string message) : Exception(message);
