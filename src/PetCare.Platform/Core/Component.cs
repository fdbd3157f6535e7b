/*
 * Ties a component to its owning GameObject and forwards transform, engine, name, tag and
 * component lookups to it. Attach sets the owner and must come first: until then, the forwarding
 * members throw.
 */
namespace PetCare.Platform.Core;

/// <summary>A part attached to a <see cref="GameObject"/>; it lives and dies with it.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    internal bool Woken;
    internal bool PendingWake;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object; create it with GameObject.AddComponent.");

    public Transform Transform => GameObject.Transform;

    public Engine Engine => GameObject.Engine;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>
    /// IsDestroyed reads the engine through this, so on an unattached component it throws too,
    /// unless Destroyed is already set.
    /// </summary>
    internal override Engine OwningEngine => GameObject.Engine;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.Tag == tag;
}
