/*
 * Attach and Detach carry out each move of a collider between bodies, keeping its Link, its Shape,
 * the link's collider list and the library body in agreement. A rigid body's link lasts until that
 * rigid body is removed, while a static link is made and dropped with its one collider. BeforeStep
 * has to run ahead of the world's step, so that moves made by code reach the bodies, and AfterStep
 * behind it, so that simulated poses reach the transforms.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PetCare.Platform.Core;

namespace PetCare.Platform.Physics;

/// <summary>
/// Which library body carries each enabled collider, and keeping bodies and transforms in step.
/// A collider joins the nearest enabled rigid body above it, else a static body of its own;
/// before each step this is checked again, so re-parenting and new or removed rigid bodies take effect.
/// </summary>
internal sealed class BodyRegistry(PhysicsWorld owner, World world, TriggerTracker triggers, ContactRehearsal rehearsal)
{
    /// <summary>
    /// Registered colliders, each attached to a link; BeforeStep relies on that when it reads Link
    /// without a null check.
    /// </summary>
    private readonly List<Collider> _colliders = new();
    private readonly List<BodyLink> _links = new();

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Room for a scene's colliders, switched off ones too, so switching them on in play grows nothing.</summary>
    internal void MakeRoom(int colliders)
    {
        _colliders.EnsureCapacity(colliders);
        _links.EnsureCapacity(colliders);
    }

    public void Add(Collider collider)
    {
        // A set World marks a registered collider, so adding it twice changes nothing.
        if (collider.World is not null) return;
        collider.World = owner;
        _colliders.Add(collider);
        Attach(collider, FindRigidbody(collider));
    }

    public void Remove(Collider collider)
    {
        if (collider.World is null) return;
        // Runs while link and shape are still in place, since callbacks may run here and may
        // remove this same collider.
        triggers.Forget(collider);
        if (collider.World is null) return; // an exit callback got here first
        if (collider.Link is not null) Detach(collider);
        _colliders.Remove(collider);
        collider.World = null;
    }

    /// <summary>The collider's size, offset or trigger flag changed.</summary>
    public void Rebuild(Collider collider)
    {
        // An unattached collider needs nothing now, as Attach builds its shape from the values it
        // has then.
        if (collider.Link is not null) BuildShape(collider);
    }

    /// <summary>Every shape again: the layer matrix changed, and made contacts outlive filters.</summary>
    public void RebuildAll()
    {
        foreach (var collider in _colliders) BuildShape(collider);
    }

    public void Add(Rigidbody rigidbody)
    {
        if (rigidbody.Link is not null) return;
        var link = NewLink(rigidbody.Transform, rigidbody);
        rigidbody.World = owner;
        // Set before the loop below, because FindRigidbody passes over rigid bodies without a link
        // and would find no collider for this one.
        rigidbody.Link = link;
        rigidbody.Configure(link.Body, rigidbody.Engine.Time.FixedDeltaTime);
        link.PlaceAtTransform();
        foreach (var collider in _colliders)
        {
            // Skips colliders already on this body and those whose nearest linked rigid body is
            // another, such as one on a child object.
            if (collider.Link?.Owner == rigidbody || FindRigidbody(collider) != rigidbody) continue;
            Detach(collider);
            Attach(collider, rigidbody);
        }
    }

    public void Remove(Rigidbody rigidbody)
    {
        if (rigidbody.Link is not { } link) return;
        rigidbody.Released(link.Body);
        // Cleared before the colliders are rehomed, so the search passes over this body and finds
        // the next one up, or none, which gives a static body.
        rigidbody.Link = null;
        rigidbody.World = null;
        // Runs backwards because Detach removes the collider from this list.
        for (var i = link.Colliders.Count - 1; i >= 0; i--)
        {
            var collider = link.Colliders[i];
            Detach(collider);
            Attach(collider, FindRigidbody(collider));
        }
        world.Remove(link.Body);
        _links.Remove(link);
    }

    public void BeforeStep(float step)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var rigidbody = FindRigidbody(collider);
            // A changed owner needs a new body; with the same owner, a new layer or a shifted or
            // rescaled placement needs only a new shape.
            if (rigidbody != collider.Link!.Owner)
            {
                Detach(collider);
                Attach(collider, rigidbody);
            }
            else if (collider.GameObject.Layer != collider.BuiltLayer || !KeyOf(collider, collider.Link).Near(collider.BuiltKey))
            {
                BuildShape(collider);
            }
        }
        // A separate pass, since reattaching above adds and removes links, which would break this
        // enumeration.
        foreach (var link in _links)
        {
            link.FollowTransformIfMoved();
            link.Owner?.BeforeStep(link.Body, step);
        }
    }

    public void AfterStep()
    {
        foreach (var link in _links)
        {
            if (link.Owner is not { } rigidbody) continue;
            rigidbody.AfterStep(link.Body);
            link.WriteToTransform();
        }
    }

    private void Attach(Collider collider, Rigidbody? rigidbody)
    {
        var link = rigidbody?.Link;
        if (link is null)
        {
            link = NewLink(collider.Transform, null);
        }
        link.Colliders.Add(collider);
        collider.Link = link;
        BuildShape(collider);
        // A rigid body was placed when it was added; a static body is new here and still needs its
        // pose.
        if (link.Owner is null) link.PlaceAtTransform();
    }

    private BodyLink NewLink(Transform transform, Rigidbody? rigidbody)
    {
        var link = new BodyLink(world, transform, rigidbody);
        _links.Add(link);
        rehearsal.Joined(link.Body);
        return link;
    }

    private void Detach(Collider collider)
    {
        var link = collider.Link!;
        // Preserve leaves mass and inertia as they are; a rigid body's owner hears of the change
        // through ShapesChanged instead.
        link.Body.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        link.Colliders.Remove(collider);
        collider.Shape = null;
        collider.Link = null;
        if (link.Owner is { } rigidbody)
        {
            rigidbody.ShapesChanged(link.Body);
            return;
        }
        // A static body carries only this collider, so it goes too.
        world.Remove(link.Body);
        _links.Remove(link);
    }

    private static void BuildShape(Collider collider)
    {
        var link = collider.Link!;
        var key = KeyOf(collider, link);
        // The right-hand rotation applies first: the shape is turned onto its own axis, then into
        // the body's space.
        var rotation = JMatrix.CreateFromQuaternion(key.Rotation * collider.AxisRotation);
        var shape = new ColliderShape(collider, collider.BuildShape(key.Scale), key.Translation, rotation);
        if (collider.Shape is { } old) link.Body.RemoveShape(old, MassInertiaUpdateMode.Preserve);
        link.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        collider.Shape = shape;
        // Kept for BeforeStep to compare with, so an unmoved collider is not rebuilt at each step.
        collider.BuiltKey = key;
        collider.BuiltLayer = collider.GameObject.Layer;
        link.Owner?.ShapesChanged(link.Body);
    }

    /// <summary>The collider's place in its body's space.</summary>
    private static ShapeKey KeyOf(Collider collider, BodyLink link)
    {
        var own = collider.Transform;
        var scale = own.LossyScale;
        // The body already carries this object's position and rotation, leaving only the scaled
        // centre: centre (0, 1, 0) at scale 2 gives (0, 2, 0).
        if (own == link.Transform) return new ShapeKey(collider.Center * scale, Quaternion.Identity, scale);
        var toBody = Quaternion.Conjugate(link.Transform.Rotation);
        // The world offset is turned back by the body's rotation: 3 along world X from a body
        // turned 90 degrees about Y becomes (0, 0, 3).
        var translation = Vector3.Transform(own.TransformPoint(collider.Center) - link.Transform.Position, toBody);
        return new ShapeKey(translation, Quaternion.Normalize(toBody * own.Rotation), scale);
    }

    private static Rigidbody? FindRigidbody(Collider collider)
    {
        // Starts at the collider's own object and climbs, so the nearest linked rigid body wins.
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Link: not null } rigidbody) return rigidbody;
        }
        return null;
    }
}
