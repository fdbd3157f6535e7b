using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>Shows a render texture (or, without one, a picture) stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture;

    /// <summary>Drawn when there is no render texture.</summary>
    public Sprite? Sprite;
}
