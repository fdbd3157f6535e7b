namespace PetCare.Platform.UI;

/// <summary>
/// Where a fill starts. <see cref="Default"/> means the left edge for a horizontal fill, the
/// bottom for a vertical one and the top for a radial one. A horizontal fill reads Bottom and
/// Top as Left, a vertical one reads Left and Right as Bottom.
/// </summary>
public enum FillOrigin
{
    Default,
    Left,
    Right,
    Bottom,
    Top,
}
