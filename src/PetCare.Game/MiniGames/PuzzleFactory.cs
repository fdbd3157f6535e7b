/*
 * Builds a puzzle around one shared index from 0 to 8: slot i, piece i and tray spot i belong
 * together. Build puts the PuzzleManager on the card's parent and makes the slots before the
 * pieces, because each piece is handed its slot as it is created. Puzzles and preview sprites both
 * follow the order of the pictures, so the manager can pick a matching pair with one number.
 * SlotSpot and TraySpots measure from the card's centre, and WindowPoint turns such a spot into
 * window coordinates.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Builds the picture puzzle: a 3 × 3 board of slots, one prepared puzzle per picture (each cut
/// into nine pieces lying in the tray at the same spots), and the preview of the chosen picture.
/// </summary>
public static class PuzzleFactory
{
    /// <summary>
    /// Slots and unscaled pieces share this size, so a piece at full scale covers its slot exactly.
    /// </summary>
    public const float SlotSize = 200f;
    public const float PieceScale = 0.7f;
    public static readonly Vector2 BoardCentre = new(-330f, 60f);

    /// <summary>
    /// The tray cell of each piece. Each number from 0 to 8 must appear once, or two pieces would
    /// share a cell. Keep it above TraySpots: static fields are initialised in textual order, and
    /// Tray reads this one.
    /// </summary>
    private static readonly int[] Shuffle = [4, 8, 0, 6, 2, 7, 1, 5, 3];

    /// <summary>Where piece i lies in the tray, from the card's centre: shuffled, so neighbours are apart.</summary>
    public static readonly Vector2[] TraySpots = Tray();

    public static PuzzleManager Build(Transform parent, IReadOnlyList<Sprite> pictures)
    {
        var card = PanelKit.Card("Picture Puzzle", parent, MiniGameArt.Sun.WithAlpha(0.3f));
        PanelKit.Instruction(card, "Drag each piece onto its place");
        var manager = card.Parent!.GameObject.AddComponent<PuzzleManager>();
        manager.Draging = true;

        var board = UiFactory.Element("Board", card, PanelKit.Centre, BoardCentre, new Vector2(3 * SlotSize + 40f, 3 * SlotSize + 40f), PanelKit.Centre);
        UiFactory.Panel(board, MiniGameArt.Ink.WithAlpha(0.1f), cornerRadius: 30f).RaycastTarget = false;
        var slots = new Droper[9];
        for (var i = 0; i < 9; i++) slots[i] = Slot(board, i, manager);

        var previewFrame = UiFactory.Element("Preview Frame", card, PanelKit.Centre, new Vector2(600f, -200f), new Vector2(180f, 180f), PanelKit.Centre);
        UiFactory.Panel(previewFrame, Color.White, cornerRadius: 20f).RaycastTarget = false;
        manager.ViewImage = PanelKit.Picture("Preview", previewFrame, Vector2.Zero, new Vector2(160f, 160f), pictures[0]);

        var container = UiFactory.Stretched("Puzzles", card);
        manager.PuzzleContainer = container.GameObject;
        manager.PreviewSprite = [.. pictures];
        foreach (var picture in pictures) Puzzle(container, picture, slots);
        return manager;
    }

    /// <summary>The window point (y down) of a spot given from the card's centre, for a window of that size.</summary>
    public static Vector2 WindowPoint(Vector2 fromCardCentre, float windowWidth, float windowHeight)
    {
        // The smaller ratio is used, so the layout fits both ways. The card's centre lies 40
        // reference units below the window's middle, which is 40 pixels at scale 1.
        var scale = Math.Min(windowWidth / Canvas.ReferenceSize.X, windowHeight / Canvas.ReferenceSize.Y);
        var card = new Vector2(windowWidth / 2f, windowHeight / 2f + 40f * scale);
        return card + fromCardCentre * scale;
    }

    /// <summary>
    /// Slots run row by row: 0 is at (-530, -140), 4 at the board's centre and 8 at (-130, 260).
    /// </summary>
    public static Vector2 SlotSpot(int i) => BoardCentre + new Vector2((i % 3 - 1) * SlotSize, (i / 3 - 1) * SlotSize);

    private static Droper Slot(Transform board, int i, PuzzleManager manager)
    {
        var rect = UiFactory.Element($"Slot{i + 1}", board, PanelKit.Centre, SlotSpot(i) - BoardCentre, new Vector2(SlotSize, SlotSize), PanelKit.Centre);
        var face = UiFactory.Panel(rect, Color.White.WithAlpha(0.6f), cornerRadius: 8f);
        face.OutlineWidth = 2f;
        face.OutlineColor = MiniGameArt.Ink.WithAlpha(0.2f);
        var glowRect = UiFactory.Element("Glow", rect, PanelKit.Centre, Vector2.Zero, new Vector2(SlotSize, SlotSize), PanelKit.Centre);
        var glow = UiFactory.Picture(glowRect, MiniGameArt.Frame, Color.White, preserveAspect: false);
        glow.RaycastTarget = false;
        glowRect.GameObject.SetActive(false);
        var slot = rect.GameObject.AddComponent<Droper>();
        slot.manager = manager;
        slot.glow = glow;
        return slot;
    }

    private static void Puzzle(Transform container, Sprite picture, Droper[] slots)
    {
        var puzzle = UiFactory.Stretched(picture.Name, container);
        // The pieces must come in the same row-by-row order as SlotSpot, because piece i is tied
        // to slot i below.
        var pieces = MiniGameArt.NinePieces(picture);
        for (var i = 0; i < 9; i++)
        {
            var rect = UiFactory.Element($"Piece{i + 1}", puzzle, PanelKit.Centre, TraySpots[i], new Vector2(SlotSize, SlotSize), PanelKit.Centre);
            rect.LocalScale = new Vector3(PieceScale, PieceScale, 1f);
            var image = UiFactory.Picture(rect, pieces[i], Color.White, preserveAspect: false);
            image.OutlineWidth = 3f;
            image.OutlineColor = Color.White;
            UiFactory.Group(rect);
            rect.GameObject.AddComponent<Dragger>().DropeZone = slots[i];
        }
    }

    private static Vector2[] Tray()
    {
        var spots = new Vector2[9];
        for (var i = 0; i < 9; i++)
        {
            var at = Shuffle[i];
            // A fixed shift of -10 to 10 on each axis, the same on every run. Piece 0 has cell 4,
            // so it shifts by (-9, -8) and lies at (281, 92). Cells are 160 apart and a tray piece
            // is 140 wide, so opposite shifts still cause no overlap.
            var wobble = new Vector2((at * 37 % 21) - 10f, (at * 53 % 21) - 10f);
            spots[i] = new Vector2(130f + at % 3 * 160f, -60f + at / 3 * 160f) + wobble;
        }
        return spots;
    }
}
