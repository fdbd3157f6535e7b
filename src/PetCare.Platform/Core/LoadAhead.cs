using PetCare.Platform.Scenes;

namespace PetCare.Platform.Core;

/// <summary>
/// One-time work a scene's objects would otherwise do on the play frame each is first switched
/// on (a behaviour type's callbacks found by reflection, an animator's pose mixer, a particle
/// system's pool), done for all of them, inactive ones too, when the scene's build ends.
/// </summary>
internal static class LoadAhead
{
    public static void Prepare(Scene scene)
    {
        for (var i = 0; i < scene.Roots.Count; i++) Prepare(scene.Roots[i].Transform);
    }

    // By index: what a behaviour prepares (a particle system's pool) may add objects and parts as the walk goes.
    private static void Prepare(Transform transform)
    {
        var components = transform.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour) continue;
            BehaviourCallbackTable.For(behaviour.GetType());
            behaviour.PrepareAhead();
        }
        for (var i = 0; i < transform.Children.Count; i++) Prepare(transform.Children[i]);
    }
}
