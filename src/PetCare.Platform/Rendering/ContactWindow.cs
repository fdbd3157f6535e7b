using System.Numerics;

namespace PetCare.Platform.Rendering;

/// <summary>
/// The square of ground a <see cref="ContactMap"/> covers, seen from above: its corner on the
/// world's texel grid, so a patch that holds still keeps its texels while others move, and its
/// texels as fine as the patches' spread allows, doubling only when they cannot all fit.
/// </summary>
public readonly record struct ContactWindow(float X, float Z, float Texel, int Size)
{
    /// <summary>Fine enough that the softest edge of the smallest patch keeps its shape.</summary>
    public const float FinestTexel = 0.02f;

    /// <summary>Empty texels kept round the patches, so filtering off the edge reads no patch.</summary>
    public const int Margin = 3;

    /// <summary>A window round every patch (centre x, y, z and radius), with <see cref="Margin"/> texels to spare.</summary>
    public static ContactWindow Fit(ReadOnlySpan<Vector4> patches, int size)
    {
        if (patches.IsEmpty) return new ContactWindow(0f, 0f, FinestTexel, size);
        var (left, right, near, far) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var patch in patches)
        {
            left = MathF.Min(left, patch.X - patch.W);
            right = MathF.Max(right, patch.X + patch.W);
            near = MathF.Min(near, patch.Z - patch.W);
            far = MathF.Max(far, patch.Z + patch.W);
        }
        var extent = MathF.Max(right - left, far - near);
        var texel = FinestTexel;
        // Snapping the corner down can cost one texel on the far side: two spare beside the margins.
        while (extent > texel * (size - 2 * Margin - 2)) texel *= 2f;
        return new ContactWindow(Corner((left + right) / 2f, texel, size), Corner((near + far) / 2f, texel, size), texel, size);
    }

    private static float Corner(float centre, float texel, int size) => MathF.Floor(centre / texel - size / 2f) * texel;

    /// <summary>The texel column (x) and row (z) a ground point falls in.</summary>
    public (int Column, int Row) TexelOf(float x, float z) => ((int)MathF.Floor((x - X) / Texel), (int)MathF.Floor((z - Z) / Texel));

    /// <summary>Where a texel's centre lies on the ground.</summary>
    public Vector2 CentreOf(int column, int row) => new(X + (column + 0.5f) * Texel, Z + (row + 0.5f) * Texel);

    /// <summary>Ground x, z to texture coordinates: subtract (X, Z), then multiply by this.</summary>
    public float PerMetre => 1f / (Texel * Size);
}
