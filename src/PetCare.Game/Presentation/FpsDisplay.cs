using System.Globalization;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Presentation;

/// <summary>
/// The frame-time readout across the top of the screen: a smoothed frame time in milliseconds
/// and the frame rate it makes, as an immediate-mode label, white. Its text is rebuilt only when
/// the figures shown change, so a steady frame rate costs no garbage.
/// </summary>
public sealed class FpsDisplay : Behaviour
{
    /// <summary>Smoothed real seconds per frame: each frame it moves a tenth of the way to the frame's own.</summary>
    public float deltaTime;

    private readonly char[] _buffer = new char[48];
    private int _length = -1;

    public string Text { get; private set; } = "";

    protected override void OnFrame()
    {
        deltaTime += (Engine.Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        var screen = Engine.Screen;
        ScreenLabel.Draw(Format(), BoxFor(screen.Width, screen.Height), FontSizeFor(screen.Height), Color.White, TextAlignment.Top);
    }

    /// <summary>The full width, 2 % of the height (whole pixels), at the top.</summary>
    public static UiRect BoxFor(int screenWidth, int screenHeight) => new(0f, 0f, screenWidth, screenHeight * 2 / 100);

    public static int FontSizeFor(int screenHeight) => screenHeight * 4 / 100;

    private string Format()
    {
        Span<char> text = stackalloc char[48];
        if (!text.TryWrite(CultureInfo.InvariantCulture, $"{deltaTime * 1000f:0.0} ms ({1f / deltaTime:0.} fps)", out var written)) return Text;
        text = text[..written];
        if (written == _length && text.SequenceEqual(_buffer.AsSpan(0, _length))) return Text;
        text.CopyTo(_buffer);
        _length = written;
        Text = new string(text);
        return Text;
    }
}
