namespace PetCare.Desktop.Rendering;

/// <summary>
/// Counts the draw calls the renderer issues: each mesh drawn (lit, into the shadow map or the
/// sky) and each batch of 2D or immediate geometry it sends; batches raylib flushes on its own,
/// at a texture change, are not seen here.
/// </summary>
internal static class DrawCalls
{
    private static int _count;

    public static void Add() => _count++;

    /// <summary>The count since the last call, and a fresh start.</summary>
    public static int Take()
    {
        var count = _count;
        _count = 0;
        return count;
    }
}
