using System.Numerics;
using PetCare.Platform.Rendering;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>Draws a trail as a ribbon that faces the eye, narrowing and fading to its tail.</summary>
internal static class TrailDrawing
{
    /// <summary>
    /// Calls the one GL entry point only trails and pictures use, as the renderer is made: the
    /// runtime allocates as it binds a native function on its first call, which would otherwise
    /// fall on the frame the first trail shows.
    /// </summary>
    public static void BindAhead() => Rlgl.Color4ub(255, 255, 255, 255);

    public static void Draw(TrailRenderer trail, Vector3 eye)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < trail.PointCount - 1; i++)
        {
            var (a, ageA) = trail.PointAt(i);
            var (b, ageB) = trail.PointAt(i + 1);
            var along = b - a;
            if (along.LengthSquared() < 1e-10f) continue;
            var side = Vector3.Normalize(Vector3.Cross(along, eye - a));
            var offsetA = side * trail.Width * 0.5f * (1f - ageA);
            var offsetB = side * trail.Width * 0.5f * (1f - ageB);
            Vertex(a - offsetA, trail.Color, ageA);
            Vertex(b - offsetB, trail.Color, ageB);
            Vertex(b + offsetB, trail.Color, ageB);
            Vertex(a - offsetA, trail.Color, ageA);
            Vertex(b + offsetB, trail.Color, ageB);
            Vertex(a + offsetA, trail.Color, ageA);
        }
        Rlgl.End();
        // Immediate geometry is batched: draw it now, while culling and depth writes are still off.
        Rlgl.DrawRenderBatchActive();
        DrawCalls.Add();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 p, PetCare.Platform.Rendering.Color color, float age)
    {
        var c = Palette.ToRay(color.WithAlpha(color.A * (1f - age)));
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
