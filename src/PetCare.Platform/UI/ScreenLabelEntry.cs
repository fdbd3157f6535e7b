using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>One immediate-mode label: text in a window-pixel rectangle, its size in window pixels.</summary>
public readonly record struct ScreenLabelEntry(string Text, UiRect Rect, float FontSize, Color Color, TextAlignment Alignment);
