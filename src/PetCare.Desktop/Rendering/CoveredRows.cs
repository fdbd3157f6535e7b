using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Leaves out of the window's 3D passes the rows the interface hides behind opaque bars (a
/// cutscene's letterbox): in software GL every pixel shaded costs, and the bars take a fifth
/// of the window. A margin under the bars keeps the smoothing's taps on drawn pixels.
/// </summary>
internal sealed class CoveredRows
{
    /// <summary>Rows drawn under each bar: the smoothing reads a pixel and a third past the one it smooths.</summary>
    private const int Margin = 2;

    private int _bottom;
    private int _width;
    private int _height;
    private bool _on;

    /// <summary>Takes this frame's open rows (window pixels, from the top) for a window of this size.</summary>
    public void Set(UiRect open, int windowWidth, int windowHeight)
    {
        var top = Math.Max(0, (int)MathF.Floor(open.Y) - Margin);
        var bottom = Math.Min(windowHeight, (int)MathF.Ceiling(open.Y + open.Height) + Margin);
        _on = top > 0 || bottom < windowHeight;
        // GL counts rows from the bottom.
        _bottom = windowHeight - bottom;
        _height = Math.Max(0, bottom - top);
        _width = windowWidth;
    }

    /// <summary>From here on until <see cref="End"/>, only the open rows are drawn.</summary>
    public void Begin()
    {
        if (!_on) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, _bottom, _width, _height);
    }

    public void End()
    {
        if (!_on) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
