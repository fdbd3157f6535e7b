using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Platform.Rendering;

/// <summary>
/// A picture in the scene (a dirt puddle, a wet patch), tinted by its colour and alpha. It lies
/// flat on the object's local ground plane, or turns to face the camera when <see cref="FaceCamera"/> is set.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>Width in the object's local units; the height follows the sprite's aspect.</summary>
    public float Size = 1f;

    public bool FaceCamera;

    protected internal override void OnEnabled() => Engine.Render.Registry.Add(this);

    protected internal override void OnDisabled() => Engine.Render.Registry.Remove(this);
}
