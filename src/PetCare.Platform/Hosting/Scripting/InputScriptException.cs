namespace PetCare.Platform.Hosting.Scripting;

/// <summary>A line of an input script that cannot be understood.</summary>
public sealed class InputScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
