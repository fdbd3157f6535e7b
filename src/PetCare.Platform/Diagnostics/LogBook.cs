namespace PetCare.Platform.Diagnostics;

/// <summary>
/// Keeps every log line of a run and the lines of the current frame, so the trace can
/// report them per frame and tests can assert on them.
/// </summary>
public sealed class LogBook
{
    // Room for a long run's lines from the start, so a line logged during play seldom grows the list.
    private readonly List<LogLine> _all = new(1024);
    private readonly List<LogLine> _frame = new();

    /// <summary>Whether lines are also written to standard error as they arrive.</summary>
    public bool EchoToStandardError { get; set; }

    public IReadOnlyList<LogLine> All => _all;

    /// <summary>Lines written since the last <see cref="BeginFrame"/>.</summary>
    public IReadOnlyList<LogLine> ThisFrame => _frame;

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        // The window's start sets the game up on a worker while the main thread opens the window: both may log.
        lock (_all)
        {
            _all.Add(line);
            _frame.Add(line);
            if (!EchoToStandardError) return;
            // Two writes rather than a joined string: a line logged during play builds no text.
            Console.Error.Write(level == LogLevel.Error ? "error: " : "info: ");
            Console.Error.WriteLine(text);
        }
    }

    public void BeginFrame() => _frame.Clear();

    public bool Contains(string text) => _all.Exists(l => l.Text == text);
}
