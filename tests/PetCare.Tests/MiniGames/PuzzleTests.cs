/*
 * Plays the nine-piece puzzle with simulated pointer drags and checks the order of its events,
 * wrong drops, placement and the completion count. The constructor builds the puzzle with a single
 * picture, attaches the listeners and only then starts it. Place and Drag turn the factory's card
 * positions into window points and drive the rig's pointer from the tray to a target. Results are
 * read from the journal, the solved count and the pieces' own rectangles.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Events;
using PetCare.Game.MiniGames;
using PetCare.Platform.Core;
using PetCare.Platform.UI;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

/// <summary>The puzzle played with the pointer, one picture so the draw is known.</summary>
public sealed class PuzzleTests
{
    private readonly PuzzleManager _puzzle;
    private readonly UiRig _rig;
    /// <summary>
    /// Keeps events in the order they were raised, so a test can compare sequence as well as
    /// number.
    /// </summary>
    private readonly List<string> _journal = new();

    public PuzzleTests()
    {
        _rig = MiniGameRig.Start(canvas => PuzzleFactory.Build(canvas, [MiniGameArt.Garden]), out _puzzle);
        _puzzle.OnCorrect.AddConfigured(() => _journal.Add("correct"));
        _puzzle.OnComplete.AddConfigured(() => _journal.Add("complete"));
        _puzzle.StartPuzzle();
        _rig.Step();
    }

    /// <summary>
    /// Looks the piece up by name under the container's first child, the puzzle in play. Names
    /// count from 1, so index 0 is Piece1.
    /// </summary>
    private RectTransform Piece(int i) => (RectTransform)_puzzle.PuzzleContainer!.Transform.GetChild(0).Find($"Piece{i + 1}")!;

    private static Vector2 Window(Vector2 fromCard) => PuzzleFactory.WindowPoint(fromCard, 1920f, 1080f);

    /// <summary>
    /// Presses at the piece's tray spot and releases at a window point, with six moves between so
    /// that the drag sees intermediate positions.
    /// </summary>
    private void Drag(int piece, Vector2 to)
    {
        var from = Window(PuzzleFactory.TraySpots[piece]);
        _rig.MoveTo(from.X, from.Y);
        _rig.Press();
        _rig.DragTo(to.X, to.Y, steps: 6);
        _rig.Release();
    }

    private void Place(int piece) => Drag(piece, Window(PuzzleFactory.SlotSpot(piece)));

    [Fact]
    public void On_the_last_piece_the_completion_and_its_extra_event_come_before_that_piece_is_reported_correct()
    {
        var extra = new GameObject("Extra").AddComponent<ConditionalTriggerEvents>();
        extra.OnTriggerEvent.AddConfigured(() => _journal.Add("extra"));
        _puzzle.AddConditionalEvent(extra);

        for (var i = 0; i < 9; i++) Place(i);

        // The ninth piece adds three entries: completion first, then the conditional event, and
        // its own correct last.
        Assert.Equal([.. Enumerable.Repeat("correct", 8), "complete", "extra", "correct"], _journal);
        Assert.Equal(1, _rig.CountLog("puzzle Complete"));
    }

    [Fact]
    public void A_piece_dropped_on_another_slot_flies_back_and_its_own_slot_still_waits_for_it()
    {
        var start = Piece(0).Position;

        // Slot 8 belongs to the ninth piece, so it is a wrong target for piece 0.
        Drag(0, Window(PuzzleFactory.SlotSpot(8)));

        Assert.Equal(start, Piece(0).Position);
        Assert.Empty(_journal);
        Assert.Equal(0, _puzzle.solvedCount);
        Assert.True(Piece(0).GameObject.GetComponent<Dragger>()!.Enabled);

        // This drag starts at the tray again, so it only succeeds because the piece really went
        // back there.
        Place(0);
        Assert.Equal(["correct"], _journal);
    }

    [Fact]
    public void A_placed_piece_takes_its_slots_placement_keeps_it_back_under_its_puzzle_and_can_no_longer_be_dragged()
    {
        var puzzle = Piece(4).Parent;
        // The glow and its rectangle are read before the drop, because placing the piece switches
        // the glow off.
        var glow = Piece(4).GameObject.GetComponent<Dragger>()!.DropeZone!.glow!;
        var slotRect = UiLayout.WindowRect(glow.Transform, _rig.Engine.Screen)!.Value;

        Place(4);

        var piece = Piece(4);
        // Placing must not leave the piece under another parent, as the lookup by name searches
        // only the puzzle's children.
        Assert.Same(puzzle, piece.Parent);
        Assert.Equal(Vector3.One, piece.LocalScale);
        var placed = UiLayout.WindowRect(piece, _rig.Engine.Screen)!.Value;
        Assert.Equal(slotRect.Centre.X, placed.Centre.X, 2);
        Assert.Equal(slotRect.Centre.Y, placed.Centre.Y, 2);
        Assert.Equal(slotRect.Width, placed.Width, 2);
        Assert.False(piece.GameObject.GetComponent<Dragger>()!.Enabled);
        Assert.False(glow.GameObject.ActiveSelf);

        Drag(4, Window(PuzzleFactory.TraySpots[0]));
        Assert.Equal(placed.Centre.X, UiLayout.WindowRect(piece, _rig.Engine.Screen)!.Value.Centre.X, 2);
    }

    [Theory]
    [InlineData(8, 8)]     // more pieces than needed: done before the last is placed
    [InlineData(10, -1)]   // fewer pieces than needed: never done
    public void The_puzzle_completes_when_the_count_reaches_the_total_not_when_the_pieces_run_out(int total, int completesAfter)
    {
        _puzzle.TotalPuzzlePieces = total;
        var doneAfter = -1;
        // Stores the count at the moment of completion; -1 remains if it never comes. With a total
        // of 8 the result stays 8, so the ninth piece does not complete the puzzle a second time,
        // which would store 9.
        _puzzle.OnComplete.AddConfigured(() => doneAfter = _puzzle.solvedCount);

        for (var i = 0; i < 9; i++) Place(i);

        Assert.Equal(completesAfter, doneAfter);
    }
}
