namespace PetCare.Platform.Core;

/// <summary>
/// Base of scene objects and components. A destroyed object stays reachable through old
/// references but reads as dead; so does every object of an engine that has been retired.
/// </summary>
public abstract class EngineObject
{
    internal bool Destroyed;
    internal bool DestroyQueued;

    internal abstract Engine OwningEngine { get; }

    /// <summary>True once the object has been destroyed (or its engine was replaced).</summary>
    public bool IsDestroyed => Destroyed || OwningEngine.IsRetired;
}
