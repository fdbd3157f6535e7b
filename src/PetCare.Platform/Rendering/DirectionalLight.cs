using PetCare.Platform.Core;

namespace PetCare.Platform.Rendering;

/// <summary>The sun: lights everything from the object's forward direction.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color = new(1f, 0.96f, 0.88f);

    public float Intensity = 0.75f;

    protected internal override void OnEnabled() => Engine.Render.Registry.Add(this);

    protected internal override void OnDisabled() => Engine.Render.Registry.Remove(this);
}
