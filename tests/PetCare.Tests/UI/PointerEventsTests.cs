/*
 * Checks that a PointerEvents component relays pointer events to listeners attached in the scene,
 * in order, and sends a drag only on frames in which the pointer moved.
 */
using System.Numerics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class PointerEventsTests
{
    [Fact]
    public void A_scene_wired_relay_forwards_one_drag_event_per_moving_frame()
    {
        var journal = new List<string>();
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var wound = UiFactory.Element("Wound", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(800f, 800f));
            UiFactory.Panel(wound, Color.White);
            var relay = wound.GameObject.AddComponent<PointerEvents>();
            relay.Down.AddConfigured(() => journal.Add("down"));
            relay.BeginDrag.AddConfigured(() => journal.Add("begin"));
            // Current is read inside the callback, so each entry holds the position of the event
            // being relayed.
            relay.Drag.AddConfigured(() => journal.Add($"drag at {relay.Current!.Position.X}"));
            relay.Up.AddConfigured(() => journal.Add("up"));
        });

        rig.MoveTo(100f, 100f);
        rig.Press();
        // Three steps of 20 pixels stop at 120, 140 and 160. The first already begins the drag and
        // reports a drag at 120.
        rig.DragTo(160f, 100f, steps: 3);
        rig.Step();   // held still
        rig.Release();

        Assert.Equal(["down", "begin", "drag at 120", "drag at 140", "drag at 160", "up"], journal);
    }
}
