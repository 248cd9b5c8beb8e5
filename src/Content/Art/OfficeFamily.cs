/*
 * Paints two room scenes of 1000 by 720 pixels and offers them as sprite recipes, so nothing is
 * drawn until a recipe's draw callback gets a canvas. Both scenes start with Room, which paints
 * wall, floor and outline and returns the room's rectangle; floor furniture and characters are
 * then placed from its bottom edge. The furniture helpers keep no state and paint straight over
 * what is already there, so the order of calls decides what stands in front. Helpers that clip or
 * rotate the canvas restore it before the next piece is drawn.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The ending's two office pictures that slide across the screen: the crew's office with the companion
/// back at his desk, and the break room where the hero naps under the finished stage map.
/// </summary>
public sealed class OfficeFamily : IScreenFamily
{
    /// <summary>
    /// The scenes place furniture at fixed x positions, such as the plant at 930, so a new width
    /// moves the right wall but not the furniture. A new height does carry the floor pieces along,
    /// since their y comes from the room's bottom.
    /// </summary>
    public const int Width = 1000, Height = 720;

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("result_office0", Width, Height, DrawOffice);
        yield return new SpriteRecipe("result_office1", Width, Height, DrawBreakRoom);
    }

    /// <summary>
    /// Returns the rectangle of the room, (16, 16, 984, 696), not of the canvas. The floor is its
    /// lowest 150 pixels, so it starts at y 546; both scenes repeat that 150 to get floorY, and all
    /// three places must change together.
    /// </summary>
    private static SKRect Room(SKCanvas canvas, SKColor wall, SKColor floor)
    {
        var rect = new SKRect(16, 16, Width - 16, Height - 24);
        using var frame = UiStyle.RoundRect(rect, 48);
        UiStyle.Shadow(canvas, frame, drop: 10, blur: 10);
        canvas.Save();
        // Stripes, floor and planks are square-cornered and may overrun the room: the last stripe
        // starts at x 968 and would end at 992, past the edge at 984. The clip cuts them to the
        // rounded frame.
        canvas.ClipPath(frame, antialias: true);
        using (var paint = UiStyle.VerticalGradient(rect, ArtStyle.Lighten(wall, 0.35f), wall)) canvas.DrawRect(rect, paint);
        // Wallpaper stripes and a skirting board keep a big wall from looking empty.
        using (var stripe = UiStyle.Fill(ArtStyle.Darken(wall, 0.05f).WithAlpha(90)))
            for (var x = rect.Left; x < rect.Right; x += 56) canvas.DrawRect(x, rect.Top, 24, rect.Height, stripe);
        // The stripes run down the full height of the room, so the floor has to be painted after
        // them to cover their lower ends.
        var floorRect = new SKRect(rect.Left, rect.Bottom - 150, rect.Right, rect.Bottom);
        using (var paint = UiStyle.VerticalGradient(floorRect, floor, ArtStyle.Darken(floor, 0.15f))) canvas.DrawRect(floorRect, paint);
        using (var board = UiStyle.Fill(ArtStyle.WoodDark)) canvas.DrawRect(rect.Left, floorRect.Top - 16, rect.Width, 16, board);
        using (var line = UiStyle.Stroke(UiStyle.Ink, 3))
        {
            canvas.DrawLine(rect.Left, floorRect.Top - 16, rect.Right, floorRect.Top - 16, line);
            canvas.DrawLine(rect.Left, floorRect.Top, rect.Right, floorRect.Top, line);
        }
        using (var plank = UiStyle.Stroke(ArtStyle.Darken(floor, 0.25f).WithAlpha(120), 3))
            for (var x = rect.Left + 40; x < rect.Right; x += 120) canvas.DrawLine(x, floorRect.Top, x - 40, floorRect.Bottom, plank);
        canvas.Restore();
        // The stroke is centred on the frame's edge, so it waits for Restore; under the clip its
        // outer half would be cut off.
        using var outline = UiStyle.Stroke(UiStyle.Ink, 6);
        canvas.DrawPath(frame, outline);
        return rect;
    }

    private static void DrawOffice(SKCanvas canvas)
    {
        var room = Room(canvas, ArtStyle.Mint, ArtStyle.Wood);
        Window(canvas, new SKRect(90, 90, 400, 330));
        Clock(canvas, 560, 150);
        // The callback draws in canvas coordinates, not relative to the frame. The cart's 790 is
        // the middle between 680 and 900, so moving the frame means moving the cart too.
        Frame(canvas, new SKRect(680, 90, 900, 260), c => UiCast.Cart(c, 790, 150, 150));
        var floorY = room.Bottom - 150;
        Plant(canvas, 110, floorY + 70);
        // The companion sits behind his desk, so the desk goes on top of him.
        UiCast.Doduz(canvas, 540, floorY - 140, 1.6f, cheering: true);
        Desk(canvas, new SKRect(300, floorY - 110, 760, floorY + 80));
        // The last argument must equal the desk's top edge, or the monitors float or sink. The
        // screens span x 312 to 472 and 608 to 768, which leaves a gap of 136 pixels centred on
        // 540, where the companion sits.
        Monitor(canvas, 392, floorY - 110);
        Monitor(canvas, 688, floorY - 110);
    }

    private static void DrawBreakRoom(SKCanvas canvas)
    {
        var room = Room(canvas, ArtStyle.Peach, ArtStyle.Lighten(ArtStyle.WoodDark, 0.2f));
        Board(canvas, new SKRect(90, 80, 560, 360));
        Bunting(canvas, room);
        var floorY = room.Bottom - 150;
        Sofa(canvas, new SKRect(120, floorY - 110, 600, floorY + 60));
        // Both characters come after the whole sofa, so they cover its back and seat instead of
        // vanishing behind them.
        UiCast.Pumlo(canvas, 300, floorY - 118, 150, "pumolo_glad");
        UiCast.Pumlo(canvas, 440, floorY - 96, 110, "pumolo_wait");
        CoffeeMachine(canvas, new SKRect(700, floorY - 250, 880, floorY + 60));
        Plant(canvas, 930, floorY + 70);
    }

    private static void Window(SKCanvas canvas, SKRect r)
    {
        using var frame = UiStyle.RoundRect(r, 18);
        using (var sky = UiStyle.VerticalGradient(r, ArtStyle.Sky, ArtStyle.Lighten(ArtStyle.Sky, 0.5f))) canvas.DrawPath(frame, sky);
        canvas.Save();
        canvas.ClipPath(frame, antialias: true);
        // The oval's centre lies 30 below the window and its vertical radius is 90, so only the
        // top 60 pixels show as a hill. It is also wider than the window, and the clip trims its
        // sides.
        using (var hill = UiStyle.Fill(ArtStyle.Leaf)) canvas.DrawOval(r.MidX, r.Bottom + 30, r.Width * 0.7f, 90, hill);
        using (var cloud = UiStyle.Fill(UiStyle.Paper))
        {
            canvas.DrawCircle(r.Left + 80, r.Top + 70, 26, cloud);
            canvas.DrawCircle(r.Left + 110, r.Top + 62, 32, cloud);
            canvas.DrawCircle(r.Left + 140, r.Top + 74, 22, cloud);
        }
        using (var bars = UiStyle.Stroke(UiStyle.Paper, 12))
        {
            canvas.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, bars);
            canvas.DrawLine(r.Left, r.MidY, r.Right, r.MidY, bars);
        }
        canvas.Restore();
        using var line = UiStyle.Stroke(UiStyle.Ink, 5);
        canvas.DrawPath(frame, line);
    }

    private static void Clock(SKCanvas canvas, float cx, float cy)
    {
        using var face = UiStyle.Circle(cx, cy, 56);
        UiStyle.Raised(canvas, face, UiStyle.Paper, 5);
        using var hand = UiStyle.Stroke(UiStyle.Ink, 6);
        // Y grows downwards, so cy - 36 points the long hand straight up. The dot is drawn last to
        // cover the joint of both hands.
        canvas.DrawLine(cx, cy, cx, cy - 36, hand);
        canvas.DrawLine(cx, cy, cx + 26, cy + 10, hand);
        using var dot = UiStyle.Fill(ArtStyle.Coral);
        canvas.DrawCircle(cx, cy, 8, dot);
    }

    private static void Frame(SKCanvas canvas, SKRect r, Action<SKCanvas> picture)
    {
        using var frame = UiStyle.RoundRect(r, 10);
        UiStyle.Raised(canvas, frame, ArtStyle.Gold, 5);
        // SKRect is a struct, so this is a copy and shrinking it leaves r alone. The negative
        // Inflate takes 16 pixels off each side, which stays visible as the gold border.
        var inner = r;
        inner.Inflate(-16, -16);
        using var glass = UiStyle.RoundRect(inner, 6);
        using (var fill = UiStyle.Fill(UiStyle.Cream)) canvas.DrawPath(glass, fill);
        canvas.Save();
        canvas.ClipPath(glass, antialias: true);
        picture(canvas);
        canvas.Restore();
        using var line = UiStyle.Stroke(UiStyle.Ink, 3.5f);
        canvas.DrawPath(glass, line);
    }

    private static void Desk(SKCanvas canvas, SKRect r)
    {
        using (var top = UiStyle.RoundRect(new SKRect(r.Left, r.Top, r.Right, r.Top + 34), 10)) UiStyle.Raised(canvas, top, ArtStyle.Wood, 4.5f);
        // Each leg is 40 wide, so Right - 70 leaves the same 30-pixel inset as on the left. Legs
        // start 4 pixels above the slab's lower edge so that no gap opens between them.
        foreach (var x in new[] { r.Left + 30, r.Right - 70 })
            using (var leg = UiStyle.RoundRect(new SKRect(x, r.Top + 30, x + 40, r.Bottom), 8))
                UiStyle.Raised(canvas, leg, ArtStyle.WoodDark, 4.5f, gloss: false);
    }

    private static void Monitor(SKCanvas canvas, float cx, float deskTop)
    {
        // The stand goes first because the body hides its top 4 pixels, and it reaches 2 pixels
        // below deskTop to touch the desk.
        using (var stand = UiStyle.RoundRect(new SKRect(cx - 12, deskTop - 40, cx + 12, deskTop + 2), 4)) UiStyle.Raised(canvas, stand, ArtStyle.MetalDark, 4, gloss: false);
        var screen = new SKRect(cx - 80, deskTop - 150, cx + 80, deskTop - 36);
        using (var body = UiStyle.RoundRect(screen, 14)) UiStyle.Raised(canvas, body, ArtStyle.Metal, 4.5f);
        var glass = screen;
        glass.Inflate(-12, -12);
        using (var inner = UiStyle.RoundRect(glass, 8)) UiStyle.Raised(canvas, inner, ArtStyle.Azure, 3.5f);
        UiStyle.Star(canvas, glass.MidX, glass.MidY + 2, 30, lit: true, outline: 3.5f);
    }

    private static void Plant(SKCanvas canvas, float cx, float bottom)
    {
        // Each leaf is shifted by only 0.3 of dx, so -30 becomes -9, and the angle does most of
        // the spreading. The list order is the stacking order: the two narrow-angled leaves lie
        // over the first three.
        foreach (var (dx, angle) in new[] { (-30f, -30f), (0f, 0f), (30f, 30f), (-14f, -12f), (16f, 14f) })
        {
            canvas.Save();
            canvas.RotateDegrees(angle, cx, bottom - 90);
            using var leaf = new SKPath();
            leaf.AddOval(new SKRect(cx + dx * 0.3f - 22, bottom - 230, cx + dx * 0.3f + 22, bottom - 80));
            UiStyle.Raised(canvas, leaf, ArtStyle.Leaf, 4, gloss: false);
            canvas.Restore();
        }
        // Leaves turn about a point 10 pixels below the pot's rim, so the pot is painted last to
        // hide where they meet.
        using var pot = new SKPath();
        pot.MoveTo(cx - 56, bottom - 100);
        pot.LineTo(cx + 56, bottom - 100);
        pot.LineTo(cx + 40, bottom);
        pot.LineTo(cx - 40, bottom);
        pot.Close();
        UiStyle.Raised(canvas, pot, ArtStyle.Coral, 4.5f);
    }

    private static void Board(SKCanvas canvas, SKRect r)
    {
        using var board = UiStyle.RoundRect(r, 16);
        UiStyle.Raised(canvas, board, UiStyle.Paper, 5, gloss: false);
        // The twenty stages as a winding row of ticked dots: the whole job is done.
        for (var i = 0; i < 20; i++)
        {
            // Odd rows run right to left, so the path turns without a jump: dot 4 ends row 0 in
            // column 4, and dot 5 starts row 1 in column 4 just below it. Dot 19, the gold one,
            // lands in row 3, column 0. The spacing is fixed and does not follow the size of r.
            var row = i / 5;
            var col = row % 2 == 0 ? i % 5 : 4 - i % 5;
            var x = r.Left + 70 + col * 82;
            var y = r.Top + 55 + row * 62;
            using var dot = UiStyle.Circle(x, y, 22);
            UiStyle.Raised(canvas, dot, i == 19 ? ArtStyle.Gold : ArtStyle.Mint, 3.5f, gloss: false);
            using var tick = UiStyle.Stroke(UiStyle.Ink, 4.5f);
            using var mark = new SKPath();
            mark.MoveTo(x - 9, y);
            mark.LineTo(x - 2, y + 8);
            mark.LineTo(x + 10, y - 8);
            canvas.DrawPath(mark, tick);
        }
    }

    private static void Bunting(SKCanvas canvas, SKRect room)
    {
        SKColor[] flags = [ArtStyle.Pink, ArtStyle.Butter, ArtStyle.Mint, ArtStyle.Sky, ArtStyle.Lavender];
        using var cord = UiStyle.Stroke(UiStyle.Ink, 3);
        using var line = new SKPath();
        line.MoveTo(room.Left, room.Top + 30);
        line.QuadTo(room.MidX + 200, room.Top + 120, room.Right, room.Top + 30);
        canvas.DrawPath(line, cord);
        // Measuring by length spaces the flags evenly along the curve, which equal steps of the
        // curve's own parameter would not do.
        using var measure = new SKPathMeasure(line);
        // Running from 1 to 11 leaves both cord ends at the walls free of flags. The colours
        // repeat after five, starting with the second one, as i is never 0.
        for (var i = 1; i < 12; i++)
        {
            measure.GetPosition(measure.Length * i / 12, out var p);
            using var flag = new SKPath();
            flag.MoveTo(p.X - 22, p.Y);
            flag.LineTo(p.X + 22, p.Y);
            flag.LineTo(p.X, p.Y + 44);
            flag.Close();
            UiStyle.Raised(canvas, flag, flags[i % flags.Length], 3, gloss: false);
        }
    }

    private static void Sofa(SKCanvas canvas, SKRect r)
    {
        // The back rises 70 pixels above r.Top, so r is not the sofa's full outline. Back, seat
        // and arms are painted in that order, and the arms overlap the ends of both.
        using (var back = UiStyle.RoundRect(new SKRect(r.Left + 30, r.Top - 70, r.Right - 30, r.Top + 60), 40)) UiStyle.Raised(canvas, back, ArtStyle.Lavender, 5);
        using (var seat = UiStyle.RoundRect(new SKRect(r.Left + 20, r.Top + 20, r.Right - 20, r.Bottom - 20), 30)) UiStyle.Raised(canvas, seat, ArtStyle.Plum, 5);
        foreach (var x in new[] { r.Left, r.Right - 70 })
            using (var arm = UiStyle.RoundRect(new SKRect(x, r.Top - 10, x + 70, r.Bottom - 10), 32)) UiStyle.Raised(canvas, arm, ArtStyle.Lavender, 5);
    }

    private static void CoffeeMachine(SKCanvas canvas, SKRect r)
    {
        using (var body = UiStyle.RoundRect(r, 24)) UiStyle.Raised(canvas, body, ArtStyle.Coral, 5);
        var slot = new SKRect(r.Left + 30, r.Top + 120, r.Right - 30, r.Bottom - 40);
        using (var gap = UiStyle.RoundRect(slot, 14)) UiStyle.Raised(canvas, gap, ArtStyle.Darken(ArtStyle.Coral, 0.4f), 4, gloss: false);
        using (var cup = UiStyle.RoundRect(new SKRect(r.MidX - 28, slot.Bottom - 64, r.MidX + 28, slot.Bottom - 6), 10)) UiStyle.Raised(canvas, cup, UiStyle.Paper, 4);
        using (var lamp = UiStyle.Circle(r.MidX, r.Top + 60, 24)) UiStyle.Raised(canvas, lamp, ArtStyle.Butter, 4);
        using var steam = UiStyle.Stroke(UiStyle.Paper.WithAlpha(200), 6);
        // The step of 2 gives just -1 and 1, two mirrored wisps. They start 10 pixels above the
        // cup and end 126 above the slot's bottom, inside a slot 150 high at the size used here.
        for (var i = -1; i <= 1; i += 2)
        {
            using var wisp = new SKPath();
            wisp.MoveTo(r.MidX + i * 10, slot.Bottom - 74);
            wisp.CubicTo(r.MidX + i * 24, slot.Bottom - 94, r.MidX - i * 4, slot.Bottom - 108, r.MidX + i * 12, slot.Bottom - 126);
            canvas.DrawPath(wisp, steam);
        }
    }
}
