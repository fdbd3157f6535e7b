/*
 * Tests a UI button through simulated pointer input. Build lays out one button inside a canvas
 * group and counts its clicks in a field, and the tests move, press and step the rig, then read
 * the button's state, tint and click count. The last test swaps the rig's input source for a
 * script, so the click is found by the element's name instead of by position.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class ButtonTests
{
    private int _clicks;

    /// <summary>A 400×200 button at (100, 100) in a group, on a 1920×1080 window.</summary>
    private (UiRig Rig, Button Button, CanvasGroup Group) Build()
    {
        Button button = null!;
        CanvasGroup group = null!;
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var holder = UiFactory.Stretched("Holder", canvas.Transform);
            group = UiFactory.Group(holder);
            // Spanning 100 to 500 across and 100 to 300 up, the button has its centre at (300,
            // 200), where the tests click.
            button = UiFactory.Button(UiFactory.Element("Play", holder, Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 200f)), Color.White);
            button.OnClick.AddConfigured(() => _clicks++);
        });
        return (rig, button, group);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_click_reaches_the_scene_event_only_when_the_button_and_its_groups_are_interactable(bool own, bool group, int clicks)
    {
        var (rig, button, canvasGroup) = Build();
        button.Interactable = own;
        canvasGroup.Interactable = group;

        rig.Click(300f, 200f);

        Assert.Equal(clicks, _clicks);
        // The pointer still rests on the button after the click, so an enabled one ends
        // Highlighted rather than Normal.
        Assert.Equal(own && group ? SelectionState.Highlighted : SelectionState.Disabled, button.State);
    }

    [Fact]
    public void A_group_made_interactable_again_gives_back_the_normal_look_and_the_clicks()
    {
        var (rig, button, group) = Build();
        group.Interactable = false;
        rig.Click(300f, 200f);
        Assert.Equal(SelectionState.Disabled, button.State);

        group.Interactable = true;
        // Moved off the button first, since a pointer left over it would show Highlighted and hide
        // the return to Normal.
        rig.MoveTo(1000f, 1000f);
        Assert.Equal(SelectionState.Normal, button.State);
        rig.Click(300f, 200f);

        // Only the second click counts; the one made while the group was disabled is dropped, not
        // kept for later.
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Its_looks_follow_hover_and_press_and_fade_in_real_time_even_while_the_game_is_paused()
    {
        var (rig, button, _) = Build();
        var colors = button.Colors;
        // Game time stands still from here on, so a fade that followed scaled time would never
        // finish.
        rig.Engine.Time.TimeScale = 0f;

        rig.MoveTo(300f, 200f);
        Assert.Equal(SelectionState.Highlighted, button.State);
        // The state changes at once but the tint lags behind it, which shows that a fade is
        // running.
        Assert.NotEqual(colors.Highlighted, button.TargetGraphic!.Tint);
        rig.Step(6);  // 0.1 s of real time
        Assert.Equal(colors.Highlighted, button.TargetGraphic.Tint);

        rig.Press();
        rig.MoveTo(900f, 900f);   // still held, but outside: no longer pressed
        Assert.Equal(SelectionState.Normal, button.State);
        rig.MoveTo(300f, 200f);
        // The button remembers that the press began on it, so coming back while still held shows
        // Pressed, not Highlighted.
        Assert.Equal(SelectionState.Pressed, button.State);
        rig.Step(6);
        Assert.Equal(colors.Pressed, button.TargetGraphic.Tint);
    }

    [Fact]
    public void An_input_script_clicks_a_button_by_name_through_the_real_input_layer()
    {
        var (rig, _, _) = Build();
        rig.Engine.InputSource = new ScriptedInput(rig.Engine, InputScript.Parse("3 click-ui Play"));

        // Five frames leave room for the press at frame 3 and for the release that completes the
        // click.
        rig.Step(5);

        Assert.Equal(1, _clicks);
    }
}
