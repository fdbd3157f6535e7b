namespace PetCare.Platform.UI;

/// <summary>The look a control shows.</summary>
public enum SelectionState
{
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    Pressed,
    /// <summary>It has the keyboard focus.</summary>
    Selected,
    Disabled,
}
