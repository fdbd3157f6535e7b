namespace PetCare.Platform.UI;

/// <summary>One frame's navigation input: a step to move the focus, and whether to press the focused control.</summary>
public readonly record struct NavigationCommand(MoveDirection Move, bool Submit)
{
    public static NavigationCommand None => default;
}
