namespace PetCare.Platform.Diagnostics;

/// <summary>
/// The game's log: plain lines at two levels. Lines go to the running engine's
/// <see cref="LogBook"/>; with no engine they go to standard error.
/// </summary>
public static class Log
{
    private static LogBook? _book;

    /// <summary>The book of the running engine; set when an engine starts.</summary>
    public static LogBook? Book
    {
        get => _book;
        internal set => _book = value;
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    private static void Write(LogLevel level, string text)
    {
        if (_book is { } book)
            book.Write(level, text);
        else
            Console.Error.WriteLine(level == LogLevel.Error ? "error: " + text : "info: " + text);
    }
}
