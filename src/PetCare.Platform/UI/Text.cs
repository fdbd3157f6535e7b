using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>A text label of a canvas.</summary>
public sealed class Text : Behaviour
{
    public string Value { get; set; } = "";
}
