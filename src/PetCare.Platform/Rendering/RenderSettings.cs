namespace PetCare.Platform.Rendering;

/// <summary>
/// What the scene is drawn with: the hemisphere of ambient light it sets (sky from above, the
/// ground's warm bounce from below) and the drawables enabled now.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The sky's light on a clear day, the default <see cref="Ambient"/>.</summary>
    public static readonly Color DaylightAmbient = new(0.88f, 0.91f, 0.97f);

    /// <summary>The ambient light from straight above.</summary>
    public Color Ambient = DaylightAmbient;

    /// <summary>
    /// The ambient light from straight below in daylight; it dims with <see cref="Ambient"/>, as
    /// the light the ground throws back does when the sky darkens.
    /// </summary>
    public Color GroundAmbient = new(0.88f, 0.80f, 0.70f);

    public RenderRegistry Registry { get; } = new();
}
