using PetCare.Platform.Input;

namespace PetCare.Platform.Hosting.Scripting;

/// <summary>One primitive step of an input script, applied at the start of its frame.</summary>
public readonly record struct ScriptAction(int Frame, ScriptActionKind Kind, Key Key = Key.None, MouseButton Button = MouseButton.Left, float X = 0, float Y = 0, string Argument = "");
