/*
 * Turns the engine's float colours into raylib's byte colours, straight or premultiplied, through
 * one shared rounding step, and into shader vectors without alpha.
 */
using System.Numerics;
using Color = PetCare.Platform.Rendering.Color;

namespace PetCare.Desktop.Rendering;

internal static class Palette
{
    public static Raylib_cs.Color ToRay(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>For drawing with premultiplied alpha, as the sprite textures are.</summary>
    public static Raylib_cs.Color ToRayPremultiplied(Color c) => new(ToByte(c.R * c.A), ToByte(c.G * c.A), ToByte(c.B * c.A), ToByte(c.A));

    public static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);

    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Clamping before the cast keeps overbright channels from wrapping: 1.2 gives 306, then 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
