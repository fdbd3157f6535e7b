namespace PetCare.Platform.Rendering;

/// <summary>
/// What the scene is drawn with: the hemisphere of ambient light it sets (sky from above, the
/// ground's warm bounce from below), the tint of the sky behind it and the drawables enabled now.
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

    /// <summary>
    /// What the sky's gradient, its hills and the haze the distance fades into are multiplied
    /// by: white by day; darker and bluer when a story brings on the evening, so a night scene
    /// does not look out on a midday sky.
    /// </summary>
    public Color SkyTint = Color.White;

    /// <summary>The sky tint that goes with an ambient light: how far each channel of it has fallen from daylight.</summary>
    public static Color SkyTintFor(Color ambient) => new(
        Math.Clamp(ambient.R / DaylightAmbient.R, 0f, 1f),
        Math.Clamp(ambient.G / DaylightAmbient.G, 0f, 1f),
        Math.Clamp(ambient.B / DaylightAmbient.B, 0f, 1f));

    public RenderRegistry Registry { get; } = new();
}
