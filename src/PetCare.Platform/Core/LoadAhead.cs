using PetCare.Platform.Animation;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using PetCare.Platform.Scenes;

namespace PetCare.Platform.Core;

/// <summary>
/// One-time work a scene's objects would otherwise do on the play frame each is first switched
/// on (a behaviour type's callbacks found by reflection and compiled, an animator's pose mixer, a particle
/// system's pool), done for all of them, inactive ones too, when the scene's build ends. The
/// engine's lists of renderers, animators and colliders get room for all of the scene's then.
/// </summary>
internal sealed class LoadAhead
{
    private readonly HashSet<Type> _types = new();
    private int _meshes, _trails, _sprites, _animators, _colliders;

    public static void Prepare(Engine engine, Scene scene)
    {
        var ahead = new LoadAhead();
        for (var i = 0; i < scene.Roots.Count; i++) ahead.Prepare(scene.Roots[i].Transform);
        engine.Render.Registry.MakeRoom(ahead._meshes, ahead._trails, ahead._sprites);
        AnimationSystem.MakeRoom(engine, ahead._animators);
        if (ahead._colliders > 0) PhysicsWorld.For(engine).Bodies.MakeRoom(ahead._colliders);
        CodeAhead.Compile(ahead._types);
    }

    // By index: what a behaviour prepares (a particle system's pool) may add objects and parts as the walk goes.
    private void Prepare(Transform transform)
    {
        var components = transform.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour) continue;
            if (_types.Add(behaviour.GetType())) BehaviourCallbackTable.For(behaviour.GetType());
            behaviour.PrepareAhead();
            Count(behaviour);
        }
        for (var i = 0; i < transform.Children.Count; i++) Prepare(transform.Children[i]);
    }

    private void Count(Behaviour behaviour)
    {
        switch (behaviour)
        {
            case MeshRenderer: _meshes++; break;
            case TrailRenderer: _trails++; break;
            case SpriteRenderer: _sprites++; break;
            case Animator: _animators++; break;
            case Collider: _colliders++; break;
        }
    }
}
