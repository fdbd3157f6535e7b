/*
 * Gives a log line its severity, which picks the error or info prefix.
 */
namespace PetCare.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Error,
}
