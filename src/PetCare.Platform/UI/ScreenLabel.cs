using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>
/// Immediate-mode labels: a component calls <see cref="Draw"/> in its per-frame (or late)
/// callback every frame it wants the label shown; the desktop draws this frame's labels after
/// all canvases, in window pixels, without scaling. The list empties when the next frame begins.
/// </summary>
public static class ScreenLabel
{
    private static readonly List<ScreenLabelEntry> Entries = new();
    private static Engine? _engine;
    private static int _frame;

    public static void Draw(string text, UiRect windowRect, float fontSize, Color color, TextAlignment alignment = TextAlignment.TopLeft)
    {
        if (Engine.Current is not { } engine) return;
        ForgetOlderFrames(engine);
        Entries.Add(new ScreenLabelEntry(text, windowRect, fontSize, color, alignment));
    }

    /// <summary>The labels asked for in the engine's current frame, in order.</summary>
    public static IReadOnlyList<ScreenLabelEntry> ThisFrame(Engine engine)
    {
        ForgetOlderFrames(engine);
        return Entries;
    }

    private static void ForgetOlderFrames(Engine engine)
    {
        if (_engine == engine && _frame == engine.Time.FrameCount) return;
        Entries.Clear();
        _engine = engine;
        _frame = engine.Time.FrameCount;
    }
}
