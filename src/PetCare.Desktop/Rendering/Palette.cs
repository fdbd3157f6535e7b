using System.Numerics;
using Color = PetCare.Platform.Rendering.Color;

namespace PetCare.Desktop.Rendering;

internal static class Palette
{
    public static Raylib_cs.Color ToRay(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
