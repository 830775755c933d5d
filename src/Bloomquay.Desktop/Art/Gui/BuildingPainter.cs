/*
 * Draws the pieces of the tall building scene, each in its own coordinates with y growing
 * downwards from 0. Floor and LockedFloor both go through Storey, which adds windows, brick
 * columns and, when locked, crossed boards; Street reuses the same brick columns. Roof, Street and
 * the floors share Width, while Sky and Cloud are separate small pictures with sizes of their own.
 * Later shapes cover earlier ones, and many edges are meant to be hidden that way, so the order of
 * calls matters throughout. Only fixed colours are shared.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>
/// The building, one row at a time, each 540 units wide: the floors with their brick sides,
/// wallpaper, windows and plank floor, the roof terrace above the top floor and the street below.
/// </summary>
public static class BuildingPainter
{
    /// <summary>
    /// Size of a row in drawing units. Many coordinates below are plain numbers that suit these
    /// values, so changing a constant alone won't rescale the picture.
    /// </summary>
    public const float Width = 540;
    public const float FloorHeight = 300;
    public const float RoofHeight = 240;
    public const float StreetHeight = 260;

    private static readonly Colour Brick = Colour.Hex("#d9704a");
    private static readonly Colour Wood = Colour.Hex("#c98a55");

    public static void Floor(Sketch s) => Storey(s, Colour.Hex("#fff1d6"), Colour.Hex("#fbe3bd"), locked: false);

    public static void LockedFloor(Sketch s) => Storey(s, Colour.Hex("#d8d0c6"), Colour.Hex("#cdc3b7"), locked: true);

    /// <summary>
    /// Builds the room from the wall forwards: paper, stripes, windows, beam, skirting, planks,
    /// brick sides, and the boards over everything when locked.
    /// </summary>
    private static void Storey(Sketch s, Colour paper, Colour stripe, bool locked)
    {
        s.Flat(RoundedBox.FromEdges(0, 0, Width, FloorHeight, 0), paper);
        // Fourteen stripes fit; the last runs from 508 to 520 and loses its final 2 units under
        // the brick column that starts at 518.
        for (var x = 40f; x < Width - 30; x += 36)
            s.Flat(RoundedBox.FromEdges(x, 12, x + 12, 262, 0), stripe);
        // The windows are centred at a quarter and three quarters of the width.
        foreach (var x in new[] { 135f, 405f })
            Window(s, new Vector2(x, 92), locked);
        // Ceiling beam, skirting and the plank floor the pots stand on.
        s.Part(RoundedBox.FromEdges(-4, -4, Width + 4, 13, 0), Wood.Darker(0.25f), 0.2f, 1.6f);
        // The skirting covers the lower ends of the stripes, which stop at 262, and the planks
        // then cover its own lower edge. These strips run 4 units past both sides so that their
        // outlined ends fall outside the row.
        s.Part(RoundedBox.FromEdges(-4, 250, Width + 4, 264, 0), Colour.Hex("#f5f0e6"), 0.15f, 1.4f);
        s.Part(RoundedBox.FromEdges(-4, 262, Width + 4, FloorHeight + 4, 0), Art.Paint.Vertical(Wood.Lighter(0.15f), Wood.Darker(0.2f)), Wood, 1.6f);
        // Short joints at 60, 180, 300 and 420 cut the floor into boards, and the line at 280
        // divides it lengthwise.
        for (var x = 60f; x < Width; x += 120)
            s.Flat(RoundedBox.FromEdges(x, 266, x + 2, FloorHeight, 0), Wood.Darker(0.3f));
        s.Flat(RoundedBox.FromEdges(0, 280, Width, 281.5f, 0), Wood.Darker(0.25f));
        BrickSide(s, 0);
        BrickSide(s, Width - 22);
        if (locked)
            Boards(s);
    }

    /// <summary>
    /// The pane is 8 units smaller than the frame on each side. The glazing bars come after sky and
    /// cloud so that they cross both, and the sill comes last, over the frame's lower edge.
    /// </summary>
    private static void Window(Sketch s, Vector2 c, bool locked)
    {
        var frame = Colour.Hex("#ffffff");
        var sky = locked ? Colour.Hex("#8d9aa6") : Colour.Hex("#8fd6ff");
        s.Part(RoundedBox.FromEdges(c.X - 62, c.Y - 62, c.X + 62, c.Y + 62, 10), frame, 0.1f, 2);
        s.Part(RoundedBox.FromEdges(c.X - 54, c.Y - 54, c.X + 54, c.Y + 54, 6), Art.Paint.Vertical(sky.Lighter(0.3f), sky), sky, 1.2f);
        if (!locked)
            WindowCloud(s, c + new Vector2(-18, -18));
        s.Flat(RoundedBox.FromEdges(c.X - 3, c.Y - 54, c.X + 3, c.Y + 54, 1), frame);
        s.Flat(RoundedBox.FromEdges(c.X - 54, c.Y - 3, c.X + 54, c.Y + 3, 1), frame);
        // Four corners make a slanting band of light across the upper left pane.
        s.Glint(new Polygon(c + new Vector2(-48, -10), c + new Vector2(-10, -48), c + new Vector2(0, -48), c + new Vector2(-48, 0)), 0.25f);
        s.Part(RoundedBox.FromEdges(c.X - 70, c.Y + 60, c.X + 70, c.Y + 70, 4), Wood.Lighter(0.1f), 0.2f, 1.4f);
    }

    private static void WindowCloud(Sketch s, Vector2 at)
    {
        foreach (var (dx, dy, r) in new[] { (-10f, 3f, 9f), (0f, -3f, 12f), (12f, 2f, 9f) })
            s.Flat(new Circle(at + new Vector2(dx, dy), r), Colour.Hex("#ffffffd9"));
    }

    /// <summary>
    /// Fills a column 22 units wide with bricks on a darker ground that shows as mortar. Its height
    /// is that of a floor wherever it is used, so Street has to draw its pavement and lawn
    /// afterwards to cover the lower part.
    /// </summary>
    private static void BrickSide(Sketch s, float left)
    {
        s.Flat(RoundedBox.FromEdges(left, 0, left + 22, FloorHeight, 0), Brick.Darker(0.35f));
        // Rows are 15 units high, which gives 20 of them for a height of 300.
        for (var row = 0; row * 15 < FloorHeight; row++)
        {
            // Odd rows start half a brick to the left, so they hold two halves where even rows
            // hold one whole brick.
            var shift = row % 2 == 0 ? 0 : -11;
            for (var x = left + shift; x < left + 22; x += 22)
            {
                // Clamping keeps bricks one unit inside the column. In an odd row the one starting
                // at left - 11 is cut to left + 1 up to left + 10, and the next runs from left +
                // 12 to left + 21.
                var l = MathF.Max(left + 1, x + 1);
                var r = MathF.Min(left + 21, x + 21);
                // The remainder gives mixes of 0, 0.4, 0.8, 0.2 and 0.6 and then repeats, so the
                // tint varies from row to row but comes out the same at each drawing.
                s.Part(RoundedBox.FromEdges(l, row * 15 + 1.5f, r, row * 15 + 13.5f, 2), Brick.Mix(Colour.Hex("#c45a38"), (row * 7 % 5) / 5f), 0.2f, 0.6f);
            }
        }
    }

    private static void Boards(Sketch s)
    {
        var plank = Colour.Hex("#b98350");
        // Both planks turn about the same middle point by opposite angles, which makes the cross;
        // the second is a little lighter so that it reads as the upper one.
        s.Part(new RoundedBox(new Vector2(Width / 2, 150), 250, 16, 4, 0.32f), plank, 0.25f, 2);
        s.Part(new RoundedBox(new Vector2(Width / 2, 150), 250, 16, 4, -0.32f), plank.Lighter(0.08f), 0.25f, 2);
        foreach (var x in new[] { Width / 2 - 200, Width / 2 + 200 })
            s.Flat(new Circle(new Vector2(x, 150), 3), Colour.Hex("#5b5b5b"));
    }

    public static void Roof(Sketch s)
    {
        var tile = Colour.Hex("#e8553e");
        // The chimney goes first because its foot, down to 150, must vanish behind the roof that
        // begins at 110.
        s.Part(RoundedBox.FromEdges(400, 40, 450, 150, 4), Brick, 0.2f, 2);
        s.Part(RoundedBox.FromEdges(394, 32, 456, 48, 4), Brick.Darker(0.2f), 0.2f, 2);
        s.Part(new Polygon(new Vector2(-10, RoofHeight), new Vector2(60, 110), new Vector2(480, 110), new Vector2(Width + 10, RoofHeight)), Art.Paint.Vertical(tile.Lighter(0.1f), tile.Darker(0.2f)), tile, 2);
        for (var row = 0; row < 4; row++)
        {
            var y = 128 + row * 30f;
            // Follows the roof's slanting side, which moves from x = 60 at y = 110 to -10 at 240.
            // For the third row, y = 188, that is 60 - 78 x 70 / 130 = 18.
            var inset = 60 - (y - 110) * 70 / 130;
            // Odd rows start half a step further in, so the tiles overlap like scales.
            for (var x = inset + (row % 2) * 14; x < Width - inset; x += 28)
                s.Flat(new Ellipse(new Vector2(x, y), 13, 9), tile.Darker(0.08f + row * 0.03f));
        }
        s.Part(RoundedBox.FromEdges(50, 100, 490, 114, 5), tile.Darker(0.3f), 0.2f, 1.6f);
        // A little roof garden behind a white rail.
        foreach (var (x, r) in new[] { (110f, 30f), (160f, 24f), (320f, 28f), (365f, 20f) })
            s.Part(new Circle(new Vector2(x, 98 - r * 0.4f), r), Colour.Hex("#4fbf58"), 0.3f, 2);
        // Seventeen posts from 70 to 470, drawn after the bushes so that the garden stands behind
        // the rail; the top bar then covers the ends of the posts.
        for (var x = 70f; x <= 470; x += 25)
            s.Part(RoundedBox.FromEdges(x - 2, 70, x + 2, 102, 2), Colour.White, 0.1f, 1.2f);
        s.Part(RoundedBox.FromEdges(64, 66, 476, 74, 3), Colour.White, 0.1f, 1.4f);
        s.Part(RoundedBox.FromEdges(0, RoofHeight - 10, Width, RoofHeight + 4, 0), Wood.Darker(0.25f), 0.2f, 1.6f);
    }

    /// <summary>
    /// Paints the ground floor and the strip before it: wall, brick sides, door, awning and
    /// windows, then pavement and lawn, and at the end the bushes standing in front.
    /// </summary>
    public static void Street(Sketch s)
    {
        s.Flat(RoundedBox.FromEdges(0, 0, Width, 200, 0), Colour.Hex("#f3d2a2"));
        BrickSide(s, 0);
        BrickSide(s, Width - 22);
        var door = Colour.Hex("#3f8fd6");
        s.Part(RoundedBox.FromEdges(200, 40, 340, 200, 14), Colour.White, 0.1f, 2);
        // The two door leaves mirror each other about x = 270, the middle of the width, with 4
        // units of the white frame showing between them; the panes and knobs keep to the same
        // axis.
        s.Part(RoundedBox.FromEdges(210, 50, 268, 200, 8), Art.Paint.Vertical(door.Lighter(0.3f), door), door, 1.6f);
        s.Part(RoundedBox.FromEdges(272, 50, 330, 200, 8), Art.Paint.Vertical(door.Lighter(0.3f), door), door, 1.6f);
        s.Glint(RoundedBox.FromEdges(220, 62, 258, 120, 6), 0.35f);
        s.Glint(RoundedBox.FromEdges(282, 62, 320, 120, 6), 0.35f);
        s.Part(new Circle(new Vector2(262, 130), 3.4f), Colour.Hex("#ffc21a"), 0.2f, 1);
        s.Part(new Circle(new Vector2(278, 130), 3.4f), Colour.Hex("#ffc21a"), 0.2f, 1);
        s.Part(RoundedBox.FromEdges(186, 16, 354, 40, 8), Colour.Hex("#ff6f91"), 0.25f, 2);
        foreach (var x in new[] { 70f, 130f, 410f, 470f })
            s.Part(RoundedBox.FromEdges(x - 24, 60, x + 24, 130, 8), Art.Paint.Vertical(Colour.Hex("#c6ecff"), Colour.Hex("#7cc8f5")), Colour.Hex("#7cc8f5"), 2);
        s.Part(RoundedBox.FromEdges(-4, 196, Width + 4, 214, 0), Colour.Hex("#cfd5dc"), 0.2f, 1.6f);
        s.Part(RoundedBox.FromEdges(-4, 212, Width + 4, StreetHeight + 4, 0), Art.Paint.Vertical(Colour.Hex("#7ed56f"), Colour.Hex("#4faa4a")), Colour.Hex("#5cbf55"), 1.6f);
        // Raising the centre by 0.35 of the radius lets bushes of different size stand at about
        // the same depth, their lower parts over the pavement.
        foreach (var (x, r) in new[] { (60f, 34f), (120f, 26f), (420f, 28f), (480f, 36f) })
            s.Part(new Circle(new Vector2(x, 200 - r * 0.35f), r), Colour.Hex("#3fb153"), 0.3f, 2);
        // Each of these blossoms lies on one of the four bushes above, so the two lists should be
        // moved together.
        foreach (var (x, y) in new[] { (50f, 180f), (128f, 186f), (430f, 184f), (492f, 176f) })
            s.Part(new Circle(new Vector2(x, y), 4), Colour.Hex("#ff8cbf"), 0.2f, 1);
    }

    /// <summary>
    /// Fills the canvas directly with a 60 x 100 gradient and no Part or Flat, since the sky has no
    /// outline or shading of its own.
    /// </summary>
    public static void Sky(Sketch s) =>
        s.Canvas.Fill(RoundedBox.FromEdges(0, 0, 60, 100, 0), Art.Paint.Vertical(Colour.Hex("#7fcdff"), Colour.Hex("#e6f7ff")));

    public static void Cloud(Sketch s)
    {
        foreach (var (x, y, r) in new[] { (30f, 38f, 18f), (56f, 26f, 24f), (84f, 36f, 18f) })
            s.Flat(new Circle(new Vector2(x, y), r), Colour.Hex("#ffffffee"));
        // The base box ends at y = 56, level with the bottom of the left puff, and closes the gaps
        // between the puffs into one flat underside.
        s.Flat(RoundedBox.FromEdges(14, 36, 106, 56, 10), Colour.Hex("#ffffffee"));
    }
}
