/*
 * Checks which object receives each pointer event and in what order, from hit testing through
 * hover, click, drag and drop. Panel builds raycastable squares whose PointerProbe components all
 * write into _journal, so one list shows the sequence across objects. A test builds its scene in
 * UiRig.Start, moves, presses and releases the pointer through the rig, and then compares the
 * journal. Overlaps, groups and disabled raycast targets are arranged so that a wrong routing rule
 * would put another name in it.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

/// <summary>Which object hears the pointer, and in what order, through the engine's event system.</summary>
public sealed class PointerRoutingTests
{
    /// <summary>
    /// A new list for each test case, since xUnit creates the class anew each time.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>A panel with a probe, an image, and optionally a group; positions are window pixels at 1920×1080.</summary>
    private RectTransform Panel(string name, Transform parent, float x, float y, float size = 200f, bool probe = true)
    {
        // The anchor and the pivot are both the top-left corner, so x and y are where the square
        // starts.
        var rect = UiFactory.Element(name, parent, Vector2.Zero, new Vector2(x, y), new Vector2(size, size));
        UiFactory.Panel(rect, Color.White);
        // Without a probe the panel can still be hit by the pointer but writes nothing.
        if (probe) rect.GameObject.AddComponent<PointerProbe>().Journal = _journal;
        return rect;
    }

    /// <summary>
    /// Leaves out the enter events that moving onto a panel writes before the press.
    /// </summary>
    private List<string> Downs() => _journal.Where(e => e.EndsWith(":down", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(150f, 150f, "Later sibling:down")]      // overlap of two siblings: the later one is drawn on top
    [InlineData(60f, 60f, "Earlier sibling:down")]
    [InlineData(520f, 520f, "Parent:down")]            // the child has no handler, so its parent takes it
    [InlineData(850f, 850f, "High canvas:down")]       // a higher sort order wins though it was built first
    public void The_press_goes_to_the_top_most_receiver(float x, float y, string expected)
    {
        var rig = UiRig.Start(() =>
        {
            var high = UiFactory.Canvas("High", sortOrder: 5);
            Panel("High canvas", high.Transform, 800f, 800f);
            var low = UiFactory.Canvas("Low");
            Panel("Earlier sibling", low.Transform, 0f, 0f);
            Panel("Later sibling", low.Transform, 100f, 100f);
            var parent = Panel("Parent", low.Transform, 400f, 400f);
            // Covers (500, 500) to (550, 550), so the press at (520, 520) hits it first. It has an
            // image but no probe, and the event climbs to Parent.
            var child = UiFactory.Element("Child", parent, Vector2.Zero, new Vector2(100f, 100f), new Vector2(50f, 50f));
            UiFactory.Panel(child, Color.Black);
            // Same square as High canvas and built later, so it would win if build order counted
            // across canvases.
            Panel("Under high", low.Transform, 800f, 800f);
        });

        rig.MoveTo(x, y);
        rig.Press();

        Assert.Equal([expected], Downs());
    }

    [Theory]
    [InlineData(false, true, "Below:down")]    // a group that lets rays through
    [InlineData(true, false, "Below:down")]    // a graphic that is not a raycast target
    [InlineData(true, true, "Above:down")]
    public void Groups_that_let_rays_pass_and_non_targets_leave_the_press_to_what_is_below(bool groupBlocks, bool raycastTarget, string expected)
    {
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            Panel("Below", canvas.Transform, 0f, 0f);
            var holder = UiFactory.Element("Holder", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(200f, 200f));
            // The alpha of 0 shows that an invisible group still takes the press: with both flags
            // true, Above receives it.
            var group = UiFactory.Group(holder, alpha: 0f);
            group.BlocksRaycasts = groupBlocks;
            var above = Panel("Above", holder, 0f, 0f);
            above.GameObject.GetComponent<Image>()!.RaycastTarget = raycastTarget;
        });

        rig.MoveTo(100f, 100f);
        rig.Press();

        Assert.Equal([expected], Downs());
    }

    [Fact]
    public void Enter_and_exit_come_in_pairs_as_the_pointer_moves_and_a_child_keeps_its_parent_hovered()
    {
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var a = Panel("A", canvas.Transform, 0f, 0f);
            Panel("Inner", a, 50f, 50f, size: 50f);
            Panel("B", canvas.Transform, 300f, 0f);
        });

        rig.MoveTo(10f, 10f);      // A
        rig.MoveTo(60f, 60f);      // A's child: A stays hovered
        rig.MoveTo(20f, 20f);      // back to A
        rig.MoveTo(350f, 50f);     // B
        rig.MoveTo(1000f, 1000f);  // nothing

        // Moving onto Inner adds no A:exit, and moving back adds no second A:enter. On leaving for
        // B, A's exit comes before B's enter.
        Assert.Equal(["A:enter", "Inner:enter", "Inner:exit", "A:exit", "B:enter", "B:exit"], _journal);
    }

    [Theory]
    [InlineData(50f, 50f, true)]     // released where it was pressed
    [InlineData(350f, 50f, false)]   // released over another receiver
    [InlineData(900f, 900f, false)]  // released over nothing
    public void A_click_needs_the_release_over_the_object_that_took_the_press(float releaseX, float releaseY, bool clicked)
    {
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            Panel("A", canvas.Transform, 0f, 0f);
            Panel("B", canvas.Transform, 300f, 0f);
        });

        rig.MoveTo(50f, 50f);
        rig.Press();
        // Leaving the object while the button is held does not cancel the click by itself: in the
        // first case the pointer comes back and the click still counts.
        rig.MoveTo(900f, 900f);
        rig.MoveTo(releaseX, releaseY);
        rig.Release();

        Assert.Equal(clicked, _journal.Contains("A:click"));
        Assert.DoesNotContain("B:click", _journal);
        // The release goes to the object that took the press, wherever the pointer is by then.
        Assert.Contains("A:up", _journal);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_ends_with_the_drop_before_the_end_of_the_drag()
    {
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            Panel("Slot", canvas.Transform, 600f, 0f);
            var piece = Panel("Piece", canvas.Transform, 0f, 0f);
            // The group is added only so that the test can switch off its raycasts during the
            // drag.
            UiFactory.Group(piece);
        });
        var piece = GameObject.Find("Piece")!;

        rig.MoveTo(100f, 100f);
        rig.Press();
        rig.MoveTo(109f, 100f);   // 9 px: under the 10 px threshold
        Assert.DoesNotContain("Piece:begin-drag", _journal);

        // Exactly 10 px from the press is enough to begin, and the first drag event comes in the
        // same frame.
        rig.MoveTo(110f, 100f);
        piece.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;   // so the slot under the pointer can take the drop
        rig.Step();               // held still: no drag event
        rig.MoveTo(700f, 100f);
        rig.Release();

        // The still frame adds Piece:exit and Slot:enter, because Piece no longer blocks the ray
        // and Slot does not reach (110, 100) until the next move.
        Assert.Equal(
            ["Piece:enter", "Piece:down", "Piece:begin-drag", "Piece:drag", "Piece:exit", "Slot:enter", "Piece:drag", "Piece:up", "Slot:drop", "Piece:end-drag"],
            _journal);
    }

    [Fact]
    public void A_handler_disabled_by_the_drop_hears_no_end_of_the_drag()
    {
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            Panel("Slot", canvas.Transform, 600f, 0f);
            UiFactory.Group(Panel("Piece", canvas.Transform, 0f, 0f));
        });
        var piece = GameObject.Find("Piece")!;
        // The drop handler runs between the release and the end of the drag, so disabling the
        // dragged probe here takes it out just before its last event is due.
        GameObject.Find("Slot")!.GetComponent<PointerProbe>()!.OnDropped = data => data.PointerDrag!.GetComponent<PointerProbe>()!.Enabled = false;

        rig.MoveTo(100f, 100f);
        rig.Press();
        // Piece must let rays through, or it would cover Slot and take the hit itself at the
        // release.
        piece.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        rig.DragTo(700f, 100f, steps: 3);
        rig.Release();

        Assert.Contains("Slot:drop", _journal);
        Assert.DoesNotContain("Piece:end-drag", _journal);
    }

    [Fact]
    public void Dragging_a_parent_takes_the_press_from_a_button_inside_it_and_cancels_its_click()
    {
        var clicks = 0;
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var list = Panel("List", canvas.Transform, 0f, 0f, size: 600f);
            var button = UiFactory.Button(UiFactory.Element("Item", list, Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 100f)), Color.White);
            // The button reacts to the press but not to drags, so the drag goes to List, the
            // nearest parent with drag handlers.
            button.OnClick.AddListener(() => clicks++);
        });

        rig.MoveTo(150f, 150f);
        rig.Press();
        // The path stays inside the button, which covers (100, 100) to (300, 200), and returns to
        // its start. So only the drag, not the place of release, can cancel the click.
        rig.DragTo(150f, 190f, steps: 2);
        rig.MoveTo(150f, 150f);
        rig.Release();

        Assert.Equal(0, clicks);
        Assert.Contains("List:begin-drag", _journal);
        // The button has given up the press but is still under the pointer, so it is shown as
        // hovered.
        Assert.Equal(SelectionState.Highlighted, GameObject.Find("Item")!.GetComponent<Button>()!.State);
    }

    [Theory]
    [InlineData(100f, 100f, 0, true)]
    [InlineData(100f, 100f, -1, true)]
    [InlineData(100f, 100f, 3, false)]      // no such pointer
    [InlineData(350f, 100f, 0, false)]      // over a label that is not a raycast target
    [InlineData(1500f, 900f, 0, false)]     // over the bare canvas
    public void The_pointer_is_over_the_UI_only_above_a_raycast_target(float x, float y, int pointerId, bool over)
    {
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            // No probe is needed, because the query depends on what the ray hits and not on
            // whether anything handles events.
            Panel("Panel", canvas.Transform, 0f, 0f, probe: false);
            UiFactory.Label(UiFactory.Element("Label", canvas.Transform, Vector2.Zero, new Vector2(300f, 0f), new Vector2(200f, 200f)), "text", 30f, Color.Black);
        });

        rig.MoveTo(x, y);

        Assert.Equal(over, rig.Events.IsPointerOverUI(pointerId));
    }

    [Fact]
    public void A_hovered_object_that_is_destroyed_hears_nothing_more_and_the_next_one_is_entered()
    {
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            Panel("Doomed", canvas.Transform, 0f, 0f);
            // Covers Doomed exactly and is built later, so it is on top and is entered first.
            Panel("Next", canvas.Transform, 0f, 0f);
        });
        rig.MoveTo(50f, 50f);
        GameObject.Destroy(GameObject.Find("Next"));
        rig.Step();

        rig.Step();

        // There is no Next:exit, since the destroyed object hears nothing more, and Doomed is
        // entered only once over the two steps.
        Assert.Equal(["Next:enter", "Doomed:enter"], _journal);
        // An exception in a callback could be logged instead of failing the test, so the log is
        // checked too.
        Assert.DoesNotContain(rig.Engine.LogBook.All, line => line.Level == LogLevel.Error);
    }
}
