/*
 * Stores one 32-bit row per layer, where bit b of row a says whether the two collide. Set writes
 * both rows to keep them symmetric, so Collide needs to read only one.
 */
namespace PetCare.Platform.Physics;

/// <summary>Which pairs of layers collide; every pair does until told otherwise.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _rows = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();

    /// <summary>
    /// Expects layers already in range: a shift keeps only the low five bits of its count, so b =
    /// 33 would read layer 1.
    /// </summary>
    public bool Collide(int a, int b) => (_rows[a] & (1u << b)) != 0;

    /// <summary>Returns whether anything changed.</summary>
    public bool Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (Collide(a, b) == collide) return false;
        if (collide)
        {
            _rows[a] |= 1u << b;
            _rows[b] |= 1u << a;
        }
        else
        {
            // Set(3, 5, false) clears bit 5 of row 3 and bit 3 of row 5.
            _rows[a] &= ~(1u << b);
            _rows[b] &= ~(1u << a);
        }
        return true;
    }

    public static void Check(int layer)
    {
        // The cast turns -1 into a huge number, so one comparison refuses both ends.
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
