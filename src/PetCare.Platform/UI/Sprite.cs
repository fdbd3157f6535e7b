using System.Numerics;

namespace PetCare.Platform.UI;

/// <summary>
/// A named vector picture: shapes in a design box (y down). The engine only describes it; the
/// desktop paints it into a texture at the size it is shown, so it stays crisp at any window
/// size. The common pictures are in <see cref="Sprites"/>; the game makes its own the same way.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Vector2 designSize, IReadOnlyList<SpriteShape> shapes)
    {
        if (!(designSize.X > 0f && designSize.Y > 0f) || !float.IsFinite(designSize.X) || !float.IsFinite(designSize.Y))
            throw new ArgumentOutOfRangeException(nameof(designSize), designSize, $"Picture '{name}' needs a design box wider and taller than 0.");
        Name = name;
        DesignSize = designSize;
        Shapes = shapes;
    }

    /// <summary>For messages and screenshots; two pictures may share a name.</summary>
    public string Name { get; }

    public Vector2 DesignSize { get; }

    public IReadOnlyList<SpriteShape> Shapes { get; }

    /// <summary>Width over height.</summary>
    public float Aspect => DesignSize.X / DesignSize.Y;

    public override string ToString() => Name;
}
