using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.Presentation;
using PetCare.Platform.UI;
using PetCare.Tests.Level;

namespace PetCare.Tests.Presentation;

/// <summary>The frame-time readout of the real GamePlay scene: off at first, F3 and the pause menu switch it and the remembered setting with it.</summary>
public sealed class FrameTimeInGamePlayTests : IDisposable
{
    private readonly GamePlayRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void F3_shows_the_readout_the_pause_menu_says_so_and_its_row_hides_it_again()
    {
        // Past the scene's fade-in, whose cover takes the clicks.
        _run.Play("", 150);
        var readout = _run.Engine.Scenes.FindObjectOfType<FpsDisplay>()!;
        var menu = _run.Engine.Scenes.FindObjectOfType<PauseMenu>()!;
        Assert.False(readout.Enabled);
        Assert.Empty(ScreenLabel.ThisFrame(_run.Engine));

        // Script frames count from the engine's first frame.
        _run.Play("151 tap F3\n160 tap Escape", 20);
        var shown = (readout.Enabled, ScreenLabel.ThisFrame(_run.Engine).Single().Text.EndsWith(" fps)", StringComparison.Ordinal), menu.FrameTimeLabel!.Value, PlayerSettings.ShowFrameRate);
        _run.Play("171 click-ui FrameTimeButton", 5);

        Assert.Equal((true, true, "Frame time: On", true), shown);
        Assert.Equal((false, "Frame time: Off", false), (readout.Enabled, menu.FrameTimeLabel.Value, PlayerSettings.ShowFrameRate));
    }
}
