using System.Numerics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Draws scene sprites as textured quads, flat on their object's ground plane or facing the eye.
/// Their textures are painted before the 3D view begins, since painting switches render targets.
/// </summary>
internal sealed class SpriteDrawing : IDisposable
{
    private const float PaintedSide = 256f;

    private readonly SpriteTextures _textures = new();

    public void Prepare(RenderRegistry drawables)
    {
        // Index loops: a foreach over the registry's read-only lists would box an enumerator every frame.
        var sprites = drawables.Sprites;
        for (var i = 0; i < sprites.Count; i++)
            if (sprites[i].Sprite is { } sprite) Paint(sprite);
    }

    /// <summary>Paints a sprite now, so drawing it later finds it painted.</summary>
    public void Paint(Sprite sprite) => _textures.For(sprite, PaintedSide, PaintedSide);

    /// <summary>Starts painting a sprite on a worker, so drawing it later finds it painted.</summary>
    public void PaintAhead(Sprite sprite) => _textures.PaintAhead(sprite, PaintedSide);

    public void UploadFinished(Func<bool> timeLeft) => _textures.UploadFinished(timeLeft);

    public void Draw(RenderRegistry drawables, PetCare.Platform.Core.Transform eye)
    {
        var sprites = drawables.Sprites;
        if (sprites.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var i = 0; i < sprites.Count; i++)
            if (sprites[i] is { Sprite: { } sprite, Color.A: > 0f } renderer) Quad(renderer, _textures.For(sprite, PaintedSide, PaintedSide), eye);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Quad(SpriteRenderer renderer, Texture2D texture, PetCare.Platform.Core.Transform eye)
    {
        var halfWidth = renderer.Size * 0.5f;
        var halfHeight = halfWidth / renderer.Sprite!.Aspect;
        Vector3 a, b, c, d;
        if (renderer.FaceCamera)
        {
            var centre = renderer.Transform.Position;
            var scale = renderer.Transform.LossyScale.X;
            var right = eye.Right * halfWidth * scale;
            var up = eye.Up * halfHeight * scale;
            (a, b, c, d) = (centre - right + up, centre - right - up, centre + right - up, centre + right + up);
        }
        else
        {
            var toWorld = renderer.Transform.LocalToWorld;
            a = Vector3.Transform(new Vector3(-halfWidth, 0f, -halfHeight), toWorld);
            b = Vector3.Transform(new Vector3(-halfWidth, 0f, halfHeight), toWorld);
            c = Vector3.Transform(new Vector3(halfWidth, 0f, halfHeight), toWorld);
            d = Vector3.Transform(new Vector3(halfWidth, 0f, -halfHeight), toWorld);
        }
        // Premultiplied texture: the tint carries its alpha into the colour too.
        var tint = renderer.Color;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(tint.R * tint.A, tint.G * tint.A, tint.B * tint.A, tint.A);
        Corner(a, 0f, 0f);
        Corner(b, 0f, 1f);
        Corner(c, 1f, 1f);
        Corner(d, 1f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        DrawCalls.Add();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => _textures.Dispose();
}
