/*
 * Selects how ScriptedInput applies a script step.
 */
namespace PetCare.Platform.Hosting.Scripting;

public enum ScriptActionKind
{
    KeyDown,
    KeyUp,
    Move,
    Press,
    Release,
    /// <summary>
    /// Left stays held until the next Fill.
    /// </summary>
    ClickUi,
    Screenshot,
    Quit,
}
