using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>
/// A picture, or without one a filled panel with rounded corners, in the image's colour. The
/// fill amount shows part of it (a progress bar, a radial timer) when a fill method is set.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture, tinted by the colour; none draws a plain panel.</summary>
    public Sprite? Sprite;

    /// <summary>
    /// Pictures the image is switched to in play (the frames of a turning arrow, what a copy of
    /// it will show): the window paints them ahead at the image's size, as it does the picture.
    /// </summary>
    public Sprite[] AlsoShows = [];

    /// <summary>
    /// How much larger than its layout the image is drawn at most in play (a part that springs
    /// past its size as it opens): the window paints its pictures ahead that large.
    /// </summary>
    public float GrowsTo = 1f;

    /// <summary>Corner radius in reference pixels, for a panel without a picture.</summary>
    public float CornerRadius;

    /// <summary>Width in reference pixels of a frame drawn just inside the edge (0 draws none).</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    /// <summary>Fit the picture inside the rectangle at its own shape instead of stretching it.</summary>
    public bool PreserveAspect;

    public FillMethod FillMethod = FillMethod.None;

    public FillOrigin FillOrigin = FillOrigin.Default;

    /// <summary>Direction of a radial fill as seen on the screen.</summary>
    public bool FillClockwise = true;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
