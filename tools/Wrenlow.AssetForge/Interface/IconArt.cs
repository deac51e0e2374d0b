/*
 * Draws the interface's icons as vector code and lists them as pieces to be rendered. Pieces pairs
 * each name and purpose with a drawing method, and Icon hands the pair to UiPiece.Boxed. A drawing
 * method receives a canvas, builds paths with Shapes in box units and paints them through Painter
 * from back to front, so later calls cover earlier ones and the order of statements is part of the
 * picture. Badge, Burst and MarkedDisc supply shared bases, while Arrow, Bolt, NoteHead, Flower
 * and SlashOver supply shared parts. The class holds only constants and read-only tones; the
 * canvas state changes only between a Save and its matching Restore around a clip.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// The 96 × 96 icons of the counters, menu buttons, options and badges, each drawn in a
/// 100-unit box with the same outline weight, shading and light.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// Main outline width in box units, not pixels. It has to stay a const because Heart and
    /// StarIcon use it as a default parameter value. Lesser parts use a fraction of it, such as O *
    /// 0.8f, which is 3.6.
    /// </summary>
    const float O = 4.5f;
    /// <summary>
    /// Passed as both the width and the height of each piece. The drawings use box coordinates, so
    /// none of their numbers are tied to this value.
    /// </summary>
    const int Size = 96;

    /// <summary>
    /// Only the base colour is given here; Tone.Of mixes the shade 24% towards Ink.WarmDark and the
    /// light 60% towards white. For this red, E8735A gives a shade of CA6552 and a light of F6C7BD.
    /// </summary>
    static readonly Tone CoverRed = Tone.Of(0xE8735A);
    static readonly Tone Burlap = Tone.Of(0xE6B880);
    static readonly Tone Sky = Tone.Of(0xA8DDF5);
    static readonly Tone Hill = Tone.Of(0x8FD16A);
    static readonly Tone Screen = Tone.Of(0xBFEFEA);
    static readonly Tone Seed = Tone.Of(0x9C6A3E);
    static readonly Tone Slash = Tone.Of(0xF2665E);
    static readonly Tone Straw = Tone.Of(0xF2CE6A);

    /// <summary>
    /// Builds a new list on each call. Heart and StarIcon are wrapped in lambdas because a method
    /// with an optional outline parameter does not convert directly to Action&lt;SKCanvas&gt;. The
    /// music and sound lambdas fix the on flag, so one method serves two pieces.
    /// </summary>
    public static IReadOnlyList<UiPiece> Pieces() =>
    [
        Icon("coin", "Gold counter and gold prices.", Coin),
        Icon("cash", "Cash (gem) counter and cash prices.", Gem),
        Icon("like", "Likes counter (heart).", c => Heart(c)),
        Icon("seed", "Seed shelf and seed stock (seed bag).", SeedBag),
        Icon("clock", "Egg countdown and boost time left.", Clock),
        Icon("boost_egg", "Egg-time boost badge: shown while eggs hatch five times faster.", EggBoost),
        Icon("boost_feeder", "Auto-feeder boost badge: shown while the feeder feeds the page's birds.", FeederBoost),
        Icon("video", "Watch a video for a reward (play button in a TV).", Video),
        Icon("share", "Share the picture.", Share),
        Icon("camera", "Take a photo of the birdhouse.", Camera),
        Icon("book", "Story book.", Book),
        Icon("collection", "Bird collection.", Collection),
        Icon("house", "Birdhouse: the way to the birdhouse room.", House),
        Icon("background", "Background catalogue.", Background),
        Icon("music_on", "Music switched on.", c => Music(c, on: true)),
        Icon("music_off", "Music switched off.", c => Music(c, on: false)),
        Icon("sound_on", "Sounds switched on.", c => Speaker(c, on: true)),
        Icon("sound_off", "Sounds switched off.", c => Speaker(c, on: false)),
        Icon("settings", "Options (gear).", Gear),
        Icon("ar", "AR mode: find a bird through the camera.", Ar),
        Icon("lock", "Locked item or page.", Lock),
        Icon("star", "Star: rarity and rewards.", c => StarIcon(c)),
        Icon("levelup", "Level-up badge: a star-burst with an up arrow.", LevelUp),
        Icon("newbird", "New-bird badge: a star-burst with the wren.", NewBird),
        Icon("plus", "Plus: buy more, add.", Plus),
        Icon("minus", "Minus: make the selected bird smaller.", Minus),
        Icon("info", "Information and hints.", Info),
        Icon("mirror", "Birdhouse: flip the selected bird left-right.", Mirror),
        Icon("trash", "Birdhouse: take the selected bird out.", Trash),
        Icon("clear", "Birdhouse: take every bird out of the room (broom).", Clear),
        Icon("text", "Birdhouse: show or hide the room's line of text.", Text),
        Icon("garden", "Back to the garden (a little tree on grass).", Garden),
        Icon("save", "Save the photo into the pictures folder.", Save),
        Icon("house_shop", "House shop: a market stall with a striped awning and a birdhouse for sale (the house catalogue and the house list).", HouseShop),
    ];

    /// <summary>
    /// The name becomes the last part of the piece's path, so "coin" gives "ui/icon/coin". Names
    /// must therefore stay distinct within Pieces, and renaming one changes the path it is known
    /// by.
    /// </summary>
    static UiPiece Icon(string name, string purpose, Action<SKCanvas> draw) =>
        UiPiece.Boxed($"ui/icon/{name}", Size, Size, purpose, draw);

    /// <summary>A gold coin with a rim and an embossed star; also the coin particle.</summary>
    public static void Coin(SKCanvas c)
    {
        // The coin's thickness comes from two equal discs, the edge 7 units below the face. Their
        // union is filled dark first, then the face covers all but a crescent at the bottom.
        using var edge = Shapes.Circle(50, 55, 40);
        using var face = Shapes.Circle(50, 48, 40);
        using var whole = Shapes.Union(edge, face);
        Painter.Solid(c, whole, Ink.Gold.Darker(0.35f).Base);
        Painter.Fill(c, face, Ink.Gold, 6, 4);
        using var ring = Shapes.Circle(50, 48, 29);
        Painter.Stroke(c, ring, Ink.Gold.Shade, 4);
        using var star = Shapes.Star(50, 49, 18, 8.5f, 5, 2.5f);
        // The shaded copy, shifted by 1.5 and 2, goes down before the light star, so just its
        // offset rim stays visible and the star looks raised.
        using (var emboss = Painter.Shifted(star, 1.5f, 2))
            Painter.Solid(c, emboss, Ink.Gold.Shade);
        Painter.Solid(c, star, Ink.Gold.Light);
        Painter.Gloss(c, face, new SKRect(20, 16, 42, 30), 0.55f);
        // The outline follows the union, not the face, so no dark line separates the face from the
        // edge. It comes last to cover the borders of the fills.
        Painter.Stroke(c, whole, Ink.Outline, O);
    }

    static void Gem(SKCanvas c)
    {
        using var gem = Shapes.Rounded([new(30, 18), new(70, 18), new(90, 40), new(50, 88), new(10, 40)], 5);
        Painter.Fill(c, gem, Ink.Teal, 6, 0);
        c.Save();
        // The facets are drawn slightly too large on purpose: the crown runs from x 8 to 92 while
        // the gem ends at 10 and 90. The clip trims them to the rounded gem, so their edges need
        // not match its corners.
        c.ClipPath(gem, SKClipOperation.Intersect, true);
        using var crown = Shapes.Rounded([new(28, 16), new(72, 16), new(92, 40), new(8, 40)], 1);
        Painter.Solid(c, crown, Ink.Alpha(Ink.Teal.Light, 0.85f));
        using var table = Shapes.Rounded([new(38, 16), new(62, 16), new(66, 40), new(34, 40)], 1);
        Painter.Solid(c, table, Ink.Alpha(SKColors.White, 0.6f));
        using var facet = Shapes.Rounded([new(34, 40), new(66, 40), new(50, 90)], 1);
        Painter.Solid(c, facet, Ink.Alpha(SKColors.White, 0.25f));
        using var lines = Shapes.Build(b =>
        {
            // The first line is the girdle at y 40. The others start or end on it at x 34 and 66,
            // the lower corners of the table, so moving the table or the facet means moving these
            // points too.
            b.MoveTo(8, 40); b.LineTo(92, 40);
            b.MoveTo(34, 40); b.LineTo(50, 88); b.LineTo(66, 40);
            b.MoveTo(38, 18); b.LineTo(34, 40);
            b.MoveTo(62, 18); b.LineTo(66, 40);
        });
        Painter.Stroke(c, lines, Ink.Alpha(Ink.Outline, 0.4f), 2.2f);
        // The clip must be lifted before the outline is stroked, or the outer half of the stroke
        // would be cut away. The sparkle also lies partly outside the gem.
        c.Restore();
        Painter.Stroke(c, gem, Ink.Outline, O);
        PanelArt.Sparkle(c, 80, 18, 9);
    }

    /// <summary>The plump pink heart of likes; also the heart particle.</summary>
    public static void Heart(SKCanvas c, float outline = O)
    {
        using var heart = Shapes.Heart(50, 54, 86);
        Painter.Blob(c, heart, Ink.Pink, outline, 7, 4);
        Painter.Gloss(c, heart, new SKRect(18, 20, 36, 34), 0.7f);
    }

    static void SeedBag(SKCanvas c)
    {
        // The ruffle reaches down to y 32 and the sack starts at y 30, so they overlap. The red
        // tie, from 26 to 37, is painted after both and hides the seam.
        using var ruffle = Shapes.Rounded([new(30, 32), new(32, 12), new(42, 22), new(50, 9), new(58, 22), new(68, 12), new(70, 32)], 3);
        Painter.Blob(c, ruffle, Burlap.Darker(0.08f), O, 4, 0);
        using var sack = Shapes.Rounded([new(34, 30), new(66, 30), new(88, 68), new(80, 90), new(20, 90), new(12, 68)], 16);
        Painter.Blob(c, sack, Burlap, O, 8, 4);
        using var tie = Shapes.RoundRect(new SKRect(29, 26, 71, 37), 5);
        Painter.Blob(c, tie, Ink.Red, O * 0.8f, 3, 0);
        foreach (var (x, y, turn) in new[] { (40f, 64f, -25f), (58f, 60f, 20f), (50f, 76f, 0f) })
        {
            using var seed = Shapes.Egg(new SKRect(-6, -9, 6, 9));
            // The seed is built around the origin, so it must be turned first and moved second;
            // PostConcat applies the translation after the rotation. In the other order the seed
            // would swing around the corner of the box instead of turning in place.
            seed.Transform(SKMatrix.CreateRotationDegrees(turn).PostConcat(SKMatrix.CreateTranslation(x, y)));
            Painter.Blob(c, seed, Seed, 2.5f, 2, 0);
        }
    }

    static void Clock(SKCanvas c)
    {
        // The bells are painted before the bezel, which hides their inner parts. A bell's centre
        // is about 41 units from the bezel's centre and its radius is 12, so it reaches about 11
        // units inside the 40-unit bezel.
        foreach (var x in new[] { 24f, 76f })
        {
            using var bell = Shapes.Circle(x, 22, 12);
            Painter.Blob(c, bell, Ink.Red, O, 3, 0);
        }
        using var bezel = Shapes.Circle(50, 54, 40);
        Painter.Blob(c, bezel, Ink.Red, O, 6, 3);
        using var face = Shapes.Circle(50, 54, 30);
        Painter.Blob(c, face, Ink.White, 3, 4, 0);
        using var marks = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Ink.Outline, 0.6f) };
        // The four marks sit 24 units from the dial's centre at (50, 54), straight up, right, down
        // and left. Moving the dial means moving these, the hands and the pin together.
        foreach (var (x, y) in new[] { (50f, 30f), (74f, 54f), (50f, 78f), (26f, 54f) })
            c.DrawCircle(x, y, 3, marks);
        // Both hands are one bent line whose corner is the dial's centre, and the pin then covers
        // that corner.
        using var hands = Shapes.Line(6, new(50, 36), new(50, 54), new(64, 62));
        Painter.Solid(c, hands, Ink.Outline);
        using var pin = Shapes.Circle(50, 54, 5);
        Painter.Solid(c, pin, Ink.Red.Base);
    }

    /// <summary>A round badge: coloured disc inside a white ring, on which a boost's motif sits.</summary>
    static void Badge(SKCanvas c, Tone tone)
    {
        // The disc's radius is 9 units smaller than the ring's, which leaves the white border
        // visible. Callers must draw the badge before their motif, because it covers the middle of
        // the box.
        using var ring = Shapes.Circle(50, 50, 44);
        Painter.Blob(c, ring, Ink.White, O, 5, 0);
        using var disc = Shapes.Circle(50, 50, 35);
        Painter.Blob(c, disc, tone, 3, 6, 3);
    }

    static void EggBoost(SKCanvas c)
    {
        Badge(c, Ink.Orange);
        using var egg = Shapes.Egg(new SKRect(-17, -23, 17, 23));
        // The egg is centred on the origin, so it tilts about its own middle before it is moved to
        // (44, 51), left of centre to leave room for the bolt.
        egg.Transform(SKMatrix.CreateRotationDegrees(-12).PostConcat(SKMatrix.CreateTranslation(44, 51)));
        Painter.Blob(c, egg, Tone.Of(0xFFF4DC), O, 6, 3);
        using var dots = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Ink.Pink.Base, 0.8f) };
        foreach (var (x, y, r) in new[] { (38f, 40f, 4f), (50f, 56f, 5f), (40f, 64f, 3f) })
            c.DrawCircle(x, y, r, dots);
        Bolt(c, 66, 54, 1f);
    }

    static void Bolt(SKCanvas c, float x, float y, float scale)
    {
        // The six corners are offsets from (x, y), so the bolt is centred there and 48 units tall
        // at scale 1. Scale affects just these offsets: the corner rounding of 2 and the outline
        // width stay the same at other sizes.
        using var bolt = Shapes.Rounded(
            [new(x + 4 * scale, y - 24 * scale), new(x - 12 * scale, y + 2 * scale), new(x - 1 * scale, y + 2 * scale),
             new(x - 6 * scale, y + 24 * scale), new(x + 13 * scale, y - 5 * scale), new(x + 2 * scale, y - 5 * scale)], 2);
        Painter.Blob(c, bolt, Ink.Gold, O * 0.9f, 3, 0);
    }

    static void FeederBoost(SKCanvas c)
    {
        Badge(c, Ink.Green);
        using var roof = Shapes.Rounded([new(50, 19), new(78, 40), new(22, 40)], 5);
        // The posts run from y 40 to 66, between the roof's lower edge and a point below the
        // tray's top at 62. The roof and the tray are painted later and cover both ends.
        using var posts = Shapes.Union(Shapes.Line(5, new(30, 40), new(30, 66)), Shapes.Line(5, new(70, 40), new(70, 66)));
        Painter.Blob(c, posts, Ink.Wood, 2.5f, 0, 0);
        Painter.Blob(c, roof, Ink.Red, O * 0.9f, 4, 3);
        using var tray = Shapes.Rounded([new(20, 62), new(80, 62), new(74, 76), new(26, 76)], 4);
        // The seeds are painted before the tray so that it can hide part of them. The one at y 60
        // spans 57 to 63 and dips behind the tray's top at 62, while those at 84 and 88 lie below
        // its bottom at 76, as if falling.
        foreach (var (x, y) in new[] { (36f, 60f), (46f, 57f), (56f, 59f), (65f, 57f), (42f, 84f), (58f, 88f) })
        {
            using var seed = Shapes.Oval(new SKRect(x - 4, y - 3, x + 4, y + 3));
            Painter.Blob(c, seed, Tone.Of(0xF2D49A), 2, 1.5f, 0);
        }
        Painter.Blob(c, tray, Ink.Wood, O * 0.9f, 4, 2.5f);
    }

    static void Video(SKCanvas c)
    {
        // The antenna starts at y 26 and the feet at y 78, both inside the body that spans 24 to
        // 84. They are painted before it so their inner ends disappear behind it. The union gives
        // the two rods one outline where they meet.
        using var antenna = Shapes.Union(Shapes.Line(4, new(50, 26), new(34, 8)), Shapes.Line(4, new(50, 26), new(68, 10)));
        Painter.Blob(c, antenna, Ink.Grey, 2.5f, 0, 0);
        using var feet = Shapes.Union(Shapes.RoundRect(new SKRect(24, 78, 34, 92), 4), Shapes.RoundRect(new SKRect(66, 78, 76, 92), 4));
        Painter.Blob(c, feet, Ink.Wood.Darker(0.2f), O, 0, 0);
        using var body = Shapes.RoundRect(new SKRect(8, 24, 92, 84), 16);
        Painter.Blob(c, body, Ink.Wood, O, 7, 4);
        using var screen = Shapes.RoundRect(new SKRect(18, 33, 82, 75), 10);
        Painter.Blob(c, screen, Screen, 3, 0, 0);
        using var play = Shapes.Rounded([new(42, 42), new(64, 54), new(42, 66)], 4);
        Painter.Blob(c, play, Ink.Red, 3.5f, 3, 0);
        Painter.Gloss(c, screen, new SKRect(22, 36, 40, 44), 0.6f);
    }

    static void Share(SKCanvas c)
    {
        using var tray = Shapes.Line(13, new(20, 52), new(20, 82), new(80, 82), new(80, 52));
        Painter.Blob(c, tray, Ink.Blue, O, 3, 0);
        using var arrow = Shapes.Rounded([new(50, 8), new(76, 34), new(60, 34), new(60, 64), new(40, 64), new(40, 34), new(24, 34)], 4);
        Painter.Blob(c, arrow, Ink.Green, O, 5, 3);
    }

    static void Camera(SKCanvas c)
    {
        // The bump reaches down to y 34 but the body starts at 28, so painting the body second
        // makes the bump seem to rise from behind it.
        using var bump = Shapes.RoundRect(new SKRect(32, 16, 66, 34), 7);
        Painter.Blob(c, bump, Ink.Slate.Darker(0.15f), O, 2, 0);
        using var body = Shapes.RoundRect(new SKRect(8, 28, 92, 84), 16);
        Painter.Blob(c, body, Ink.Pink, O, 7, 4);
        using var rim = Shapes.Circle(50, 56, 22);
        Painter.Blob(c, rim, Ink.White, O, 4, 0);
        using var lens = Shapes.Circle(50, 56, 14);
        Painter.Blob(c, lens, Tone.Of(0x3E5A7A), 2.5f, 3, 0);
        Painter.Gloss(c, lens, new SKRect(40, 45, 50, 53), 0.85f);
        using var flash = Shapes.RoundRect(new SKRect(72, 36, 84, 44), 3);
        Painter.Blob(c, flash, Ink.Gold, 2.5f, 0, 0);
    }

    static void Book(SKCanvas c)
    {
        // The page block is shifted right and down from the cover, which ends at x 78 and y 84. An
        // 8-unit strip of paper therefore stays visible on the right and 4 units at the bottom.
        using var pages = Shapes.RoundRect(new SKRect(26, 18, 86, 88), 8);
        Painter.Blob(c, pages, Ink.Cream, O, 4, 0);
        using var lines = Shapes.Build(b =>
        {
            // The page lines run from x 78 to 84, within the strip that the cover leaves
            // uncovered. A wider cover would hide them.
            foreach (var y in new[] { 30f, 42f, 54f, 66f, 78f })
            {
                b.MoveTo(78, y);
                b.LineTo(84, y);
            }
        });
        Painter.Stroke(c, lines, Ink.Alpha(Ink.Outline, 0.35f), 2);
        using var cover = Shapes.RoundRect(new SKRect(14, 12, 78, 84), 10);
        Painter.Blob(c, cover, CoverRed, O, 7, 4);
        using var spine = Shapes.RoundRect(new SKRect(14, 12, 26, 84), 6);
        Painter.Solid(c, spine, CoverRed.Shade);
        // The spine has just been painted over the inner half of the cover's outline on the left,
        // so the outline is stroked a second time.
        Painter.Stroke(c, cover, Ink.Outline, O);
        using var heart = Shapes.Heart(52, 47, 30);
        Painter.Blob(c, heart, Ink.Gold, 3, 2, 0);
        using var mark = Shapes.Rounded([new(60, 80), new(70, 80), new(70, 96), new(65, 90), new(60, 96)], 1.5f);
        Painter.Blob(c, mark, Ink.Blue, 3, 0, 0);
    }

    static void Collection(SKCanvas c)
    {
        using var back = Shapes.RoundRect(new SKRect(22, 12, 82, 84), 12);
        // The pivot (52, 48) is the centre of this card, as (44, 52) is of the front one, so each
        // card tilts in place. If a rectangle changes, its pivot must change with it or the card
        // will drift.
        back.Transform(SKMatrix.CreateRotationDegrees(12, 52, 48));
        Painter.Blob(c, back, Ink.Lilac, O, 5, 3);
        using var front = Shapes.RoundRect(new SKRect(14, 16, 74, 88), 12);
        front.Transform(SKMatrix.CreateRotationDegrees(-6, 44, 52));
        Painter.Blob(c, front, Ink.Cream, O, 5, 3);
        Wren.Draw(c, 16, 26, 54, 3.4f);
        PanelArt.Sparkle(c, 82, 80, 9);
    }

    static void House(SKCanvas c)
    {
        using var body = Shapes.RoundRect(new SKRect(22, 40, 78, 90), 8);
        Painter.Blob(c, body, Ink.Wood, O, 7, 4);
        using var hole = Shapes.Circle(50, 60, 10);
        Painter.Blob(c, hole, Tone.Of(0x5A3A28), 3, 0, 0);
        using var perch = Shapes.Line(5, new(50, 76), new(50, 82));
        Painter.Blob(c, perch, Ink.Wood.Darker(0.3f), 2.5f, 0, 0);
        // The roof is painted after the body, and its lower edge at y 46 covers the body's top at
        // y 40. It overhangs the walls by 16 units on each side.
        using var roof = Shapes.Rounded([new(50, 8), new(94, 46), new(6, 46)], 8);
        Painter.Blob(c, roof, Ink.Red, O, 6, 3.5f);
        Painter.Gloss(c, roof, new SKRect(32, 22, 48, 30), 0.5f);
    }

    /// <summary>A market stall under a striped, scalloped awning with a little birdhouse on show: where houses are bought, unlike the birdhouse itself.</summary>
    static void HouseShop(SKCanvas c)
    {
        using var front = Shapes.RoundRect(new SKRect(14, 34, 86, 92), 7);
        Painter.Blob(c, front, Ink.Wood, O, 6, 3);
        using var window = Shapes.RoundRect(new SKRect(24, 44, 76, 84), 5);
        Painter.Solid(c, window, Ink.Cream.Base);
        Painter.Stroke(c, window, Ink.Alpha(Ink.Outline, 0.6f), 3);
        using var shopHouse = Shapes.RoundRect(new SKRect(38, 60, 62, 82), 3);
        Painter.Blob(c, shopHouse, Ink.Wood.Darker(0.08f), 3, 3, 0);
        using var shopHole = Shapes.Circle(50, 69, 4.5f);
        Painter.Solid(c, shopHole, Tone.Of(0x5A3A28).Base);
        using var shopRoof = Shapes.Rounded([new(50, 46), new(68, 62), new(32, 62)], 3);
        Painter.Blob(c, shopRoof, Ink.Red, 3, 3, 1.5f);

        // The awning: a band with six scallops along its lower edge, striped red and cream.
        var scallops = Enumerable.Range(0, 6).Select(i => Shapes.Circle(15 + 14 * i, 34, 7)).ToArray();
        // The band spans x 8 to 92, exactly the width of the six scallops: their centres run from
        // 15 to 85 in steps of 14, with a radius of 7. Changing their number or radius means
        // changing the band and the stripes as well.
        using var band = Shapes.RoundRect(new SKRect(8, 10, 92, 34), 6);
        using var awning = Shapes.Union([band, .. scallops]);
        // The circles live in an array, not in using variables, so they are released by hand, and
        // only after the union has read them.
        foreach (var scallop in scallops) scallop.Dispose();
        c.Save();
        c.ClipPath(awning, SKClipOperation.Intersect, true);
        Painter.Solid(c, awning, Ink.Cream.Base);
        // Stepping by two paints red over scallops 0, 2 and 4 and leaves the others cream. Stripe
        // 2 spans x 36 to 50, the width of the scallop centred at 43. The stripes run from y 0 to
        // 50, past the awning, and the clip trims them to its curved edge.
        for (var i = 0; i < 6; i += 2)
        {
            using var stripe = Shapes.RoundRect(new SKRect(8 + 14 * i, 0, 22 + 14 * i, 50), 0);
            Painter.Fill(c, stripe, Ink.Red, 4, 0);
        }
        c.Restore();
        Painter.Gloss(c, awning, new SKRect(16, 12, 46, 22), 0.45f);
        Painter.Stroke(c, awning, Ink.Outline, O);
    }

    static void Background(SKCanvas c)
    {
        using var frame = Shapes.RoundRect(new SKRect(8, 16, 92, 84), 12);
        Painter.Blob(c, frame, Ink.Wood, O, 5, 3);
        using var view = Shapes.RoundRect(new SKRect(17, 25, 83, 75), 6);
        c.Save();
        // The hills are ovals that extend beyond the window: the far one starts at x 4 and ends at
        // y 96, while the view stops at 17 and 75. The clip keeps them off the wooden frame.
        c.ClipPath(view, SKClipOperation.Intersect, true);
        Painter.Solid(c, view, Sky.Base);
        using var sun = Shapes.Circle(66, 40, 8);
        Painter.Solid(c, sun, Ink.Gold.Base);
        // The far hill is painted first and in a darker tone, so the near one overlaps it and
        // gives depth.
        using var far = Shapes.Oval(new SKRect(4, 52, 60, 96));
        Painter.Fill(c, far, Hill.Darker(0.12f), 3, 0);
        Painter.Stroke(c, far, Ink.Alpha(Ink.Outline, 0.5f), 2.5f);
        using var near = Shapes.Oval(new SKRect(36, 58, 110, 100));
        Painter.Fill(c, near, Hill, 3, 2);
        Painter.Stroke(c, near, Ink.Alpha(Ink.Outline, 0.5f), 2.5f);
        // Restoring here lets the window's outline be stroked at full width over the trimmed edges
        // of the scene.
        c.Restore();
        Painter.Stroke(c, view, Ink.Outline, 3);
    }

    static void Music(SKCanvas c, bool on)
    {
        // The off state differs from the on state in two ways, the grey tone and the slash, so the
        // two icons keep the same shape.
        var tone = on ? Ink.Pink : Ink.Grey;
        using var heads = Shapes.Union(NoteHead(32, 74), NoteHead(72, 66));
        // Each stem stands 9 units right of its head's centre, at x 41 and 81 for heads at 32 and
        // 72. The right head is 8 units higher, in step with the slope of the beam.
        using var stems = Shapes.Union(Shapes.Line(7, new(41, 72), new(41, 24)), Shapes.Line(7, new(81, 64), new(81, 16)));
        using var beam = Shapes.Rounded([new(38, 18), new(84, 8), new(84, 24), new(38, 34)], 3);
        // Heads, stems and beam become one path before painting, so the outline runs around the
        // whole note and does not cross its joints.
        using var note = Shapes.Union(heads, stems, beam);
        Painter.Blob(c, note, tone, O, 6, 3);
        if (!on) SlashOver(c);
    }

    static SKPath NoteHead(float x, float y)
    {
        var head = Shapes.Oval(new SKRect(-13, -10, 13, 10));
        // The head is turned about the origin, where it was built, and then moved to (x, y), which
        // is therefore its centre. The angle of -22 degrees raises its right end towards the stem.
        head.Transform(SKMatrix.CreateRotationDegrees(-22).PostConcat(SKMatrix.CreateTranslation(x, y)));
        return head;
    }

    static void Speaker(SKCanvas c, bool on)
    {
        using var speaker = Shapes.Rounded([new(10, 36), new(30, 36), new(54, 14), new(54, 86), new(30, 64), new(10, 64)], 6);
        Painter.Blob(c, speaker, on ? Ink.Blue : Ink.Grey, O, 6, 3);
        if (on)
        {
            // Both arcs share the centre (54, 50), on the speaker's right edge, and differ just in
            // radius, so the waves spread evenly.
            foreach (var r in new[] { 16f, 30f })
            {
                using var arc = Shapes.Build(b =>
                {
                    // Angles start at the right and grow clockwise, so -48 with a sweep of 96 ends
                    // at +48 and the wave is symmetrical about the horizontal.
                    b.AddArc(new SKRect(54 - r, 50 - r, 54 + r, 50 + r), -48, 96);
                });
                // An open arc encloses no band of its own to fill. Thickening turns it into a
                // closed shape that Blob can colour and outline like the other parts.
                using var wave = Shapes.Thicken(arc, 8);
                Painter.Blob(c, wave, Ink.Blue, 3.5f, 0, 0);
            }
            return;
        }
        SlashOver(c);
    }

    static void SlashOver(SKCanvas c)
    {
        // The bar crosses the box from upper left to lower right. Callers draw it after their
        // symbol so that it lies on top.
        using var slash = Shapes.Line(11, new(16, 16), new(86, 86));
        Painter.Blob(c, slash, Slash, O, 3, 0);
    }

    static void Gear(SKCanvas c)
    {
        var corners = new List<SKPoint>();
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            // Four corners make one tooth: root, tip, tip, root. The offsets are fractions of the
            // 45-degree step between teeth, so the tip spans 7.2 degrees on either side of the
            // tooth's middle and the root 12.6. The angles must keep rising, because Rounded joins
            // the 32 corners in list order.
            foreach (var (offset, radius) in new[] { (-0.28f, 32f), (-0.16f, 44f), (0.16f, 44f), (0.28f, 32f) })
            {
                // For tooth 1 and offset -0.16 the angle is 0.84 of a step, or 37.8 degrees, which
                // with radius 44 puts the corner near (84.8, 77.0). Tooth 0 points to the right.
                var angle = (i + offset) * MathF.Tau / teeth;
                corners.Add(new SKPoint(50 + radius * MathF.Cos(angle), 50 + radius * MathF.Sin(angle)));
            }
        }
        using var wheel = Shapes.Rounded(corners, 3.5f);
        using var hole = Shapes.Circle(50, 50, 13);
        // The hole is cut out of the wheel instead of being painted over it, so whatever lies
        // behind the icon shows through and the hole gets its own outline.
        using var gear = Shapes.Cut(wheel, hole);
        Painter.Blob(c, gear, Ink.Slate, O, 6, 3.5f);
    }

    static void Ar(SKCanvas c)
    {
        using var corners = Shapes.Build(b =>
        {
            // Each entry is a corner with the signs that point from it into the box. For (90, 10,
            // -1, 1) the path runs from (90, 28) through (90, 10) to (72, 10). MoveTo starts a
            // separate piece, so the four brackets are not joined.
            foreach (var (x, y, dx, dy) in new[] { (10f, 10f, 1f, 1f), (90f, 10f, -1f, 1f), (10f, 90f, 1f, -1f), (90f, 90f, -1f, -1f) })
            {
                b.MoveTo(x, y + dy * 18);
                b.LineTo(x, y);
                b.LineTo(x + dx * 18, y);
            }
        });
        using var brackets = Shapes.Thicken(corners, 8);
        Painter.Blob(c, brackets, Ink.Teal, 3.5f, 0, 0);
        using var phone = Shapes.RoundRect(new SKRect(28, 14, 72, 86), 10);
        Painter.Blob(c, phone, Ink.Slate.Darker(0.25f), O, 4, 0);
        using var screen = Shapes.RoundRect(new SKRect(34, 22, 66, 76), 5);
        Painter.Solid(c, screen, Screen.Base);
        c.Save();
        // The clip holds the wren to the phone's screen. It is lifted before the screen's outline
        // and the sparkle, which go beyond that area.
        c.ClipPath(screen, SKClipOperation.Intersect, true);
        Wren.Draw(c, 32, 34, 34, 3);
        c.Restore();
        Painter.Stroke(c, screen, Ink.Outline, 2.5f);
        PanelArt.Sparkle(c, 74, 24, 8);
    }

    static void Lock(SKCanvas c)
    {
        using var arch = Shapes.Build(b =>
        {
            b.MoveTo(32, 50);
            b.LineTo(32, 34);
            // The oval's centre is at y 34, so an arc starting at 180 degrees begins just where
            // the left leg ends, passes over the top and stops at (68, 34) above the right leg.
            // The false argument continues the current line instead of starting a new piece.
            b.ArcTo(new SKRect(32, 16, 68, 52), 180, 180, false);
            b.LineTo(68, 50);
        });
        using var shackle = Shapes.Thicken(arch, 10);
        Painter.Blob(c, shackle, Ink.Grey, O, 3, 0);
        // The body starts at y 44, above the shackle's ends at y 50, and is painted later, so the
        // shackle appears to go into it.
        using var body = Shapes.RoundRect(new SKRect(20, 44, 80, 90), 12);
        Painter.Blob(c, body, Ink.Gold, O, 7, 4);
        using var hole = Shapes.Union(Shapes.Circle(50, 62, 7), Shapes.Rounded([new(46, 64), new(54, 64), new(56, 78), new(44, 78)], 2));
        Painter.Solid(c, hole, Ink.Outline);
    }

    /// <summary>The rounded gold star; also the star particle.</summary>
    public static void StarIcon(SKCanvas c, float outline = O)
    {
        using var star = Shapes.Star(50, 54, 46, 22, 5, 7);
        Painter.Blob(c, star, Ink.Gold, outline, 7, 4);
        Painter.Gloss(c, star, new SKRect(34, 26, 50, 38), 0.6f);
    }

    static void Burst(SKCanvas c, Tone tone)
    {
        // The inner radius of 38 is close to the outer 46, which gives twelve shallow points and
        // leaves a broad middle for the motif. Callers must draw the burst first, since it covers
        // that middle.
        using var burst = Shapes.Star(50, 50, 46, 38, 12, 3.5f);
        Painter.Blob(c, burst, tone, O, 6, 3.5f);
        using var ring = Shapes.Circle(50, 50, 31);
        Painter.Stroke(c, ring, Ink.Alpha(SKColors.White, 0.7f), 3);
    }

    static void LevelUp(SKCanvas c)
    {
        Burst(c, Ink.Orange);
        using var arrow = Shapes.Rounded([new(50, 18), new(76, 46), new(61, 46), new(61, 78), new(39, 78), new(39, 46), new(24, 46)], 5);
        Painter.Blob(c, arrow, Ink.Green, O, 5, 3);
        PanelArt.Sparkle(c, 82, 20, 8);
    }

    static void NewBird(SKCanvas c)
    {
        Burst(c, Ink.Pink);
        Wren.Draw(c, 20, 20, 60, 3.5f);
        PanelArt.Sparkle(c, 84, 18, 9);
        PanelArt.Sparkle(c, 16, 82, 6);
    }

    static void Plus(SKCanvas c)
    {
        // Joining the bars first keeps the outline from crossing the middle of the plus. The
        // horizontal bar has the same numbers as the one in Minus, so the two signs match.
        using var cross = Shapes.Union(Shapes.Line(14, new(50, 30), new(50, 70)), Shapes.Line(14, new(30, 50), new(70, 50)));
        MarkedDisc(c, Ink.Green, cross);
    }

    static void Minus(SKCanvas c)
    {
        using var bar = Shapes.Line(14, new(30, 50), new(70, 50));
        MarkedDisc(c, Ink.Red, bar);
    }

    static void Info(SKCanvas c)
    {
        using var mark = Shapes.Union(Shapes.Circle(50, 29, 7.5f), Shapes.RoundRect(new SKRect(43, 42, 57, 76), 6));
        MarkedDisc(c, Ink.Blue, mark);
    }

    /// <summary>A shiny coloured disc with a white sign on it: the plus, minus and info icons.</summary>
    static void MarkedDisc(SKCanvas c, Tone tone, SKPath mark)
    {
        // The mark is given in box coordinates and painted as it stands, so callers centre it on
        // (50, 50) themselves. They also keep ownership of the path and dispose of it.
        using var disc = Shapes.Circle(50, 50, 42);
        Painter.Blob(c, disc, tone, O, 7, 4);
        Painter.Blob(c, mark, Ink.White, 3.5f, 2, 0);
    }

    /// <summary>A chunky arrow with its tip at <paramref name="tip"/>, pointing <paramref name="degrees"/>
    /// clockwise from straight up; the head is half as long as it is wide.</summary>
    static SKPath Arrow(SKPoint tip, float degrees, float length, float headWidth, float shaftWidth)
    {
        // The tip lies at the origin, so turning the arrow leaves it in place and the move then
        // sets it on the requested point. The length includes the head: with 37, 52 and 24, the
        // head is 26 deep and 11 units of shaft remain. A length below half of headWidth would
        // fold the shaft back into the head.
        float head = headWidth / 2, shaft = shaftWidth / 2;
        SKPoint[] pointingUp =
        [
            new(0, 0), new(head, head), new(shaft, head), new(shaft, length),
            new(-shaft, length), new(-shaft, head), new(-head, head),
        ];
        var place = SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(tip.X, tip.Y));
        // Corners are rounded after the move, so the drawn tip falls slightly short of the
        // requested point. The caller owns the returned path and must dispose of it.
        return Shapes.Rounded(place.MapPoints(pointingUp), 4);
    }

    static void Mirror(SKCanvas c)
    {
        using var fold = Shapes.Build(b =>
        {
            // Draws six dashes 7 units long with gaps of 8, starting at y 8, 23, 38, 53, 68 and
            // 83. The next would start at 98, past the limit of 94.
            for (var y = 8f; y < 94; y += 15)
            {
                b.MoveTo(50, y);
                b.LineTo(50, y + 7);
            }
        });
        Painter.Stroke(c, fold, Ink.Alpha(Ink.Outline, 0.75f), 5);
        // The tips are 6 units from each side and the arrows are 37 long, so their tails end at x
        // 43 and 57 and leave the dashed line at 50 clear.
        foreach (var (tipX, degrees) in new[] { (6f, -90f), (94f, 90f) })
        {
            using var arrow = Arrow(new SKPoint(tipX, 50), degrees, 37, 52, 24);
            Painter.Blob(c, arrow, Ink.Teal, O, 5, 3);
        }
    }

    static void Trash(SKCanvas c)
    {
        var tone = Ink.Slate;
        using var bin = Shapes.Rounded([new(22, 34), new(78, 34), new(72, 90), new(28, 90)], 8);
        Painter.Fill(c, bin, tone, 7, 4);
        using var ribs = Shapes.Build(b =>
        {
            // The outer ribs lean inwards by 2 units on the way down to follow the tapering sides
            // of the bin.
            foreach (var (top, bottom) in new[] { (36f, 38f), (50f, 50f), (64f, 62f) })
            {
                b.MoveTo(top, 46);
                b.LineTo(bottom, 80);
            }
        });
        Painter.Stroke(c, ribs, tone.Shade, 5);
        Painter.Stroke(c, bin, Ink.Outline, O);
        // The lid sits a little askew, lifted off the bin, so it reads as "throw away".
        using var lid = Shapes.Union(Shapes.RoundRect(new SKRect(14, 20, 86, 33), 6), Shapes.RoundRect(new SKRect(39, 10, 61, 24), 5));
        // Turning by -8 degrees about the lid's middle raises its right end and lowers its left by
        // about 5 units each.
        lid.Transform(SKMatrix.CreateRotationDegrees(-8, 50, 28));
        Painter.Blob(c, lid, tone, O, 4, 3);
    }

    static void Clear(SKCanvas c)
    {
        using var handle = Shapes.Line(11, new(90, 6), new(56, 44));
        Painter.Blob(c, handle, Ink.Wood, O, 3, 2);
        // The broom's head is laid out upright around x 44, and this one matrix turns it by 39
        // degrees and moves it to the handle. Bristles, strands and band must share it to stay
        // aligned. The handle is already given in final positions: the top middle of the bristles,
        // (44, 50), lands near (57.6, 40.7), close to the handle's lower end at (56, 44).
        var turn = SKMatrix.CreateRotationDegrees(39, 44, 62).PostConcat(SKMatrix.CreateTranslation(6, -12));
        using var bristles = Shapes.Rounded([new(32, 50), new(56, 50), new(72, 96), new(16, 96)], 8);
        bristles.Transform(turn);
        Painter.Fill(c, bristles, Straw, 6, 3);
        // The straw strands fan out towards the tips, as the bristles of a well-used broom do.
        using var strands = Shapes.Build(b =>
        {
            foreach (var x in new[] { 34f, 44f, 54f })
            {
                // The distance from the middle strand at x 44 grows from 1.2 times at the top to
                // 1.7 times at the tip. The strand at 34 thus runs from 32 to 27, while the middle
                // one stays straight.
                b.MoveTo(x + (x - 44) * 0.2f, 66);
                b.LineTo(x + (x - 44) * 0.7f, 88);
            }
        });
        strands.Transform(turn);
        Painter.Stroke(c, strands, Straw.Shade, 3);
        // The outline follows the strands so that they cannot mark it, and the band comes after
        // both to hide the join with the handle.
        Painter.Stroke(c, bristles, Ink.Outline, O);
        using var band = Shapes.RoundRect(new SKRect(29, 47, 59, 59), 5);
        band.Transform(turn);
        Painter.Blob(c, band, Ink.Red, O * 0.8f, 3, 0);
        PanelArt.Sparkle(c, 80, 78, 11);
        PanelArt.Sparkle(c, 90, 54, 7);
        PanelArt.Sparkle(c, 64, 93, 6);
    }

    static void Text(SKCanvas c)
    {
        using var capital = Shapes.Rounded(
            [new(29, 14), new(45, 14), new(66, 86), new(51, 86), new(47, 72), new(27, 72), new(23, 86), new(8, 86)], 3);
        // This triangle ends at y 60 and the notch between the legs begins at 72, which leaves a
        // crossbar 12 units thick. It is cut out, so the background shows through the letter.
        using var counter = Shapes.Rounded([new(37, 34), new(44, 60), new(30, 60)], 2);
        using var bigA = Shapes.Cut(capital, counter);
        Painter.Blob(c, bigA, Ink.Pink, O, 6, 3);
        using var bowl = Shapes.Circle(76, 70, 15);
        using var hole = Shapes.Circle(76, 70, 6);
        using var stem = Shapes.RoundRect(new SKRect(84, 50, 96, 86), 5);
        using var ring = Shapes.Cut(bowl, hole);
        // The stem overlaps the right side of the ring, and the union makes them one letter with a
        // single outline. It ends at y 86, level with the capital's feet.
        using var smallA = Shapes.Union(ring, stem);
        Painter.Blob(c, smallA, Ink.Blue, O, 5, 3);
    }

    static void Garden(SKCanvas c)
    {
        using var grass = Shapes.Oval(new SKRect(6, 68, 94, 96));
        Painter.Blob(c, grass, Hill.Darker(0.1f), O, 5, 3);
        // The trunk ends at y 82, within the grass painted before it, and starts at y 50, where
        // the crown painted next covers it.
        using var trunk = Shapes.Rounded([new(44, 50), new(56, 50), new(58, 82), new(42, 82)], 3);
        Painter.Blob(c, trunk, Ink.Wood, O, 3, 0);
        using var crown = Shapes.Union(Shapes.Circle(50, 32, 24), Shapes.Circle(30, 48, 16), Shapes.Circle(70, 48, 16));
        Painter.Blob(c, crown, Hill, O, 7, 4);
        Painter.Gloss(c, crown, new SKRect(34, 14, 50, 26), 0.45f);
        foreach (var (x, y) in new[] { (58f, 34f), (38f, 44f), (70f, 50f) })
        {
            using var apple = Shapes.Circle(x, y, 5);
            Painter.Blob(c, apple, Ink.Red, 2.5f, 1.5f, 0);
        }
        Flower(c, 20, 74);
    }

    /// <summary>A small five-petalled pink flower with a gold heart.</summary>
    static void Flower(SKCanvas c, float x, float y)
    {
        // Petal i is turned i times 72 degrees clockwise from the top, since sine drives x and
        // minus cosine drives y: petal 0 is at (x, y - 7) and petal 1 near (x + 6.7, y - 2.2).
        // ToArray matters, because a lazy query would create new circles when walked again for
        // disposal.
        var petals = Enumerable.Range(0, 5)
            .Select(i => Shapes.Circle(x + 7 * MathF.Sin(i * MathF.Tau / 5), y - 7 * MathF.Cos(i * MathF.Tau / 5), 6))
            .ToArray();
        // Neighbouring centres are about 8.2 units apart and the radius is 6, so the petals
        // overlap and merge into one outline. The circles are released only after this union.
        using var bloom = Shapes.Union(petals);
        foreach (var petal in petals) petal.Dispose();
        Painter.Blob(c, bloom, Ink.Pink, 3, 2, 0);
        using var heart = Shapes.Circle(x, y, 4);
        Painter.Blob(c, heart, Ink.Gold, 2, 1, 0);
    }

    static void Save(SKCanvas c)
    {
        using var frame = Shapes.RoundRect(new SKRect(8, 36, 92, 92), 11);
        Painter.Blob(c, frame, Ink.Wood, O, 5, 3);
        using var view = Shapes.RoundRect(new SKRect(17, 45, 83, 83), 6);
        c.Save();
        // The hill is as wide as the whole box and ends at y 106, so the clip is what keeps it
        // inside the picture.
        c.ClipPath(view, SKClipOperation.Intersect, true);
        Painter.Solid(c, view, Sky.Base);
        using var sun = Shapes.Circle(72, 55, 6);
        Painter.Solid(c, sun, Ink.Gold.Base);
        using var hill = Shapes.Oval(new SKRect(0, 66, 100, 106));
        Painter.Fill(c, hill, Hill, 3, 2);
        Painter.Stroke(c, hill, Ink.Alpha(Ink.Outline, 0.5f), 2.5f);
        c.Restore();
        Painter.Stroke(c, view, Ink.Outline, 3);
        // At 180 degrees the arrow points down: the tip is inside the picture at y 72 and the tail
        // 66 units above it, at y 6. It is painted last and outside the clip so that it can cross
        // the frame.
        using var arrow = Arrow(new SKPoint(50, 72), 180, 66, 42, 18);
        Painter.Blob(c, arrow, Ink.Green, O, 5, 3);
    }
}
