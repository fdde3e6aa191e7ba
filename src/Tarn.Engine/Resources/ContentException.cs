namespace Tarn.Engine;

/// <summary>
/// A packaged file the program cannot run without is damaged (the font, say). The message is one
/// line that names the file, so the user is pointed at the content and not at the desktop.
/// </summary>
public sealed class ContentException(string message) : Exception(message);
