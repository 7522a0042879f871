namespace Warline.Desktop.Host;

/// <summary>A file the game cannot start without is missing or damaged; the message names it.</summary>
public sealed class StartupException(string message, Exception? inner = null) : Exception(message, inner);
