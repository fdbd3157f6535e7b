/*
 * Checks that ActionKeyNavigation lets E press the focused button, using a canvas with a single
 * button whose taps are counted.
 */
using System.Numerics;
using PetCare.Game.MiniGames;
using PetCare.Platform.Input;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

public sealed class ActionKeyTests
{
    [Fact]
    public void E_taps_the_button_the_keys_focused_and_nothing_without_a_focus()
    {
        var taps = 0;
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var button = UiFactory.Button(UiFactory.Element("Tap", canvas.Transform, Vector2.Zero, new Vector2(500f, 500f), new Vector2(200f, 200f)), Color.White);
            button.OnClick.AddConfigured(() => taps++);
        });
        rig.Events.NavigationInputs.Add(new ActionKeyNavigation());

        rig.Tap(Key.E);
        Assert.Equal(0, taps);

        // Right only moves the focus onto the button and does not tap it. Both counted taps
        // therefore come from the two presses of E.
        rig.Tap(Key.Right);
        rig.Tap(Key.E);
        rig.Tap(Key.E);
        Assert.Equal(2, taps);
    }
}
