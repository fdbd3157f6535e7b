using System.Numerics;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// The soft dark patch under each character, on the first surface below it: the lit shader
/// darkens upward faces there, so the patch follows rugs and steps and never fights them for depth.
/// The patches are drawn into a small float texture seen from above (see <see cref="ContactMap"/>),
/// which the shader reads once per pixel.
/// </summary>
internal sealed unsafe class ContactShadows : IDisposable
{
    public const int Capacity = 8;
    private const int MapSize = 512;
    private const float Reach = 6f;
    private const float Darkness = 0.45f;

    /// <summary>How far above or below its ground point a patch still darkens (as the lit shader has it).</summary>
    private const float Thickness = 0.15f;

    /// <summary>Per patch: ground point and radius.</summary>
    public readonly Vector4[] Patches = new Vector4[Capacity];

    public readonly float[] Strengths = new float[Capacity];

    public int Count { get; private set; }

    private readonly ContactMap _map = new(MapSize, Capacity);
    private readonly bool _floatMap;
    // Room for the whole map, so no changed box, however large, grows it in play.
    private readonly float[] _upload = new float[MapSize * MapSize * ContactMap.Channels];

    public ContactShadows()
    {
        var id = Rlgl.LoadTexture(null, MapSize, MapSize, PixelFormat.UncompressedR32G32B32A32, 1);
        if (id == 0)
        {
            // Left unbound, the shader would read raylib's white texture: full darkness everywhere.
            Log.Error("contact patches are off: this GL has no float textures.");
            var black = Raylib.GenImageColor(1, 1, Raylib_cs.Color.Black);
            Texture = Raylib.LoadTextureFromImage(black);
            Raylib.UnloadImage(black);
            return;
        }
        _floatMap = true;
        Texture = new Texture2D { Id = id, Width = MapSize, Height = MapSize, Mipmaps = 1, Format = PixelFormat.UncompressedR32G32B32A32 };
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        // Off the window's edge reads its empty border: no patch.
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
        Raylib.UpdateTexture(Texture, _map.Pixels);
    }

    /// <summary>The patches seen from above (one black texel where this GL has no float textures).</summary>
    public Texture2D Texture { get; }

    public ContactWindow Window => _map.Window;

    /// <summary>Gathers the patches for this view and draws them into <see cref="Texture"/>.</summary>
    public void Draw(RenderRegistry drawables, ViewFrustum view, Vector3 eye)
    {
        Gather(drawables, view, eye);
        if (!_floatMap) return;
        _map.Draw(Patches.AsSpan(0, Count), Strengths.AsSpan(0, Count));
        var changed = _map.Changed;
        for (var i = 0; i < changed.Count; i++) Upload(changed[i]);
    }

    /// <summary>Sends one box of the map, its rows packed one after another as GL takes them.</summary>
    private void Upload(TexelBox box)
    {
        var rowLength = box.Width * ContactMap.Channels;
        for (var row = 0; row < box.Height; row++)
            Array.Copy(_map.Pixels, ((box.Y + row) * MapSize + box.X) * ContactMap.Channels, _upload, row * rowLength, rowLength);
        Raylib.UpdateTextureRec(Texture, new Rectangle(box.X, box.Y, box.Width, box.Height), _upload.AsSpan(0, rowLength * box.Height));
    }

    /// <summary>
    /// Finds the patches of the characters nearest the eye, up to <see cref="Capacity"/>; those
    /// out of view are left out, and the fewer and closer together, the finer the map's texels.
    /// </summary>
    private void Gather(RenderRegistry drawables, ViewFrustum view, Vector3 eye)
    {
        Count = 0;
        var meshes = drawables.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            if (!renderer.BlobShadow) continue;
            var position = renderer.Transform.Position;
            var ground = PhysicsQuery.Raycast(position, -Vector3.UnitY, Reach, renderer.BlobShadowMask, out var hit)
                ? hit.Point
                : position with { Y = 0f };
            if (!view.Sees(ground, renderer.BlobShadowRadius + Thickness)) continue;
            if (Count < Capacity) Place(Count++, renderer, ground);
            else if (FarthestSlot(eye) is var farthest && Vector3.DistanceSquared(eye, ground) < DistanceSquared(farthest, eye)) Place(farthest, renderer, ground);
        }
    }

    private void Place(int slot, MeshRenderer renderer, Vector3 ground)
    {
        var fade = 1f - Math.Clamp((renderer.Transform.Position.Y - ground.Y) / Reach, 0f, 1f);
        Patches[slot] = new Vector4(ground, renderer.BlobShadowRadius * (0.6f + 0.4f * fade));
        Strengths[slot] = Darkness * fade;
    }

    private int FarthestSlot(Vector3 eye)
    {
        var farthest = 0;
        for (var i = 1; i < Count; i++)
            if (DistanceSquared(i, eye) > DistanceSquared(farthest, eye)) farthest = i;
        return farthest;
    }

    private float DistanceSquared(int slot, Vector3 eye) => Vector3.DistanceSquared(eye, new Vector3(Patches[slot].X, Patches[slot].Y, Patches[slot].Z));

    public void Dispose()
    {
        Rlgl.UnloadTexture(Texture.Id);
    }
}
