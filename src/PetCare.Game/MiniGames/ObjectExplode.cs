using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.MiniGames;

/// <summary>A breakable object: shatters and is removed.</summary>
public sealed class ObjectExplode : Behaviour
{
    public void Explosion() => Shatter(GameObject);

    /// <summary>Every explosion effect on the object and below it answers "Explode"; then the object goes.</summary>
    public static void Shatter(GameObject obj)
    {
        foreach (var effect in obj.GetComponentsInChildren<MeshExplosion>(includeInactive: true)) effect.Explode();
        GameObject.Destroy(obj);
    }
}
