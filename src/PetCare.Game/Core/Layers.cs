namespace PetCare.Game.Core;

/// <summary>The scene layers the game gives meaning to.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Never hit by ray casts.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Floors, lawns, table tops: what the parrot stands on.</summary>
    public const int Ground = 6;

    /// <summary>Walls and furniture sides that stop the parrot walking forward.</summary>
    public const int Wall = 7;

    public const int Player = 8;

    /// <summary>The invisible walls and lid round the grounds: they hold the parrot, but the camera looks through them.</summary>
    public const int Bounds = 12;

    /// <summary>Props culled beyond 40, 50 and 80 units.</summary>
    public const int SmallProps = 9;
    public const int MediumProps = 10;
    public const int LargeProps = 11;

    /// <summary>An object the parrot is carrying.</summary>
    public const int Carried = 14;

    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }
}
