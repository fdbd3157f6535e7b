using System.Numerics;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// The soft dark patch under each character, on the first surface below it: the lit shader
/// darkens upward faces there, so the patch follows rugs and steps and never fights them for depth.
/// </summary>
internal sealed class ContactShadows
{
    public const int Capacity = 8;
    private const float Reach = 6f;
    private const float Darkness = 0.45f;

    /// <summary>How far above or below its ground point a patch still darkens (as the lit shader has it).</summary>
    private const float Thickness = 0.15f;

    /// <summary>Per patch: ground point and radius.</summary>
    public readonly Vector4[] Patches = new Vector4[Capacity];

    public readonly float[] Strengths = new float[Capacity];

    public int Count { get; private set; }

    /// <summary>
    /// Finds the patches of the characters nearest the eye, up to <see cref="Capacity"/>; those
    /// out of view are left out, since every patch costs every pixel of the lit shader.
    /// </summary>
    public void Gather(RenderRegistry drawables, ViewFrustum view, Vector3 eye)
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
}
