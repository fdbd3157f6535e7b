/*
 * Holds one logged line as an immutable value, compared by level and text.
 */
namespace PetCare.Platform.Diagnostics;

public readonly record struct LogLine(LogLevel Level, string Text);
