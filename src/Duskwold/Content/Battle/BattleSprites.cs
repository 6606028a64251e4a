/*
 * Paints the battle's pictures in code and keeps each under a name, so that later requests for the
 * name get the same sprite. A public method builds a name, hands it to a shared cache with the
 * values the painting needs, and the cache runs the static painter on a miss. Figure frames have a
 * cache of their own, while badges, projectiles, cells, sparks and icons share the other. Badges
 * are built in two steps: a common round face, then a glyph drawn on it. The recipes at the end
 * turn asset names matched by a regex into these same cached sprites. Coordinates are pixels with
 * y growing downward.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Content.Sprites;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Views;
using static Duskwold.Content.World.WorldArt;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.Battle;

/// <summary>
/// The battle's pictures, painted once per run: the figures of every look in both facings, the projectiles (the
/// art points to negative x), the cells' looks, the status, buff and damage-type badges, and the effects' sparks.
/// </summary>
[SpritePainter]
public static partial class BattleSprites
{
    /// <summary>
    /// Shared by all pictures except the figure frames, including those callers name themselves
    /// through Once and Icon. The prefixes, such as battle_status_ and battle_damage_, keep equal
    /// enum names of different kinds from meeting under one key.
    /// </summary>
    private static readonly MadeOncePerName<Sprite> Painted = new();
    /// <summary>
    /// Keyed by the look's id, so two looks must not carry the same id, or the second would show
    /// the first one's figures.
    /// </summary>
    private static readonly MadeOncePerName<FigureFrames> Frames = new();

    /// <summary>A picture of the battle painted on first use and shared.</summary>
    public static Sprite Once(string name, Func<string, Sprite> make) => Painted.Get(name, make);

    /// <summary>A look's figure frames, per pose, facing left and right.</summary>
    public static FigureFrames FramesOf(BattleLook look) => Frames.Get(look.Id, look, static (_, l) =>
    {
        // The outer index is the pose's number and the inner one the frame's. FramesPerPose is
        // read by the same index that is cast to FigurePose below, so its order must follow the
        // enum's values.
        var left = new Sprite[BattleFigurePainter.FramesPerPose.Length][];
        var right = new Sprite[left.Length][];
        for (var pose = 0; pose < left.Length; pose++)
        {
            left[pose] = new Sprite[BattleFigurePainter.FramesPerPose[pose]];
            // Sized from the left row, since the two facings must have the same number of frames
            // for a frame index to serve both.
            right[pose] = new Sprite[left[pose].Length];
            for (var frame = 0; frame < left[pose].Length; frame++)
            {
                left[pose][frame] = BattleFigurePainter.Paint(l, (FigurePose)pose, frame);
                // The right facing is the left one mirrored, not painted again, so a change to the
                // painter reaches both facings and they cannot drift apart.
                right[pose][frame] = BattleFigurePainter.Mirror(left[pose][frame]);
            }
        }
        return new FigureFrames(left, right);
    });

    /// <summary>The pixel size of a unit's icon.</summary>
    public const int IconSize = 128;

    /// <summary>A unit's icon: its figure standing at ease, filling a square canvas; null for a unit id no look has.</summary>
    public static Sprite? Icon(string name, string unitId) => BattleLook.Find(unitId) is { } look
        ? Painted.Get(name, look, static (n, l) =>
        {
            // The scale is the icon's size over the figure's base height, so a figure of exactly
            // that height comes out 128 pixels high. The cast to float is needed because both may
            // be whole numbers, and a whole division would drop the fraction.
            var figure = BattleFigurePainter.Standing(n, l, IconSize / (float)BattleFigurePainter.BaseHeight).Texture;
            var square = new PixelImage(IconSize, IconSize);
            // Half of the spare room goes on each side: a figure 90 pixels wide starts at x (128 -
            // 90) / 2 = 19. One wider than the square gets a negative start, which still centres
            // it.
            Sprites.IconGrid.Stamp(square, figure, (IconSize - figure.Width) / 2, (IconSize - figure.Height) / 2);
            return new Sprite(n, square);
        })
        : null;

    /// <summary>The colour of a damage or projectile element.</summary>
    public static Color ElementColour(eDamageType type) => type switch
    {
        eDamageType.Magic => P.Hex("#8E6BE0"),
        eDamageType.Fire => P.Hex("#F08A2C"),
        eDamageType.Ice => P.Hex("#9ED8F2"),
        eDamageType.Electric => P.Hex("#F4E04D"),
        eDamageType.Poison => P.Hex("#6CC04A"),
        eDamageType.Radiant => P.Hex("#FFE9A0"),
        eDamageType.Necrotic => P.Hex("#7D4A9E"),
        _ => P.StoneLight,
    };

    /// <summary>
    /// Derives the picture from the enum member's name: the ending gives the element, the beginning
    /// gives the form (orb or lance), and a few members are matched by value. Renaming a member can
    /// therefore change its picture.
    /// </summary>
    public static Sprite Projectile(eUnitProjectileType type) => Painted.Get("battle_projectile_" + type, type, static (name, t) =>
    {
        var text = t.ToString();
        // Fireball and ElectricArc are tested by value because their names do not end with their
        // element. A name with none of these endings counts as physical, which makes the glow
        // below StoneLight.
        var element = text.EndsWith("Magic", StringComparison.Ordinal) ? eDamageType.Magic
            : text.EndsWith("Fire", StringComparison.Ordinal) || t == eUnitProjectileType.Fireball ? eDamageType.Fire
            : text.EndsWith("Ice", StringComparison.Ordinal) ? eDamageType.Ice
            : text.EndsWith("Electric", StringComparison.Ordinal) || t == eUnitProjectileType.ElectricArc ? eDamageType.Electric
            : text.EndsWith("Poison", StringComparison.Ordinal) ? eDamageType.Poison
            : text.EndsWith("Radiant", StringComparison.Ordinal) ? eDamageType.Radiant
            : text.EndsWith("Necrotic", StringComparison.Ordinal) ? eDamageType.Necrotic
            : eDamageType.Physical;
        var glow = ElementColour(element);
        if (text.StartsWith("Orb", StringComparison.Ordinal) || t == eUnitProjectileType.Fireball)
        {
            var fire = t == eUnitProjectileType.Fireball;
            // The ball stays at (7, 7) in both widths. The fireball's 6 extra pixels lie to the
            // right, behind a ball flying toward negative x, and hold its tail.
            return Paint(name, fire ? 20 : 14, 14, new Vector2(0.5f, 0.5f), img =>
            {
                // Drawn before the ball so that the halo and the lit core cover the tail's broad
                // end; only the part tapering to x 20 stays clear of them.
                if (fire) img.FillShape(Shapes.Polygon([new(6, 3), new(20, 7), new(6, 11)]), glow.WithAlpha(0.55f));
                // The radius of 6.5 around 7 leaves half a pixel free at the canvas's edge, so the
                // halo is not cut off. The smaller core of radius 4 goes over it, then the
                // highlight toward the upper left.
                img.FillShape(Shapes.Circle(new Vector2(7, 7), 6.5f), glow.WithAlpha(0.35f));
                Lit(img, Shapes.Circle(new Vector2(7, 7), 4f), glow, new Vector2(7, 7), 4, 1);
                img.FillShape(Shapes.Circle(new Vector2(5.8f, 5.8f), 1.3f), Color.White.WithAlpha(0.85f));
            });
        }
        if (t == eUnitProjectileType.ElectricArc)
            return Paint(name, 22, 10, new Vector2(0.5f, 0.5f), img =>
                img.FillShape(Shapes.Grow(Shapes.Polygon([new(1, 5), new(6, 2), new(10, 7), new(15, 2), new(21, 5)]), 1.1f), glow));
        // What is left is drawn as a shaft with a head. Names that are neither a lance nor the
        // dagger get the middle length of 20, so a new member without a form of its own appears as
        // an arrow.
        var lance = text.StartsWith("Lance", StringComparison.Ordinal);
        var dagger = t == eUnitProjectileType.Dagger;
        var length = lance ? 26 : dagger ? 12 : 20;
        return Paint(name, length, 7, new Vector2(0.5f, 0.5f), img =>
        {
            var shaft = dagger ? P.StoneDark : P.Wood;
            // The line has no area of its own and gets its thickness from Grow: 0.7 on each side
            // makes a shaft 1.4 pixels thick, and 1.2 makes the dagger's 2.4. It runs along y 3.5,
            // the middle of the 7-pixel canvas.
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(3, 3.5f), new(length - 1, 3.5f)]), dagger ? 1.2f : 0.7f), shaft);
            // The tip is at x 0, the flying end, and the point at (4, 3.5) cuts a notch between
            // the two barbs.
            img.FillShape(Shapes.Polygon([new(0, 3.5f), new(5, 0.8f), new(4, 3.5f), new(5, 6.2f)]), element == eDamageType.Physical ? P.StoneLight : glow);
            if (!dagger)
            {
                // The two feathers mirror each other about y 3.5 and are measured from the tail
                // end, so they follow the length: x 15 to 20 on an arrow, 21 to 26 on a lance.
                img.FillShape(Shapes.Polygon([new(length - 5, 3.5f), new(length, 0.5f), new(length - 1, 3.5f)]), P.Parchment);
                img.FillShape(Shapes.Polygon([new(length - 5, 3.5f), new(length, 6.5f), new(length - 1, 3.5f)]), P.Parchment);
            }
            // Painted last, as a thin haze of the element over shaft and head. It reaches 2.2
            // pixels from the middle line, from y 1.3 to 5.7, and so stays inside the canvas.
            if (element != eDamageType.Physical) img.FillShape(Shapes.Grow(Shapes.Polygon([new(1, 3.5f), new(length - 3, 3.5f)]), 2.2f), glow.WithAlpha(0.3f));
        });
    });

    /// <summary>A cell's look: a hexagon (pointy top) of the cell's size, filled and outlined in one colour.</summary>
    public static Sprite Cell(string config, float cellSize) => Painted.Get("battle_cell_" + config + "_" + cellSize.ToString(System.Globalization.CultureInfo.InvariantCulture), (config, cellSize), static (name, a) =>
    {
        // These strings must match the configuration ids that BattleViewTemplates.CellView passes.
        // Its "empty" has no arm here and takes the faint ink of the last one, as would a misspelt
        // id.
        var (fill, outline) = a.config switch
        {
            "deployable" => (P.KingdomBlue.WithAlpha(0.22f), P.KingdomBlue.WithAlpha(0.7f)),
            "droppable" => (P.KingdomGold.WithAlpha(0.45f), P.KingdomGold),
            "deployed_Allied" => (P.KingdomBlue.WithAlpha(0.38f), P.KingdomBlue),
            "deployed_Enemy" => (P.Tiles.WithAlpha(0.32f), P.Tiles),
            _ => (P.Ink.WithAlpha(0.06f), P.Ink.WithAlpha(0.22f)),
        };
        // The cell size is the distance from centre to corner, so a pointy-top hexagon is √3 times
        // that wide and twice that high. A radius of 50 pixels gives 86.6 by 100, rounded up to 87
        // by 100 so that no edge is lost.
        var radius = a.cellSize * PixelsPerUnit;
        var width = (int)MathF.Ceiling(MathF.Sqrt(3f) * radius);
        var height = (int)MathF.Ceiling(2f * radius);
        return Paint(name, width, height, new Vector2(0.5f, 0.5f), img =>
        {
            var centre = new Vector2(width / 2f, height / 2f);
            var corners = new List<Vector2>(6);
            for (var i = 0; i < 6; i++)
            {
                // Starting at -90 degrees puts the first corner at the top, as y grows downward;
                // the next is at -30, to the upper right, and so on clockwise.
                var angle = MathF.PI / 180f * (60 * i - 90);
                // Pulling the corners in by 2.5 pixels leaves room for the outline inside the
                // canvas. The straight sides move in by 2.5 × cos 30°, about 2.2 pixels.
                corners.Add(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (radius - 2.5f));
            }
            var hexagon = Shapes.Polygon(corners);
            img.FillShape(hexagon, fill);
            img.FillShape(Shapes.Outline(hexagon, 1.6f), outline);
        });
    });

    /// <summary>A round badge: a dark rim, a coloured face lit from the upper left and a glyph.</summary>
    private static Sprite Badge(string name, Color face, Action<PixelImage> glyph) => Paint(name, 32, 32, new Vector2(0.5f, 0.5f), img =>
    {
        // The rim is what shows of this disc around the face: 15.5 - 13.5 = 2 pixels. The order
        // matters, since the face covers the disc and the glyph must come last. Glyphs draw in
        // this 32-pixel square, centred on (16, 16).
        img.FillShape(Shapes.Circle(new Vector2(16, 16), 15.5f), P.Ink.WithAlpha(0.85f));
        Lit(img, Shapes.Circle(new Vector2(16, 16), 13.5f), face, new Vector2(16, 16), 13.5f, 0);
        glyph(img);
    });

    /// <summary>
    /// The down arrow is the up arrow mirrored about y 16: the tip goes from 7 to 25, the head's
    /// base from 15 to 17 and the stem from 14–24 to 8–18. The stem runs one pixel into the head so
    /// that no seam shows; keep both when moving either.
    /// </summary>
    private static void Arrow(PixelImage img, bool up, Color colour)
    {
        var tip = up ? 7f : 25f;
        var back = up ? 15f : 17f;
        img.FillShape(Shapes.Polygon([new(16, tip), new(24, back), new(8, back)]), colour);
        img.FillShape(Shapes.RoundedRect(13, up ? 14 : 8, 19, up ? 24 : 18, 1), colour);
    }

    private static void Star(PixelImage img, Color colour) => img.FillShape(Shapes.Star(new Vector2(16, 16), 9, 4, 5), colour);

    /// <summary>
    /// Symmetrical about x 16, with its point at y 25. Several statuses share it, and the crack of
    /// the broken one is laid out to its top edge and point.
    /// </summary>
    private static void Shield(PixelImage img, Color colour) =>
        img.FillShape(Shapes.Polygon([new(9, 8), new(23, 8), new(22, 17), new(16, 25), new(10, 17)]), colour);

    /// <summary>
    /// A status without an arm of its own still gets a badge, a small dot on stone, so callers have
    /// a picture for a newly added value too.
    /// </summary>
    public static Sprite Status(eStatusEffectType type) => Painted.Get("battle_status_" + type, type, static (name, t) => t switch
    {
        eStatusEffectType.Slowed => Badge(name, P.Hex("#5B7BB5"), img => Arrow(img, false, P.Foam)),
        eStatusEffectType.Stunned => Badge(name, P.Hex("#C9A227"), img => Star(img, P.Parchment)),
        eStatusEffectType.Cursed => Badge(name, P.Hex("#5D2E7A"), img =>
        {
            // The head reaches down to y 21 and the jaw starts at 20, so the two join as one
            // skull; the eyes are painted over the head.
            img.FillShape(Shapes.Circle(new Vector2(16, 14), 7), P.Parchment);
            img.FillShape(Shapes.Circle(new Vector2(13.3f, 14), 1.8f), P.Ink);
            img.FillShape(Shapes.Circle(new Vector2(18.7f, 14), 1.8f), P.Ink);
            img.FillShape(Shapes.RoundedRect(12, 20, 20, 24, 1), P.Parchment);
        }),
        eStatusEffectType.Weakened => Badge(name, P.Hex("#8A6F5A"), img => Arrow(img, false, P.Tiles)),
        eStatusEffectType.Broken => Badge(name, P.StoneDark, img =>
        {
            Shield(img, P.StoneLight);
            // The crack runs from the shield's top edge at (16, 8) to its point at (16, 25) and
            // must be painted after the shield, which would otherwise hide it.
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(16, 8), new(14, 14), new(18, 18), new(16, 25)]), 1f), P.Ink);
        }),
        eStatusEffectType.Silenced => Badge(name, P.Hex("#4A6E8A"), img =>
        {
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(9, 9), new(23, 23)]), 1.8f), P.Parchment);
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(23, 9), new(9, 23)]), 1.8f), P.Parchment);
        }),
        eStatusEffectType.Blessed => Badge(name, P.Hex("#E8C75A"), img => img.FillShape(Shapes.Ring(new Vector2(16, 16), 7, 2.5f), Color.White)),
        eStatusEffectType.Strengthened => Badge(name, P.Tiles, img => Arrow(img, true, P.Parchment)),
        eStatusEffectType.Fortified => Badge(name, P.KingdomBlue, img => Shield(img, P.Parchment)),
        eStatusEffectType.Quickened => Badge(name, P.Hex("#4CAF50"), img =>
        {
            // Each polygon closes into a wedge pointing right. The second is the first moved 7
            // pixels to the right, which reads as a fast-forward sign.
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(9, 10), new(15, 16), new(9, 22)]), 1.4f), P.Parchment);
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(16, 10), new(22, 16), new(16, 22)]), 1.4f), P.Parchment);
        }),
        eStatusEffectType.Invulnerable => Badge(name, P.KingdomGold, img => Shield(img, Color.White)),
        _ => Badge(name, P.Stone, img => img.FillShape(Shapes.Circle(new Vector2(16, 16), 3), P.Parchment)),
    });

    /// <summary>Paints the battle's badges (every status, every damage type's mark, the buff and the debuff) on the
    /// thread pool now: the game scene makes the statuses' and the buffs' as it installs its battle content, a
    /// battle's texts the damage types', and the first city shows none of them, so the scene need not wait for them.</summary>
    public static Task PaintBadgesAhead() => Task.Run(() =>
    {
        // The returned sprites are dropped on purpose: the calls matter for filling the cache,
        // where later requests find them. Other threads may ask for pictures meanwhile, so the
        // cache has to bear calls from several threads. A painter that throws makes the returned
        // task fail.
        foreach (var status in Enum.GetValues<eStatusEffectType>()) Status(status);
        foreach (var damage in Enum.GetValues<eDamageType>()) DamageType(damage);
        Buff(true);
        Buff(false);
    });

    /// <summary>A buff (green, arrow up) or a debuff (red, arrow down) of an attribute or a damage type.</summary>
    public static Sprite Buff(bool isBuff) => Painted.Get(isBuff ? "battle_buff" : "battle_debuff", isBuff, static (name, up) =>
        Badge(name, up ? P.Hex("#4CAF50") : P.Hex("#C0392B"), img => Arrow(img, up, P.Parchment)));

    /// <summary>
    /// A damage type's badge in its element's colour with the element's sign: physical a sword, magic a four-pointed
    /// sparkle, fire a flame, ice a snowflake, electric a bolt, poison a drop, radiant a sun, necrotic a skull, all of
    /// them a star. The sign is dark on the pale elements (ice, electric, radiant) and parchment on the others.
    /// </summary>
    public static Sprite DamageType(eDamageType type) => Painted.Get("battle_damage_" + type, type, static (name, t) =>
        Badge(name, ElementColour(t), img => DamageSign(img, t, t is eDamageType.Ice or eDamageType.Electric or eDamageType.Radiant ? P.Ink.WithAlpha(0.85f) : P.Parchment)));

    /// <summary>
    /// Draws over the finished badge face in its 32-pixel coordinates. The sign's colour is chosen
    /// by DamageType for contrast; smaller parts, such as the sword's hilt, the inner flame and the
    /// skull's eyes, keep fixed colours.
    /// </summary>
    private static void DamageSign(PixelImage img, eDamageType type, Color sign)
    {
        // Makes a line out of a polygon: the end point is given twice, so the triangle has no
        // area, and growing it by half the width on each side gives the full width. Growth also
        // lengthens the line by half a width at each end.
        Func<Vector2, float> Stroke(float x1, float y1, float x2, float y2, float width) => Shapes.Grow(Shapes.Polygon([new(x1, y1), new(x2, y2), new(x2, y2)]), width / 2f);
        switch (type)
        {
            case eDamageType.Physical:
                // Blade, guard and grip are stacked without gaps: the blade ends at y 20, where
                // the guard begins, and the guard ends at 22.5, where the grip begins.
                img.FillShape(Shapes.Polygon([new(16, 5), new(18.5f, 8), new(18.5f, 20), new(13.5f, 20), new(13.5f, 8)]), sign);
                img.FillShape(Shapes.RoundedRect(10, 20, 22, 22.5f, 1), P.KingdomGold);
                img.FillShape(Shapes.RoundedRect(14.8f, 22.5f, 17.2f, 27, 0.5f), P.WoodDark);
                break;
            case eDamageType.Magic:
                img.FillShape(Shapes.Star(new Vector2(16, 16), 10, 3.2f, 4), sign);
                img.FillShape(Shapes.Star(new Vector2(23, 9), 3.5f, 1.2f, 4), sign);
                break;
            case eDamageType.Fire:
                // The triangle's base is the circle's diameter, 16 ± 5.5 = 10.5 to 21.5 at y 20,
                // so the sides run into the round bottom without a step. The inner flame is built
                // alike with 2.6. Change radius and base together.
                img.FillShape(Shapes.Union(Shapes.Circle(new Vector2(16, 20), 5.5f), Shapes.Polygon([new(10.5f, 20), new(17, 5), new(21.5f, 20)])), sign);
                img.FillShape(Shapes.Union(Shapes.Circle(new Vector2(16, 21), 2.6f), Shapes.Polygon([new(13.4f, 21), new(16.5f, 13), new(18.6f, 21)])), P.Tiles);
                break;
            case eDamageType.Ice:
                for (var i = 0; i < 3; i++)
                {
                    // Each stroke passes through the centre, so three of them 60 degrees apart
                    // make six arms. The added 90 degrees makes the first one upright.
                    var a = i * MathF.PI / 3f + MathF.PI / 2f;
                    var (dx, dy) = (MathF.Cos(a) * 10, MathF.Sin(a) * 10);
                    img.FillShape(Stroke(16 - dx, 16 - dy, 16 + dx, 16 + dy, 2.2f), sign);
                }
                break;
            case eDamageType.Electric:
                img.FillShape(Shapes.Polygon([new(18, 4), new(9.5f, 17.5f), new(15, 17.5f), new(12.5f, 28), new(22.5f, 13.5f), new(17, 13.5f), new(21, 4)]), sign);
                break;
            case eDamageType.Poison:
                // The triangle's base lies 2 pixels above the circle's centre, where the circle is
                // √(6.5² - 2²), about 6.2, wide to each side. That gives the corners 9.8 and 22.2,
                // so the drop's outline has no step.
                img.FillShape(Shapes.Union(Shapes.Circle(new Vector2(16, 19), 6.5f), Shapes.Polygon([new(9.8f, 17), new(16, 5), new(22.2f, 17)])), sign);
                img.FillShape(Shapes.Circle(new Vector2(13.5f, 18.5f), 1.8f), Color.White.WithAlpha(0.7f));
                break;
            case eDamageType.Radiant:
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    // The rays start at 7.5, but half their width of 2 carries them in to 6.5. The
                    // disc ends at 5.5, so a gap of one pixel keeps rays and disc apart.
                    img.FillShape(Stroke(16 + MathF.Cos(a) * 7.5f, 16 + MathF.Sin(a) * 7.5f, 16 + MathF.Cos(a) * 11, 16 + MathF.Sin(a) * 11, 2f), sign);
                }
                img.FillShape(Shapes.Circle(new Vector2(16, 16), 5.5f), sign);
                break;
            case eDamageType.Necrotic:
                // Head and jaw are joined before filling, so they are painted as one shape. The
                // eyes and the slit in the jaw follow on top.
                img.FillShape(Shapes.Union(Shapes.Circle(new Vector2(16, 14), 7.5f), Shapes.RoundedRect(12, 17, 20, 24, 1.5f)), sign);
                img.FillShape(Shapes.Circle(new Vector2(13, 14), 2.2f), P.Ink);
                img.FillShape(Shapes.Circle(new Vector2(19, 14), 2.2f), P.Ink);
                img.FillShape(Shapes.RoundedRect(15.2f, 20, 16.8f, 24, 0.5f), P.Ink.WithAlpha(0.7f));
                break;
            default:
                // For a damage type without a case; ElementColour falls back in the same way, so
                // such a type gets a StoneLight badge with a star.
                img.FillShape(Shapes.Star(new Vector2(16, 16.5f), 10.5f, 4.5f), sign);
                break;
        }
    }

    /// <summary>The small sparks the effects throw: a plus for heals, a star for summons and skill hits.</summary>
    public static Sprite Spark(string kind, Color colour) => Painted.Get("battle_spark_" + kind, (kind, colour), static (name, a) => Paint(name, 12, 12, new Vector2(0.5f, 0.5f), img =>
    {
        // Just "plus" is recognised; another kind, "star" included, draws the four-pointed star.
        // The bars of the plus are 3 pixels thick and cross at (6, 6), the centre of the 12-pixel
        // canvas.
        if (a.kind == "plus")
        {
            img.FillShape(Shapes.RoundedRect(4.5f, 1, 7.5f, 11, 1), a.colour);
            img.FillShape(Shapes.RoundedRect(1, 4.5f, 11, 7.5f, 1), a.colour);
        }
        else
        {
            img.FillShape(Shapes.Star(new Vector2(6, 6), 6, 2, 4), a.colour);
        }
    }));

    /// <summary>The frame a cast skill's icon shows in.</summary>
    public static Sprite CastFrame() => Painted.Get("battle_cast_frame", 0, static (name, _) => Paint(name, 40, 40, new Vector2(0.5f, 0.5f), img =>
    {
        // The parchment face is painted last and covers what the ring has inside radius 15.
        // BattleViewTemplates uses this picture twice, behind a cast skill's icon and as the
        // radial time fill over a status icon, so a change shows in both.
        img.FillShape(Shapes.Circle(new Vector2(20, 20), 19.5f), P.Ink.WithAlpha(0.8f));
        img.FillShape(Shapes.Ring(new Vector2(20, 20), 17, 3f), P.KingdomGold);
        img.FillShape(Shapes.Circle(new Vector2(20, 20), 15), P.Parchment.WithAlpha(0.95f));
    }));

    /// <summary>The atlases of the damage types' and the statuses' inline marks.</summary>
    public const string DamageAtlas = Duskwold.UI.Screens.Battles.Services.BattleSkillDescriptionService.DAMAGE_SPRITES_ASSET_NAME;
    public const string StatusAtlas = Duskwold.UI.Screens.Battles.Services.BattleSkillDescriptionService.STATUS_EFFECT_SPRITES_ASSET_NAME;

    /// <summary>"icon_unit_{id}": the unit's battle figure; a plain figure for an id no unit has.</summary>
    public static readonly SpriteRecipe UnitRecipe = new("units", UnitName(), m => Icon(m.Value, m.Groups["id"].Value) ?? IconGrid.Emblem(m.Groups["id"].Value, Figure));

    /// <summary>A damage type's inline mark in a text, in <see cref="DamageAtlas"/>.</summary>
    public static readonly SpriteRecipe DamageRecipe = new(DamageAtlas, IconGrid.InlineMarkName(),
        m => Enum.TryParse<eDamageType>(m.Value, ignoreCase: true, out var type) && Enum.IsDefined(type) ? DamageType(type) : null);

    /// <summary>A status's inline mark in a text, in <see cref="StatusAtlas"/>.</summary>
    public static readonly SpriteRecipe StatusRecipe = new(StatusAtlas, IconGrid.InlineMarkName(),
        m => Enum.TryParse<eStatusEffectType>(m.Value, ignoreCase: true, out var status) && Enum.IsDefined(status) ? Status(status) : null);

    /// <summary>
    /// The id is what follows the prefix and needs at least one character: "icon_unit_archer" gives
    /// "archer", while "icon_unit_" does not match. The whole match serves as the sprite's name.
    /// </summary>
    [GeneratedRegex("^icon_unit_(?<id>.+)$", IconGrid.NameOptions)]
    private static partial Regex UnitName();

    private static void Figure(PixelImage img, Color color)
    {
        img.FillShape(Shapes.Circle(new Vector2(32, 20), 12), ProceduralSprites.Lighten(color, 0.2f));
        img.FillShape(Shapes.Polygon([new(14, 60), new(22, 36), new(42, 36), new(50, 60)]), color);
    }
}
