namespace PetCare.Desktop.Rendering;

/// <summary>
/// A measuring aid: PETCARE_PASSES_OFF names passes to leave out (comma-separated: shadows,
/// sky, antialias, lighting, contacts, culling), so a benchmark can time each pass by what the
/// frame saves without it. Read once at start; unset, every pass runs.
/// </summary>
internal static class PassSwitches
{
    private static readonly string[] Off = Read(Environment.GetEnvironmentVariable("PETCARE_PASSES_OFF"));

    public static bool Shadows { get; } = !Off.Contains("shadows");

    public static bool Sky { get; } = !Off.Contains("sky");

    public static bool AntiAlias { get; } = !Off.Contains("antialias");

    /// <summary>Off, meshes are drawn in their flat colours by raylib's own shader.</summary>
    public static bool Lighting { get; } = !Off.Contains("lighting");

    public static bool Contacts { get; } = !Off.Contains("contacts");

    public static bool Culling { get; } = !Off.Contains("culling");

    internal static string[] Read(string? names)
        => names?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) ?? [];
}
