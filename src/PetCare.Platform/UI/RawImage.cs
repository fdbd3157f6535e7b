using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>Shows a render texture stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture;
}
