/*
 * Supplies the mini-games' pictures as lists of vector shapes in design boxes of various sizes,
 * painted in list order with y growing downward. Most are fixed fields built when the class is
 * first used; the colours they share must stay above them, since static fields are initialised in
 * the order they are written. Parrot pictures are made on request by ParrotIn and kept in a
 * dictionary under a lock. NinePieces derives puzzle tiles from a finished picture by shifting its
 * shapes with Moved, and the four arrows are one outline rotated by Turn.
 */
using System.Numerics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Art;

/// <summary>
/// The pictures of the care mini-games, drawn as vector shapes: the wound and the vet's tools,
/// the puzzle pictures, the trick arrows, the monkey and its banana, the drying tool and the wet
/// spot. Pictures in full colour are shown with a white tint.
/// </summary>
public static class MiniGameArt
{
    /// <summary>
    /// Public colours come first and the private ones follow; several pictures share each of Ink,
    /// Leaf, Sun and Fur, so changing one of those recolours them together.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#24324a");
    public static readonly Color Paper = Color.FromHex("#fdf6e8");
    public static readonly Color Leaf = Color.FromHex("#3fa34d");
    public static readonly Color Sky = Color.FromHex("#29a8ab");
    public static readonly Color Sun = Color.FromHex("#ffc914");
    public static readonly Color Berry = Color.FromHex("#e4572e");
    public static readonly Color Plum = Color.FromHex("#7b4bb3");

    private static readonly Color Blood = Color.FromHex("#b3202a");
    private static readonly Color Clot = Color.FromHex("#6e0f16");
    private static readonly Color Raw = Color.FromHex("#e8737a");
    private static readonly Color Fur = Color.FromHex("#8a5a32");
    private static readonly Color Face = Color.FromHex("#f1d1a6");
    private static readonly Color Water = Color.FromHex("#4aa8ff");

    /// <summary>The open cut with its dark clots, 400 × 160.</summary>
    public static readonly Sprite WoundClots = new("wound-clots", new(400, 160),
    [
        .. Gash(Blood),
        new SpriteCircle(new(120, 78), 22) { Color = Clot },
        new SpriteCircle(new(170, 90), 17) { Color = Clot },
        new SpriteCircle(new(215, 70), 25) { Color = Clot },
        new SpriteCircle(new(265, 88), 18) { Color = Clot },
        new SpriteCircle(new(300, 76), 14) { Color = Clot },
        new SpriteCircle(new(205, 62), 8) { Color = Color.FromHex("#9a1d26") },
    ]);

    /// <summary>The cleaned cut, ready for the antiseptic, 400 × 160.</summary>
    public static readonly Sprite WoundClean = new("wound-clean", new(400, 160),
    [
        .. Gash(Raw),
        new SpriteStroke([new(80, 80), new(200, 74), new(320, 80)], 6) { Color = Blood },
    ]);

    /// <summary>
    /// Two mirrored strokes cross at the centre, (30, 60). Their ends stay 12 from the sides and 14
    /// from top and bottom, which leaves room for the stroke's width of 9.
    /// </summary>
    public static readonly Sprite Stitch = new("stitch", new(60, 120),
    [
        new SpriteStroke([new(12, 14), new(48, 106)], 9) { Color = Ink },
        new SpriteStroke([new(48, 14), new(12, 106)], 9) { Color = Ink },
    ]);

    /// <summary>
    /// The stick is painted first so that the puffs hide its upper end at (60, 60). The puffs name
    /// no colour and keep the shape's default.
    /// </summary>
    public static readonly Sprite CottonPad = new("cotton-pad", new(120, 120),
    [
        new SpriteStroke([new(60, 60), new(108, 112)], 12) { Color = Color.FromHex("#c9d6e3") },
        new SpriteCircle(new(48, 48), 30),
        new SpriteCircle(new(70, 40), 26),
        new SpriteCircle(new(66, 64), 26),
        new SpriteCircle(new(40, 66), 22),
        new SpriteCircle(new(56, 52), 10) { Color = Color.FromHex("#e7eef6") },
    ]);

    /// <summary>
    /// The neck reaches 2 units into the bottle, so no seam shows. Both bars of the cross measure
    /// 38 by 12 and are centred on (50, 95), which is also the centre of the label.
    /// </summary>
    public static readonly Sprite Antiseptic = new("antiseptic", new(100, 160),
    [
        new SpriteBox(new UiRect(36, 6, 28, 30), 6) { Color = Color.FromHex("#f4f4f4") },
        new SpriteBox(new UiRect(14, 34, 72, 120), 18) { Color = Color.FromHex("#8c3b12") },
        new SpriteBox(new UiRect(20, 70, 60, 50), 8) { Color = Paper },
        new SpriteBox(new UiRect(44, 76, 12, 38), 2) { Color = Berry },
        new SpriteBox(new UiRect(31, 89, 38, 12), 2) { Color = Berry },
        new SpriteBox(new UiRect(22, 42, 10, 24), 5) { Color = Color.FromHex("#c06a3c") },
    ]);

    /// <summary>
    /// The thread lies underneath. The shaft, the bright tip and the eye share the line x + y =
    /// 160, so moving one of them means moving the others along it.
    /// </summary>
    public static readonly Sprite Needle = new("needle", new(160, 160),
    [
        new SpriteStroke([new(30, 130), new(60, 100), new(50, 70), new(80, 50)], 4) { Color = Plum },
        new SpriteStroke([new(40, 120), new(140, 20)], 9) { Color = Color.FromHex("#9aa7b4") },
        new SpriteStroke([new(120, 40), new(140, 20)], 5) { Color = Color.FromHex("#e8eef3") },
        new SpriteRing(new(44, 116), 3, 9) { Color = Color.FromHex("#6b7785") },
    ]);

    /// <summary>
    /// The lines between the fingers are painted in the disc's own green, which makes them look
    /// like gaps in the white fist. They must follow the fist and keep the same colour as the disc.
    /// </summary>
    public static readonly Sprite ThumbsUp = new("thumbs-up", new(140, 140),
    [
        new SpriteCircle(new(70, 70), 68) { Color = Leaf },
        new SpriteBox(new UiRect(30, 64, 22, 50), 6) { Color = Color.White },
        new SpriteBox(new UiRect(56, 62, 52, 52), 14) { Color = Color.White },
        new SpriteStroke([new(66, 66), new(74, 30)], 20) { Color = Color.White },
        new SpriteStroke([new(62, 80), new(104, 80)], 3) { Color = Leaf },
        new SpriteStroke([new(62, 96), new(104, 96)], 3) { Color = Leaf },
    ]);

    /// <summary>A rounded square outline, for a highlight around a slot.</summary>
    public static readonly Sprite Frame = new("frame", new(100, 100),
        [new SpriteStroke([new(6, 6), new(94, 6), new(94, 94), new(6, 94), new(6, 6)], 8)]);

    /// <summary>
    /// The outer radius of 46 leaves 4 units free at each edge of the box. With no colour given,
    /// the ring keeps the shape's default.
    /// </summary>
    public static readonly Sprite Ring = new("ring", new(100, 100), [new SpriteRing(new(50, 50), 36, 46)]);

    /// <summary>A sunny garden with a parrot on a branch, 300 × 300.</summary>
    public static readonly Sprite Garden = new("garden", new(300, 300),
    [
        new SpriteBox(new UiRect(0, 0, 300, 300)) { Color = Color.FromHex("#8fd3ff") },
        new SpriteCircle(new(240, 60), 34) { Color = Sun },
        new SpriteRing(new(240, 60), 40, 46) { Color = Sun.WithAlpha(0.6f) },
        new SpriteCircle(new(60, 250), 130) { Color = Color.FromHex("#6cc36a") },
        new SpriteCircle(new(260, 280), 120) { Color = Leaf },
        new SpriteBox(new UiRect(0, 250, 300, 50)) { Color = Color.FromHex("#4f9a45") },
        new SpriteBox(new UiRect(52, 120, 20, 140), 6) { Color = Fur },
        new SpriteCircle(new(62, 100), 48) { Color = Color.FromHex("#2f8a3c") },
        new SpriteCircle(new(30, 120), 30) { Color = Color.FromHex("#2f8a3c") },
        new SpriteStroke([new(70, 170), new(200, 160)], 10) { Color = Fur },
        new SpriteCircle(new(160, 128), 26) { Color = Berry },
        new SpriteCircle(new(178, 108), 17) { Color = Berry },
        new SpriteFan([new(190, 104), new(206, 112), new(190, 118)]) { Color = Sun },
        new SpriteCircle(new(182, 104), 4) { Color = Ink },
        new SpriteFan([new(140, 140), new(120, 196), new(150, 150)]) { Color = Sky },
        new SpriteCircle(new(100, 40), 18) { Color = Color.White },
        new SpriteCircle(new(124, 36), 22) { Color = Color.White },
        new SpriteCircle(new(146, 44), 16) { Color = Color.White },
    ]);

    /// <summary>A moonlit house, 300 × 300.</summary>
    public static readonly Sprite NightHouse = new("night-house", new(300, 300),
    [
        new SpriteBox(new UiRect(0, 0, 300, 300)) { Color = Color.FromHex("#253a6e") },
        new SpriteCircle(new(70, 70), 36) { Color = Color.FromHex("#fff3c4") },
        new SpriteCircle(new(86, 60), 30) { Color = Color.FromHex("#253a6e") },
        new SpriteCircle(new(200, 40), 4) { Color = Color.White },
        new SpriteCircle(new(250, 90), 3) { Color = Color.White },
        new SpriteCircle(new(150, 70), 3) { Color = Color.White },
        new SpriteBox(new UiRect(0, 240, 300, 60)) { Color = Color.FromHex("#2d6a3e") },
        new SpriteBox(new UiRect(90, 150, 140, 110)) { Color = Color.FromHex("#f4efe4") },
        new SpriteFan([new(70, 156), new(160, 90), new(250, 156)]) { Color = Berry },
        new SpriteBox(new UiRect(110, 175, 36, 36), 4) { Color = Sun },
        new SpriteBox(new UiRect(172, 190, 34, 70), 4) { Color = Fur },
    ]);

    /// <summary>
    /// The pet parrot sitting, seen from the side, 240 × 300, in the colours of a look, so the
    /// card's parrot is the one the player chose; one picture per look, made when first asked for.
    /// </summary>
    public static Sprite ParrotIn(ParrotLook look)
    {
        // The lookup, the drawing and the storing happen under one lock, so two threads asking for
        // the same look get the same sprite and it is drawn once.
        lock (Parrots)
        {
            // The look's name is the only key: a later look with the same name gets the first
            // one's picture, whatever its colours, so names must be unique. If the drawing throws,
            // nothing is stored and the next call tries again.
            if (!Parrots.TryGetValue(look.Name, out var picture)) Parrots[look.Name] = picture = SittingParrot(look);
            return picture;
        }
    }

    /// <summary>Every look's parrot picture has a name that starts so.</summary>
    public const string ParrotName = "parrot";

    /// <summary>
    /// Painted as a circle 4 units larger in radius behind both the body (74 against 70) and the
    /// head (60 against 56).
    /// </summary>
    private static readonly Color Rim = Color.FromHex("#d8cfbf");

    /// <summary>
    /// Finished pictures by look name, compared exactly, with upper and lower case distinct. Only
    /// ParrotIn touches it, under the lock, and entries are never removed, so it grows by one
    /// sprite per look name.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Parrots = new(StringComparer.Ordinal);

    /// <summary>
    /// Lists the shapes from back to front: tail, body, wing, crest, head, face and legs. The
    /// colours come from the look, apart from the shared rim, eye and leg colours. It makes a new
    /// sprite on every call; ParrotIn does the caching.
    /// </summary>
    private static Sprite SittingParrot(ParrotLook look)
    {
        var shapes = new List<SpriteShape>
        {
            new SpriteFan([new(110, 200), new(70, 296), new(100, 300), new(140, 210)]) { Color = look.Tail },
            new SpriteFan([new(120, 200), new(112, 298), new(136, 296), new(150, 206)]) { Color = look.Belly },
            // A soft rim, so a white parrot still stands out on the card's paper.
            new SpriteCircle(new(124, 170), 74) { Color = Rim },
            new SpriteCircle(new(124, 170), 70) { Color = look.Body },
            new SpriteCircle(new(134, 190), 42) { Color = look.Belly },
            new SpriteFan([new(70, 140), new(150, 150), new(120, 240), new(64, 214)]) { Color = look.Wing },
            new SpriteFan([new(74, 176), new(140, 178), new(118, 230), new(70, 214)]) { Color = look.WingTip },
        };
        // Has to be added before the head. The crest's three lower points lie within the head's
        // radius of 56 around (150, 86), so the head hides them and only the two spikes, reaching
        // up to y = 4 and 2, stand out.
        if (look.HasCrest) shapes.Add(new SpriteFan([new(118, 46), new(126, 4), new(146, 34), new(162, 2), new(168, 40)]) { Color = look.Crest });
        // The head goes over the crest and the top of the body. The legs start at y = 236, just
        // inside the body's lower edge at 240, so they appear attached.
        shapes.AddRange(
        [
            new SpriteCircle(new(150, 86), 60) { Color = Rim },
            new SpriteCircle(new(150, 86), 56) { Color = look.Head },
            new SpriteCircle(new(170, 78), 20) { Color = Color.White },
            new SpriteCircle(new(174, 78), 9) { Color = Ink },
            new SpriteFan([new(196, 72), new(236, 96), new(206, 126), new(194, 100)]) { Color = ParrotModel.BeakOf(look) },
            new SpriteFan([new(196, 104), new(214, 112), new(200, 126)]) { Color = Ink },
            new SpriteStroke([new(110, 236), new(104, 262)], 8) { Color = Color.FromHex("#6b7785") },
            new SpriteStroke([new(140, 236), new(146, 262)], 8) { Color = Color.FromHex("#6b7785") },
        ]);
        // The invariant lower-casing gives the same sprite name under every system language, and
        // the prefix keeps the promise made by ParrotName.
        return new Sprite($"{ParrotName}-{look.Name.ToLowerInvariant()}", new(240, 300), shapes);
    }

    /// <summary>
    /// Takes 0 for right, 1 for left, 2 for up and 3 for down; any other number throws an
    /// IndexOutOfRangeException.
    /// </summary>
    public static Sprite ArrowPointing(int direction) => Arrows[direction];

    /// <summary>Right, left, up, down, in the order the tricks game numbers them.</summary>
    private static readonly Sprite[] Arrows = [Arrow("right", 0f), Arrow("left", MathF.PI), Arrow("up", -MathF.PI / 2f), Arrow("down", MathF.PI / 2f)];

    /// <summary>
    /// The knob reaches down to y = 14, 2 units into the face, whose top is at 12. The ring and
    /// both hands use the face's centre, (50, 54), so they have to move with it.
    /// </summary>
    public static readonly Sprite Clock = new("clock", new(100, 100),
    [
        new SpriteCircle(new(50, 54), 42),
        new SpriteBox(new UiRect(40, 2, 20, 12), 4),
        new SpriteRing(new(50, 54), 32, 36) { Color = Ink },
        new SpriteStroke([new(50, 54), new(50, 30)], 6) { Color = Ink },
        new SpriteStroke([new(50, 54), new(66, 62)], 6) { Color = Ink },
    ]);

    /// <summary>
    /// The body is a single bent stroke 26 wide. A thin pale stroke follows its inner side as a
    /// shine, and the stalk and the dark end go on last.
    /// </summary>
    public static readonly Sprite Banana = new("banana", new(120, 120),
    [
        new SpriteStroke([new(20, 40), new(34, 78), new(64, 96), new(100, 94)], 26) { Color = Color.FromHex("#f7d63b") },
        new SpriteStroke([new(30, 48), new(42, 76), new(66, 88)], 6) { Color = Color.FromHex("#fff2a0") },
        new SpriteStroke([new(16, 36), new(22, 26)], 8) { Color = Fur },
        new SpriteCircle(new(102, 94), 6) { Color = Fur },
    ]);

    /// <summary>
    /// The ears come first, so the head, which spans x = 24 to 176, covers their inner halves. The
    /// muzzle and eye patches are three overlapping circles of one colour that merge into a face.
    /// The smile is a ring cut from 110 to 250 degrees; with 0 pointing up, that is an arc centred
    /// on the bottom.
    /// </summary>
    public static readonly Sprite MonkeyHead = new("monkey-head", new(200, 180),
    [
        new SpriteCircle(new(26, 86), 24) { Color = Fur },
        new SpriteCircle(new(174, 86), 24) { Color = Fur },
        new SpriteCircle(new(26, 86), 13) { Color = Face },
        new SpriteCircle(new(174, 86), 13) { Color = Face },
        new SpriteCircle(new(100, 90), 76) { Color = Fur },
        new SpriteCircle(new(78, 80), 30) { Color = Face },
        new SpriteCircle(new(122, 80), 30) { Color = Face },
        new SpriteCircle(new(100, 122), 40) { Color = Face },
        new SpriteCircle(new(80, 78), 9) { Color = Ink },
        new SpriteCircle(new(120, 78), 9) { Color = Ink },
        new SpriteCircle(new(83, 75), 3) { Color = Color.White },
        new SpriteCircle(new(123, 75), 3) { Color = Color.White },
        new SpriteCircle(new(92, 108), 4) { Color = Fur },
        new SpriteCircle(new(108, 108), 4) { Color = Fur },
        new SpriteRing(new(100, 118), 18, 23, 110, 250) { Color = Ink },
    ]);

    /// <summary>
    /// The tail is painted first so that its root disappears behind the body, and the feet last so
    /// that they stand in front of the belly.
    /// </summary>
    public static readonly Sprite MonkeyBody = new("monkey-body", new(200, 200),
    [
        new SpriteStroke([new(160, 170), new(190, 120), new(170, 80)], 14) { Color = Fur },
        new SpriteCircle(new(100, 110), 70) { Color = Fur },
        new SpriteCircle(new(100, 122), 44) { Color = Face },
        new SpriteCircle(new(62, 186), 22) { Color = Fur },
        new SpriteCircle(new(138, 186), 22) { Color = Fur },
    ]);

    /// <summary>
    /// The casing overlaps the handle by 14 units and the nozzle overlaps the casing by 20, which
    /// hides the joins. The casing's radius of 32 is half its height, so its back end is round.
    /// </summary>
    public static readonly Sprite Hairdryer = new("hairdryer", new(160, 160),
    [
        new SpriteBox(new UiRect(50, 80, 34, 74), 14) { Color = Plum },
        new SpriteBox(new UiRect(10, 30, 120, 64), 32) { Color = Color.FromHex("#9b6ad6") },
        new SpriteBox(new UiRect(110, 40, 44, 44), 10) { Color = Color.FromHex("#5d3591") },
        new SpriteCircle(new(42, 62), 20) { Color = Color.FromHex("#c8a8f0") },
        new SpriteRing(new(42, 62), 8, 12) { Color = Plum },
        new SpriteStroke([new(60, 100), new(72, 100)], 6) { Color = Sun },
    ]);

    /// <summary>
    /// The blue and the highlights are partly transparent, so whatever is behind the spot still
    /// shows through. The three large circles overlap to give an uneven outline.
    /// </summary>
    public static readonly Sprite WetSpot = new("wet-spot", new(300, 200),
    [
        new SpriteCircle(new(150, 100), 90) { Color = Water.WithAlpha(0.55f) },
        new SpriteCircle(new(80, 120), 60) { Color = Water.WithAlpha(0.55f) },
        new SpriteCircle(new(220, 90), 66) { Color = Water.WithAlpha(0.55f) },
        new SpriteCircle(new(130, 80), 26) { Color = Color.White.WithAlpha(0.45f) },
        new SpriteCircle(new(210, 70), 14) { Color = Color.White.WithAlpha(0.45f) },
    ]);

    /// <summary>
    /// The point's lower corners, at (8, 44) and (52, 44), are about 23.4 from the circle's centre,
    /// just inside its radius of 24, so the straight sides run into the round part without a step.
    /// </summary>
    public static readonly Sprite Drop = new("drop", new(60, 80),
    [
        new SpriteCircle(new(30, 52), 24),
        new SpriteFan([new(30, 2), new(52, 44), new(8, 44)]),
    ]);

    /// <summary>
    /// The pores are painted in a darker yellow, not erased as in HudSprites.Sponge, so nothing
    /// behind the sponge shows through them.
    /// </summary>
    public static readonly Sprite Sponge = new("sponge", new(100, 100),
    [
        new SpriteBox(new UiRect(10, 26, 80, 54), 14) { Color = Sun },
        new SpriteBox(new UiRect(10, 62, 80, 18), 8) { Color = Leaf },
        new SpriteCircle(new(30, 42), 6) { Color = Color.FromHex("#e0a800") },
        new SpriteCircle(new(56, 48), 5) { Color = Color.FromHex("#e0a800") },
        new SpriteCircle(new(74, 38), 4) { Color = Color.FromHex("#e0a800") },
        new SpriteCircle(new(78, 16), 9) { Color = Color.White },
        new SpriteCircle(new(62, 10), 6) { Color = Color.White },
    ]);

    /// <summary>
    /// Four circles of one brown merge into a single uneven patch from x = 12 to 196, and the
    /// lighter one on top breaks up the flat colour.
    /// </summary>
    public static readonly Sprite Dirt = new("dirt", new(200, 120),
    [
        new SpriteCircle(new(70, 64), 46) { Color = Fur },
        new SpriteCircle(new(130, 60), 52) { Color = Fur },
        new SpriteCircle(new(170, 80), 26) { Color = Fur },
        new SpriteCircle(new(30, 90), 18) { Color = Fur },
        new SpriteCircle(new(110, 50), 18) { Color = Color.FromHex("#a8764a") },
    ]);

    /// <summary>
    /// The food is painted first. The bowl's front and rim then cover it from y = 50 down, so the
    /// balls look as if they lie inside.
    /// </summary>
    public static readonly Sprite Bowl = new("bowl", new(200, 120),
    [
        new SpriteCircle(new(60, 50), 22) { Color = Sun },
        new SpriteCircle(new(100, 42), 26) { Color = Color.FromHex("#ffb23f") },
        new SpriteCircle(new(140, 50), 22) { Color = Sun },
        new SpriteFan([new(10, 56), new(190, 56), new(160, 116), new(40, 116)]) { Color = Sky },
        new SpriteBox(new UiRect(6, 50, 188, 14), 7) { Color = Color.FromHex("#1f8588") },
    ]);

    /// <summary>The nine pieces of a picture, row by row: the picture moved under a box a third of its size.</summary>
    public static Sprite[] NinePieces(Sprite picture)
    {
        // A third of the width and of the height, so a 300 × 300 picture gives 100 × 100 tiles.
        // Tiles of a picture that is not square keep its proportions.
        var piece = picture.DesignSize / 3f;
        var pieces = new Sprite[9];
        for (var i = 0; i < 9; i++)
        {
            // The column is i % 3 and the row i / 3, a whole-number division that must happen
            // before the multiplication. Piece 5 is column 2, row 1, so a 300 × 300 picture moves
            // by (−200, −100), and a circle at (240, 60) lands at (40, −40), above the tile.
            var shift = -new Vector2(i % 3 * piece.X, i / 3 * piece.Y);
            // Nothing is cut: each piece carries the full list of shapes, and those outside its
            // box simply have coordinates beyond it. The index goes into the name, as in garden-5,
            // which tells the pieces apart.
            pieces[i] = new Sprite($"{picture.Name}-{i}", piece, [.. picture.Shapes.Select(s => Moved(s, shift))]);
        }
        return pieces;
    }

    /// <summary>
    /// Returns a moved copy through with, so the source picture stays intact and sizes, radii and
    /// colours carry over. A shape type without a case here comes back unmoved and would sit at the
    /// same spot in all nine pieces, so a new type needs its own case.
    /// </summary>
    private static SpriteShape Moved(SpriteShape shape, Vector2 by) => shape switch
    {
        SpriteCircle c => c with { Centre = c.Centre + by },
        SpriteRing r => r with { Centre = r.Centre + by },
        SpriteBox b => b with { Box = new UiRect(b.Box.X + by.X, b.Box.Y + by.Y, b.Box.Width, b.Box.Height) },
        SpriteFan f => f with { Points = [.. f.Points.Select(p => p + by)] },
        SpriteStroke s => s with { Points = [.. s.Points.Select(p => p + by)] },
        _ => shape,
    };

    /// <summary>
    /// The part both wound pictures share, spread into their lists before their own details so that
    /// it lies underneath. Only the cut's colour differs, which lets one picture take the other's
    /// place with the outline unchanged. The cut runs from x = 40 to 360, past the swelling's 54 to
    /// 346, so its tips stay sharp.
    /// </summary>
    private static SpriteShape[] Gash(Color inside) =>
    [
        new SpriteCircle(new(200, 80), 78) { Color = Color.FromHex("#f7b6b0") },
        new SpriteCircle(new(110, 80), 56) { Color = Color.FromHex("#f7b6b0") },
        new SpriteCircle(new(290, 80), 56) { Color = Color.FromHex("#f7b6b0") },
        new SpriteFan([new(40, 80), new(200, 46), new(360, 80), new(200, 114)]) { Color = inside },
        new SpriteCircle(new(200, 80), 34) { Color = inside },
    ];

    /// <summary>
    /// Draws one arrow by turning a right-pointing outline about the middle of the box, so the four
    /// directions share their shape and size.
    /// </summary>
    private static Sprite Arrow(string name, float angle)
    {
        // Corners in outline order: 0, 1, 5 and 6 form the shaft, and 1 to 5 the head with its tip
        // at 3. The fills below pick them by index, so the order matters.
        Vector2[] body = [new(8, 38), new(52, 38), new(52, 12), new(94, 50), new(52, 88), new(52, 62), new(8, 62)];
        var turned = body.Select(p => Turn(p, angle)).ToArray();
        // The stroke returns to the first corner to close the outline. It is painted first, so the
        // fills cover its inner half and about 6 of its 12 units show as a border. The outline
        // bends inward where the shaft meets the head, so it is filled as two convex parts.
        return new Sprite($"arrow-{name}", new(100, 100),
        [
            new SpriteStroke([.. turned, turned[0]], 12) { Color = Ink },
            new SpriteFan([turned[1], turned[2], turned[3], turned[4], turned[5]]) { Color = Sun },
            new SpriteFan([turned[0], turned[1], turned[5], turned[6]]) { Color = Sun },
        ]);
    }

    /// <summary>
    /// Rotates a point about (50, 50), the middle of a 100 × 100 box. As y grows downward, a
    /// positive angle turns clockwise on screen: the tip (94, 50) turned by π/2 goes to (50, 94),
    /// pointing down, and by −π/2 to (50, 6), pointing up.
    /// </summary>
    private static Vector2 Turn(Vector2 p, float angle)
    {
        var d = p - new Vector2(50, 50);
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(50 + d.X * cos - d.Y * sin, 50 + d.X * sin + d.Y * cos);
    }

}
