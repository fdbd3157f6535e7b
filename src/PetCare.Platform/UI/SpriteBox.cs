namespace PetCare.Platform.UI;

/// <summary>A rectangle with rounded corners (radius 0 for sharp ones).</summary>
public sealed record SpriteBox(UiRect Box, float CornerRadius = 0f) : SpriteShape;
