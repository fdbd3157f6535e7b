namespace PetCare.Platform.Core;

/// <summary>The game's one source of chance; a seed makes a run repeatable.</summary>
public sealed class RandomSource
{
    private readonly int? _seed;
    private Random _random;

    public RandomSource(int? seed = null)
    {
        _seed = seed;
        _random = seed is { } s ? new Random(s) : new Random();
    }

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>
    /// Starts the sequence over from the seed, when there is one: a scene then draws the same
    /// chances however it was reached (straight from the command line or through the menus).
    /// </summary>
    public void Restart()
    {
        if (_seed is { } seed) Reseed(seed);
    }

    /// <summary>A sequence of its own, from the seed when there is one, for a scene built over several frames.</summary>
    internal Random Fresh() => _seed is { } seed ? new Random(seed) : new Random();

    /// <summary>Draws from the given sequence from now on and hands back the one it drew from.</summary>
    internal Random Exchange(Random next)
    {
        var current = _random;
        _random = next;
        return current;
    }

    /// <summary>An integer from min up to but not including max; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float from min to max inclusive.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float from 0 to 1.</summary>
    public float Value => (float)_random.NextDouble();
}
