using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>The tints a control puts on its target graphic in each state, and how long a change fades (real seconds).</summary>
public readonly record struct SelectableColors(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float FadeSeconds)
{
    public static SelectableColors Default => new(
        Normal: Color.White,
        Highlighted: new Color(0.92f, 0.92f, 0.92f),
        Pressed: new Color(0.75f, 0.75f, 0.75f),
        Selected: new Color(0.92f, 0.92f, 0.92f),
        Disabled: new Color(0.7f, 0.7f, 0.7f, 0.5f),
        FadeSeconds: 0.1f);

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
