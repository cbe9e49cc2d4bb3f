namespace Sangar.Desktop.Hosting;

/// <summary>Something that the player must put right before the game can run. Its message is one line that says what to do.</summary>
public sealed class StartupException(string message) : Exception(message);
