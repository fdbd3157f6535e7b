namespace PetCare.Platform.Hosting.Scripting;

/// <summary>A line of an input script that cannot be understood, or a script too big to run.</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException(int line, string message) : base($"line {line}: {message}") => Line = line;

    /// <summary>A problem of the whole script rather than of one line.</summary>
    public InputScriptException(string message) : base(message)
    {
    }

    /// <summary>The line at fault, or 0 for the whole script.</summary>
    public int Line { get; }
}
