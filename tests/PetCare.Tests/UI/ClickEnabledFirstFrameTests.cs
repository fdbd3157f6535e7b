/*
 * Checks the order of lifecycle callbacks on a panel that starts inactive and is activated from
 * inside a button's click handler.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using PetCare.Tests.Support;

namespace PetCare.Tests.UI;

public sealed class ClickEnabledFirstFrameTests
{
    [Fact]
    public void A_panel_opened_by_a_click_has_its_first_frame_before_its_first_per_frame_callback()
    {
        var calls = new List<string>();
        GameObject panel = null!;
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            panel = new GameObject("Panel", canvas.Transform);
            Probe.On(panel, calls);
            panel.SetActive(false);
            var open = UiFactory.Button(UiFactory.Element("Open", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(200f, 100f)), Color.White);
            open.OnClick.AddConfigured(() => panel.SetActive(true));
        });

        // The button covers (0, 0) to (200, 100), so this hits its centre.
        rig.Click(100f, 50f);

        // Only the first four entries are compared, because later frames can add more to the list.
        Assert.Equal(["Panel:Wake", "Panel:Enabled", "Panel:FirstFrame", "Panel:Frame"], calls.Take(4));
    }
}
