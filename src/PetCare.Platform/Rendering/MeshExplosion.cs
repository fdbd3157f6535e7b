/*
 * Spawns a separate root object holding a Shards component and one child object per chunk, with
 * each chunk's starting state kept in a Shard array. Explode only sets this up, once per call.
 * From then on Shards.OnFrame moves, shrinks and fades the chunks from that array, and destroys
 * the root when its age reaches Lifetime.
 */
using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.Rendering;

/// <summary>
/// Answers "Explode" by leaving a shattered copy of its object's mesh where the object is: small
/// chunks in the mesh's colour that fly apart, tumble, fall, shrink and fade, then remove
/// themselves. The copy does not belong to the object, so it outlives the object's destruction.
/// </summary>
public sealed class MeshExplosion : Behaviour
{
    public int Pieces = 12;
    public float Speed = 3f;
    public float Lifetime = 1.2f;
    public float Gravity = 9.8f;

    public void Explode()
    {
        var source = GameObject.GetComponent<MeshRenderer>();
        var colour = source?.Material.Color ?? Color.White;
        var size = Transform.LossyScale;
        // A third of the smallest side, but at least 0.05: a scale of (3, 1.5, 0.9) gives chunks
        // of 0.3.
        var chunk = MathF.Max(0.05f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 3f);
        var copy = new GameObject(GameObject.Name + " (shattered)");
        copy.Transform.Position = Transform.Position;
        var shards = copy.AddComponent<Shards>();
        shards.Lifetime = Lifetime;
        shards.Gravity = Gravity;
        shards.Pieces = new Shard[Math.Max(0, Pieces)];
        var random = Engine.Random;
        for (var i = 0; i < shards.Pieces.Length; i++)
        {
            var piece = new GameObject("Shard", copy.Transform);
            var offset = new Vector3(random.Range(-0.5f, 0.5f) * size.X, random.Range(-0.5f, 0.5f) * size.Y, random.Range(-0.5f, 0.5f) * size.Z);
            piece.Transform.LocalPosition = offset;
            piece.Transform.LocalScale = new Vector3(chunk);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = source?.Mesh ?? Mesh.Box;
            // Each chunk needs its own material, because OnFrame fades it by writing to the
            // colour.
            renderer.Material = new Material(colour);
            // An offset of almost zero has no usable direction, so that chunk goes straight up.
            var outward = offset.LengthSquared() > 1e-6f ? Vector3.Normalize(offset) : Vector3.UnitY;
            shards.Pieces[i] = new Shard
            {
                Transform = piece.Transform,
                Renderer = renderer,
                Velocity = (outward + Vector3.UnitY) * Speed * random.Range(0.6f, 1.2f),
                Spin = new Vector3(random.Range(-8f, 8f), random.Range(-8f, 8f), random.Range(-8f, 8f)),
                Scale = chunk,
                Colour = colour,
            };
        }
    }

    /// <summary>
    /// Velocity changes each frame; Scale and Colour keep their starting values for the fade to
    /// work from.
    /// </summary>
    internal struct Shard
    {
        public Transform Transform;
        public MeshRenderer Renderer;
        public Vector3 Velocity;
        public Vector3 Spin;
        public float Scale;
        public Color Colour;
    }

    /// <summary>The flying chunks of one explosion.</summary>
    internal sealed class Shards : Behaviour
    {
        public Shard[] Pieces = [];
        public float Lifetime = 1.2f;
        public float Gravity = 9.8f;
        private float _age;

        protected internal override void OnFrame()
        {
            var dt = Engine.Time.DeltaTime;
            _age += dt;
            // Checked before the division below, so the remaining share stays above zero.
            if (_age >= Lifetime)
            {
                GameObject.Destroy(GameObject);
                return;
            }
            // Falls from 1 towards 0: at age 0.3 of 1.2 it is 0.75.
            var left = 1f - _age / Lifetime;
            for (var i = 0; i < Pieces.Length; i++)
            {
                // By reference, since Shard is a struct: a copy would lose the speed gained from
                // gravity.
                ref var shard = ref Pieces[i];
                shard.Velocity.Y -= Gravity * dt;
                shard.Transform.LocalPosition += shard.Velocity * dt;
                shard.Transform.Rotate(shard.Spin * (dt * 57.3f));
                // Scaled from the starting size, not the current one, so the shrinking is linear
                // and doesn't compound.
                shard.Transform.LocalScale = new Vector3(shard.Scale * left);
                shard.Renderer.Material.Color = shard.Colour.WithAlpha(shard.Colour.A * left);
            }
        }
    }
}
