/*
 * Turns a sprite name into a painted building: NameOf and RuinNameOf write the name, Create splits
 * it again, finds the kind's BuildingLook and hands Paint a callback that draws. Draw works back
 * to front on one fixed canvas: what stands behind, walls, roof, details, then the front's
 * features and the prop beside it, while kinds without a roof go to Landmark. Scaffold has to
 * follow Draw because it greys the pixels already there; Ruins takes the place of both. Pixel y
 * grows downward, so a smaller y is higher up. HeightOf repeats Draw's sizes without painting, so
 * the two must change together.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.World.WorldArt;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.Buildings;

/// <summary>
/// The buildings of the world, painted from their names: "world_building_{kind}_{tier}_{detail}" with an optional
/// "_building" while a build job runs. The tier sets the walls, the roof colour and the size; the kind (the plot's
/// kind: house, sawmill, farm, ...) the silhouette and one prop; the detail (0–4, from the level inside the tier) adds
/// windows, a chimney, flower boxes and a sign. A building under a job wears scaffolding and crates, slightly greyed.
/// </summary>
public static class BuildingSprites
{
    /// <summary>
    /// Create both tests for this prefix and cuts it off by its length, so names built anywhere
    /// else have to start with exactly these letters, case included.
    /// </summary>
    public const string Prefix = "world_building_";
    /// <summary>
    /// Create compares this suffix, and the ruin's, with an underscore plus the fourth piece of the
    /// split name. A suffix therefore has to be one underscore and one word; a second underscore in
    /// it would never match.
    /// </summary>
    public const string BuildingSuffix = "_building";
    public const string RuinSuffix = "_ruin";
    /// <summary>
    /// The colour choices test for tier 1, then 2, and give everything else the top colours, while
    /// banners and block courses ask for exactly 3. A higher maximum would keep the colours but
    /// lose those extras until the tests are changed too.
    /// </summary>
    public const int MaxTier = 3;
    /// <summary>
    /// Detail is cumulative: Draw adds one feature at each step from 1 to 4, so a level above this
    /// looks the same as 4.
    /// </summary>
    public const int MaxDetail = 4;

    /// <summary>
    /// The canvas is the same for all kinds and tiers, so the widest look at tier 3, with its prop,
    /// has to fit in it. Parts near the right edge are capped against this width with MathF.Min.
    /// </summary>
    private const int Width = 150;
    private const int Height = 160;
    /// <summary>
    /// The ground line, 10 pixels above the canvas's lower edge; the room below holds the shadow
    /// and the things that dip under the line, such as the fishery's water and boat.
    /// </summary>
    private const float BaseY = 150;
    /// <summary>
    /// The building's middle lies left of the canvas's own middle (75), which leaves 82 pixels on
    /// the right for the prop against 68 on the left.
    /// </summary>
    private const float Centre = 68;

    /// <summary>The sprite name of a kind ("HOUSE", "C01_HOUSE_02" kinds alike), tier 1–3, level inside the tier and job.</summary>
    public static string NameOf(string kind, int tier, int level, bool underJob) =>
        Prefix + kind.ToLowerInvariant() + "_" + Math.Clamp(tier, 1, MaxTier) + "_" + Math.Clamp(level, 0, MaxDetail) + (underJob ? BuildingSuffix : "");

    /// <summary>The ruins a raid leaves of a kind at a tier: "world_building_{kind}_{tier}_0_ruin".</summary>
    public static string RuinNameOf(string kind, int tier) => NameOf(kind, tier, 0, false) + RuinSuffix;

    /// <summary>The sprite of a building name, or null when the name is not a building's.</summary>
    public static Sprite? Create(string name)
    {
        // A name without the prefix gives null rather than an error, so a caller can offer a name
        // of any sort and go on to something else when this answers null.
        if (!name.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        // "world_building_house_2_3_building" becomes "house", "2", "3", "building": kind, tier,
        // detail and the optional state, read by position below.
        var parts = name[Prefix.Length..].Split('_');
        // Tier and detail have to be whole numbers, but their range is not checked here: a tier of
        // 9 passes and is clamped to 3 when painting.
        if (parts.Length < 3 || !int.TryParse(parts[1], out var tier) || !int.TryParse(parts[2], out var detail)) return null;
        var underJob = parts.Length > 3 && "_" + parts[3] == BuildingSuffix;
        // BuildingLook.Of falls back to the house, so an unknown kind still gives a sprite and not
        // null.
        var look = BuildingLook.Of(parts[0]);
        // A ruin needs the kind and tier only. The detail still has to be present and a number for
        // the name to be read, but it changes nothing in the picture.
        if (parts.Length > 3 && "_" + parts[3] == RuinSuffix)
            return Paint(name, Width, Height, new Vector2(Centre / Width, 1 - BaseY / Height), img => Ruins(img, look, Math.Clamp(tier, 1, MaxTier)));
        // The pivot is the middle of the building's foot as a fraction of the canvas: 68 / 150
        // across and 1 - 150 / 160 = 0.0625 up. The subtraction turns the downward pixel y into a
        // pivot measured from the bottom, so the building stands on its position instead of
        // hanging around it.
        return Paint(name, Width, Height, new Vector2(Centre / Width, 1 - BaseY / Height), img =>
        {
            Draw(img, look, Math.Clamp(tier, 1, MaxTier), Math.Clamp(detail, 0, MaxDetail));
            if (underJob) Scaffold(img, look, Math.Clamp(tier, 1, MaxTier));
        });
    }

    /// <summary>
    /// The order of the calls is the depth of the picture, since later shapes cover earlier ones.
    /// Moving Behind after the walls, or the door before them, would put those parts on the wrong
    /// side.
    /// </summary>
    private static void Draw(PixelImage img, BuildingLook look, int tier, int detail)
    {
        // Each tier adds 8 to the width and 9 to the wall height. A house at tier 1 is 59 + 8 = 67
        // wide and 29 + 9 = 38 high, so it runs from x 34.5 to 101.5 and its wall top is at y 112.
        // Ruins, HeightOf and Scaffold repeat parts of this sum and have to follow any change.
        float half = (look.Width + tier * 8) / 2f, wallHeight = look.WallHeight + tier * 9;
        float left = Centre - half, right = Centre + half, top = BaseY - wallHeight;
        Shadow(img, Centre, BaseY, half + 6, 6);
        // The open places have no walls to hang a door, window or sign on, so they leave here and
        // the detail has no effect on them.
        if (look.Roof == RoofShape.None)
        {
            Landmark(img, look.Prop, tier, left, right, top);
            return;
        }
        Behind(img, look.Prop, tier, left, right, top);
        var wall = WallOf(tier);
        Lit(img, Shapes.RoundedRect(left, top, right, BaseY, 1.5f), wall, new Vector2(Centre, top + wallHeight / 2), half);
        // Plank joints on the wooden walls, one every 6 pixels and none in the last 2 above the
        // ground: a tier 1 house gets five, at y 118 to 142.
        if (tier == 1)
            for (var y = top + 6; y < BaseY - 2; y += 6) img.FillShape(Shapes.RoundedRect(left + 2, y, right - 2, y + 0.8f, 0), P.WoodDark.WithAlpha(0.6f));
        if (tier >= 2)
        {
            // a stone base course, and on the top tier courses of blocks all the way up
            Lit(img, Shapes.RoundedRect(left - 1, BaseY - 9, right + 1, BaseY, 1), P.StoneDark, new Vector2(Centre, BaseY - 4), half, 1.5f);
            // The joints stop above the 9-pixel base course painted just before, or they would cut
            // across it. A tier 3 house, with its wall top at 94, gets six, from y 101 to 136.
            if (tier == 3)
                for (var y = top + 7; y < BaseY - 9; y += 7) img.FillShape(Shapes.RoundedRect(left + 2, y, right - 2, y + 0.8f, 0), P.StoneDark.WithAlpha(0.7f));
        }
        // The carpentry's lean-to in OnTheBuilding makes this same choice for itself, so a new
        // roof colour for a tier has to be set in both places.
        var roof = tier == 1 ? P.Thatch : tier == 2 ? P.Tiles : P.Slate;
        // The wall colour goes along because a shed roof leaves a wedge of wall showing under its
        // slope. The returned y places the chimney and the banner, so the roof has to come before
        // them.
        var roofTop = Roof(img, look.Roof, roof, wall, left, right, top, tier);
        Door(img, look, left, right);
        if (detail >= 1) Windows(img, left, right, top, tier);
        // The forge already has its stone stack from Behind, so it goes without the ordinary
        // chimney.
        if (detail >= 2 && look.Prop != BuildingProp.Anvil) Chimney(img, right, top, roofTop, tier);
        if (detail >= 3) FlowerBoxes(img, left, right, top);
        if (detail >= 4) Sign(img, left, BaseY - 16);
        if (tier == 3) Banner(img, Centre, roofTop);
        // Painted after the door and windows, so that the saw blade, the forge's mouth or the pier
        // lies over the front; the free-standing prop comes last and may overlap the wall.
        OnTheBuilding(img, look.Prop, tier, left, right, top);
        Prop(img, look.Prop, tier, left, right);
    }

    /// <summary>
    /// Wood, plaster-coloured parchment, then stone. Ruins asks here as well, which keeps the
    /// rubble in the colour of the building that stood there.
    /// </summary>
    private static Color WallOf(int tier) => tier == 1 ? P.Wood : tier == 2 ? P.Parchment : P.Stone;

    /// <summary>What stands behind a building and rises over its outline: the quarry's rock face, the iron mine's headframe.</summary>
    private static void Behind(PixelImage img, BuildingProp prop, int tier, float left, float right, float top)
    {
        // Only four props have something behind the building; the others match no case and paint
        // nothing. Whatever is drawn here below the wall's top is later covered by the wall where
        // the two overlap.
        switch (prop)
        {
            case BuildingProp.Blocks:
            {
                // a cliff of grey rock cut in steps, its strata lit from the upper left
                var cliff = Shapes.Polygon([new(left - 16, BaseY), new(left - 14, top - 30), new(left - 4, top - 40), new(left + 10, top - 34), new(left + 18, top - 44),
                    new(right - 4, top - 26), new(right + 2, top - 8), new(right, BaseY)]);
                Lit(img, cliff, P.Stone, new Vector2(left + 6, top - 20), 30);
                // Each tuple is a height and the two ends of a crack. A polygon of only two points
                // has no area, so Grow is what makes it a visible stroke; the same trick draws the
                // ropes, braces and rails further down.
                foreach (var (y, x0, x1) in new[] { (top - 24f, left - 10f, left + 14f), (top - 12f, left - 12f, right - 6f), (top - 32f, left + 8f, left + 22f) })
                    img.FillShape(Shapes.Grow(Shapes.Polygon([new(x0, y), new(x1, y + 2)]), 0.7f), P.StoneDark);
                Lit(img, Shapes.RoundedRect(left + 12, top - 30, left + 24, top - 18, 1), P.StoneLight, new Vector2(left + 18, top - 24), 6, 1.2f);
                break;
            }
            case BuildingProp.Headframe:
            {
                // a timber headframe over the shaft: two legs, cross braces and the winding wheel at its head
                float x = left - 4, foot = BaseY - 2, head = top - 46 - tier * 4;
                // The legs stand 12 pixels either side of the middle at the foot and a quarter of
                // that, 3 pixels, at the head, which gives the frame its taper.
                foreach (var dx in new[] { -12f, 12f })
                    img.FillShape(Shapes.Grow(Shapes.Polygon([new(x + dx, foot), new(x + dx * 0.25f, head + 6)]), 1.8f), P.WoodDark);
                // Braces climb from the foot in steps of 14 and stop short of the wheel. For the
                // iron mine at tier 1 the foot is at 148 and the head at 70, so four are drawn, at
                // y 134, 120, 106 and 92.
                for (var y = foot - 14; y > head + 10; y -= 14)
                    img.FillShape(Shapes.Grow(Shapes.Polygon([new(x - 10, y), new(x + 10, y - 10)]), 1f), P.Wood);
                // The winding rope, from just under the wheel's centre across to the right end of
                // the building; the roof painted later hides its lower end.
                img.FillShape(Shapes.Grow(Shapes.Polygon([new(x, head + 8), new(right - 6, top - 4)]), 0.6f), P.Ink.WithAlpha(0.8f));
                Lit(img, Shapes.Ring(new Vector2(x, head + 6), 7, 2.2f), tier == 1 ? P.WoodLight : P.StoneDark, new Vector2(x, head + 6), 7, 1.2f);
                // Each pass draws a whole diameter, so four turns of 45 degrees are enough for
                // eight spokes.
                for (var i = 0; i < 4; i++)
                {
                    var a = i * MathF.PI / 4f;
                    img.FillShape(Shapes.Grow(Shapes.Polygon([new(x - MathF.Cos(a) * 6, head + 6 - MathF.Sin(a) * 6), new(x + MathF.Cos(a) * 6, head + 6 + MathF.Sin(a) * 6)]), 0.5f), P.WoodDark);
                }
                break;
            }
            case BuildingProp.Anvil:
            {
                // the forge's stone stack at the high end of the roof, glowing at its mouth
                float x = left + 10, stackTop = top - 42 - tier * 3;
                Lit(img, Shapes.RoundedRect(x - 7, stackTop, x + 7, top, 1.5f), tier == 1 ? P.StoneDark : P.Stone, new Vector2(x, stackTop + 12), 7);
                Lit(img, Shapes.RoundedRect(x - 9, stackTop - 3, x + 9, stackTop + 3, 1), P.StoneDark, new Vector2(x, stackTop), 9, 1.5f);
                // The glow's alpha falls evenly from 0.7 at the centre to 0 at the circle's edge,
                // 6 pixels out; the clamp keeps samples just beyond the edge from going negative.
                img.FillShape(Shapes.Circle(new Vector2(x, stackTop - 4), 6), p => P.LampGlow.WithAlpha(0.7f * Math.Clamp(1 - Vector2.Distance(p, new Vector2(x, stackTop - 4)) / 6, 0, 1)));
                img.FillShape(Shapes.Circle(new Vector2(x + 3, stackTop - 11), 4.5f), P.StoneLight.WithAlpha(0.55f));
                img.FillShape(Shapes.Circle(new Vector2(x + 7, stackTop - 18), 3.5f), P.StoneLight.WithAlpha(0.4f));
                break;
            }
            case BuildingProp.Bricks:
            {
                // the kiln's tall brick chimney beside its dome
                float x = right - 6, stackTop = top - 46 - tier * 3;
                // The shaft runs almost to the ground, but it lies within the building's width and
                // the wall is painted over it, so only the part above the walls shows and no gap
                // can open between the two.
                Lit(img, Shapes.RoundedRect(x - 5, stackTop, x + 5, BaseY - 4, 1), P.Autumn, new Vector2(x, stackTop + 20), 5, 1.5f);
                for (var y = stackTop + 5; y < BaseY - 6; y += 5) img.FillShape(Shapes.RoundedRect(x - 4, y, x + 4, y + 0.7f, 0), P.AutumnDark);
                Lit(img, Shapes.RoundedRect(x - 7, stackTop - 2, x + 7, stackTop + 3, 1), P.AutumnDark, new Vector2(x, stackTop), 7, 1.5f);
                img.FillShape(Shapes.Circle(new Vector2(x + 3, stackTop - 8), 4.5f), P.StoneLight.WithAlpha(0.5f));
                break;
            }
        }
    }

    /// <summary>What a building wears on its front that tells its kind: the sawmill's great saw blade, the forge's glowing mouth, the fishery's stilts.</summary>
    private static void OnTheBuilding(PixelImage img, BuildingProp prop, int tier, float left, float right, float top)
    {
        switch (prop)
        {
            case BuildingProp.Logs:
            {
                // The blade's middle sits 55% of the way down the wall, so it keeps its place as
                // the walls grow: at tier 1 the sawmill's wall top is 115 and the middle lands at
                // 134.25.
                var centre = new Vector2(left + 16, top + (BaseY - top) * 0.55f);
                // A dark star slightly larger than the light one painted over it leaves a thin
                // outline round the teeth.
                img.FillShape(Shapes.Star(centre, 12, 10, 16), P.Ink.WithAlpha(0.8f));
                img.FillShape(Shapes.Star(centre, 11, 9.2f, 16), P.StoneLight);
                img.FillShape(Shapes.Ring(centre, 6, 1), P.StoneDark);
                img.FillShape(Shapes.Circle(centre, 2), P.Ink);
                break;
            }
            case BuildingProp.Anvil:
            {
                var mouth = Shapes.Union(Shapes.Circle(new Vector2(right - 12, BaseY - 14), 6), Shapes.RoundedRect(right - 18, BaseY - 14, right - 6, BaseY - 2, 0.5f));
                img.FillShape(Shapes.Grow(mouth, 1.5f), P.Ink.WithAlpha(0.85f));
                // The colour runs down the mouth from lamp glow at its top, BaseY - 20, to autumn
                // red 18 pixels lower at its sill; the clamp holds the end colours outside that
                // span.
                img.FillShape(mouth, p => Color.Lerp(P.LampGlow, P.Autumn, Math.Clamp((p.Y - (BaseY - 20)) / 18, 0, 1)));
                break;
            }
            case BuildingProp.Planks:
            {
                // a lean-to on posts along the right wall, the plank store under it, in the tier's roof colour
                var roof = tier == 1 ? P.Thatch : tier == 2 ? P.Tiles : P.Slate;
                // The lean-to reaches 30 pixels past the wall but stays 2 inside the canvas. The
                // carpentry at tier 1 has its right wall at 105, so the lean-to ends at 135.
                float end = MathF.Min(right + 30, Width - 2), low = top + 16;
                // The posts go in before the sloping slab, which then covers their upper ends.
                foreach (var x in new[] { end - 3, right + 12 }) Lit(img, Shapes.RoundedRect(x - 1.2f, low, x + 1.2f, BaseY, 0.5f), P.WoodDark, new Vector2(x, BaseY - 10), 2, 1);
                Lit(img, Shapes.Polygon([new(right - 2, top + 4), new(end + 1, low - 2), new(end + 1, low + 2), new(right - 2, top + 9)]), roof, new Vector2((right + end) / 2, low - 4), 20, 1.5f);
                break;
            }
            case BuildingProp.Nets:
                // the hut stands on a pier of planks over the water
                Lit(img, Ellipse(new Vector2(Centre + 4, BaseY + 1), right - left + 2, 6), P.Water, new Vector2(Centre, BaseY), right - left, 1);
                for (var x = left + 4; x < right; x += 10) img.FillShape(Shapes.RoundedRect(x - 1, BaseY - 2, x + 1, BaseY + 5, 0.5f), P.WoodDark);
                // The deck comes after the stilts to hide their tops, and runs 22 pixels past the
                // right wall so that the net poles painted by Prop, at 6 and 20 pixels past it,
                // stand on planks.
                Lit(img, Shapes.RoundedRect(left - 4, BaseY - 3, right + 22, BaseY, 0.5f), P.WoodLight, new Vector2(Centre, BaseY - 1), right - left, 1);
                break;
        }
    }
    /// <summary>
    /// What stands of a building after a raid: the stumps of its walls with jagged tops, a fallen charred beam, and
    /// rubble of its own wall's colour about its feet, low enough that the standing buildings read above it.
    /// </summary>
    private static void Ruins(PixelImage img, BuildingLook look, int tier)
    {
        // The same width as in Draw, so the ruin covers the footprint of the building it replaces.
        float half = (look.Width + tier * 8) / 2f, left = Centre - half, right = Centre + half;
        var wall = WallOf(tier);
        Shadow(img, Centre, BaseY, half + 8, 7);
        // The outline is listed in order round the shape: bottom left, nine jagged points from
        // left to right, bottom right. Points added out of that order would make the polygon cross
        // itself.
        var stump = new List<Vector2> { new(left, BaseY) };
        for (var i = 0; i <= 8; i++)
        {
            var x = left + (right - left) * i / 8f;
            // For a hash from 0 to 1 a point rises 10 to 32 pixels, and the second and the last
            // but one up to 45, so that the corners stand tallest. The hash takes only the point's
            // number and the tier, so kinds of one tier share a profile stretched to their width.
            stump.Add(new Vector2(x, BaseY - 10 - 22 * Hash(i, tier, 71) * (i is 1 or 7 ? 1.6f : 1f)));
        }
        stump.Add(new Vector2(right, BaseY));
        Lit(img, Shapes.Polygon([.. stump]), Vary(wall, 0.3f, 0.12f).WithAlpha(1f), new Vector2(Centre, BaseY - 14), half);
        img.FillShape(Shapes.RoundedRect(Centre - 7, BaseY - 18, Centre + 7, BaseY, 1.5f), P.Ink.WithAlpha(0.75f));
        img.FillShape(Shapes.Polygon([new(left + 6, BaseY - 30), new(left + 10, BaseY - 34), new(right - 14, BaseY - 8), new(right - 18, BaseY - 4)]), P.WoodDark);
        // The charred end of the beam: it repeats the beam's two upper left corners so that it
        // lies exactly on it.
        img.FillShape(Shapes.Polygon([new(left + 6, BaseY - 30), new(left + 10, BaseY - 34), new(left + 22, BaseY - 27), new(left + 18, BaseY - 23)]), P.Ink.WithAlpha(0.8f));
        for (var i = 0; i < 9; i++)
        {
            var x = left - 6 + (right - left + 12) * Hash(i, tier, 13);
            // The index and tier are swapped and the last argument differs from the line before,
            // so a stone's size does not follow from its place. Radii run from 3 to 7.
            var r = 3f + 4f * Hash(tier, i, 29);
            Lit(img, Ellipse(new Vector2(x, BaseY - r * 0.6f), r, r * 0.7f), i % 3 == 0 ? P.StoneDark : Vary(wall, Hash(i, 3, 5), 0.1f), new Vector2(x, BaseY - r), r, 1f);
        }
    }

    /// <summary>How far the painted building of a kind and tier rises above its base, in world units at scale 1.</summary>
    public static float HeightOf(string kind, int tier)
    {
        // Kind and tier are resolved just as in Create, unknown kinds and out-of-range tiers
        // included, so the height fits the sprite painted for the same name.
        var look = BuildingLook.Of(kind);
        tier = Math.Clamp(tier, 1, MaxTier);
        var walls = look.WallHeight + tier * 9;
        // Only walls and roof count, not chimneys, stacks or banners. A tier 1 house gives 38 + 25
        // = 63 pixels. An open place gets a flat 14 above its top, which is where the monument's
        // obelisk comes to its point.
        var pixels = look.Roof == RoofShape.None ? walls + 14 : walls + RoofHeight(look.Roof, tier);
        return pixels / PixelsPerUnit;
    }

    /// <summary>
    /// Shared by HeightOf and Roof, so the reported height and the painted ridge agree. The rise is
    /// 25, 30 or 35 by tier; Roof works out the same rise for its own shapes, so a change here has
    /// to be made there too.
    /// </summary>
    private static float RoofHeight(RoofShape shape, int tier)
    {
        var rise = 20f + tier * 5;
        return shape switch
        {
            RoofShape.Barn => rise * 1.1f,
            RoofShape.Shed => rise * 0.8f + 4f,
            RoofShape.Tower => 9f,
            _ => rise,
        };
    }

    /// <summary>Paints the roof and answers the y of its highest point.</summary>
    private static float Roof(PixelImage img, RoofShape shape, Color colour, Color wall, float left, float right, float top, int tier)
    {
        // The same rise as in RoofHeight. The polygons below use it directly, while the returned
        // value comes from RoofHeight.
        float rise = 20 + tier * 5, mid = (left + right) / 2;
        switch (shape)
        {
            case RoofShape.Barn:
                // A barn roof breaks twice: steep from the eaves up to 0.6 of the rise, then
                // flatter to the ridge at 1.1 of it.
                Lit(img, Shapes.Polygon([new(left - 4, top + 2), new(left + 4, top - rise * 0.6f), new(mid, top - rise * 1.1f), new(right - 4, top - rise * 0.6f), new(right + 4, top + 2)]), colour, new Vector2(mid, top - rise / 2), right - left);
                img.FillShape(Shapes.Polygon([new(mid - 6, top - rise * 0.2f), new(mid, top - rise * 0.55f), new(mid + 6, top - rise * 0.2f)]), P.Ink.WithAlpha(0.7f));
                return top - RoofHeight(shape, tier);
            case RoofShape.Shed:
            {
                // the wall rises under the slope (the high side at the back on the left), then a thick roof slab
                // with its courses, so the building reads as a lean-to and not as a box with a plank on it
                var high = top - rise * 0.8f;
                // The wall rectangle ends level at its top, so this wedge fills the triangle
                // between it and the slope. The slab comes next and covers the wedge's upper edge.
                Lit(img, Shapes.Polygon([new(left, top + 1), new(left, high + 4), new(right, top - 1), new(right, top + 1)]), wall, new Vector2(mid, top - rise / 4), right - left);
                Lit(img, Shapes.Polygon([new(left - 5, high - 4), new(right + 5, top - 5), new(right + 5, top + 4), new(left - 5, high + 5)]), colour, new Vector2(mid, top - rise / 2), right - left);
                for (var course = 1; course <= 2; course++)
                {
                    // Gives -1 and 2, two lines parallel to the slope that stay inside the slab,
                    // whose left end runs from high - 4 to high + 5.
                    var dy = course * 3f - 4f;
                    img.FillShape(Shapes.Grow(Shapes.Polygon([new(left - 3, high + dy), new(right + 3, top - 5 + dy)]), 0.5f), P.Darker(colour, 0.2f));
                }
                return top - RoofHeight(shape, tier);
            }
            case RoofShape.Dome:
                Lit(img, Ellipse(new Vector2(mid, top + 2), (right - left) / 2 + 3, rise), colour, new Vector2(mid, top - rise / 2), right - left);
                img.FillShape(Shapes.RoundedRect(left - 3, top, right + 3, top + 4, 1), P.Darker(colour, 0.25f));
                return top - RoofHeight(shape, tier);
            case RoofShape.Tower:
                // Merlons 6 wide with gaps of 3. The loop's limit keeps the last one within the
                // parapet's end at right + 2; the barracks at tier 1 get nine, the last from x 101
                // to 107.
                for (var x = left; x < right - 4; x += 9) Lit(img, Shapes.RoundedRect(x, top - 9, x + 6, top + 1, 1), colour, new Vector2(x + 3, top - 4), 5, 1.5f);
                Lit(img, Shapes.RoundedRect(left - 2, top - 2, right + 2, top + 3, 1), colour, new Vector2(mid, top), right - left, 1.5f);
                return top - RoofHeight(shape, tier);
            // The gable, and any shape without a case of its own. RoofShape.None does not come
            // here, because Draw has already left for Landmark.
            default:
                Lit(img, Shapes.Polygon([new(left - 6, top + 3), new(mid, top - rise), new(right + 6, top + 3)]), colour, new Vector2(mid, top - rise / 2), right - left);
                img.FillShape(Shapes.Grow(Shapes.Polygon([new(left - 4, top + 1), new(mid, top - rise + 2)]), 0.8f), P.Lighter(colour, 0.3f));
                return top - RoofHeight(shape, tier);
        }
    }

    private static void Door(PixelImage img, BuildingLook look, float left, float right)
    {
        var mid = (left + right) / 2 + look.DoorOffset;
        // Half the door's width: sheds and barns get a gate 18 pixels wide, the others a door of
        // 10.
        var wide = look.Roof == RoofShape.Shed || look.Roof == RoofShape.Barn ? 9f : 5f;
        Lit(img, Shapes.RoundedRect(mid - wide, BaseY - 17, mid + wide, BaseY, 3), P.WoodDark, new Vector2(mid, BaseY - 8), 8, 1.5f);
        img.FillShape(Shapes.Circle(new Vector2(mid + wide - 2.5f, BaseY - 8), 1), P.KingdomGold);
    }

    private static void Windows(PixelImage img, float left, float right, float top, int tier)
    {
        // FlowerBoxes uses the same two places, 9 pixels in from each wall, so moving the windows
        // means moving the boxes.
        foreach (var x in new[] { left + 9, right - 9 })
        {
            Lit(img, Shapes.RoundedRect(x - 4, top + 7, x + 4, top + 15, 1), P.LampGlow, new Vector2(x, top + 11), 5, 1.5f);
            img.FillShape(Shapes.RoundedRect(x - 0.5f, top + 7, x + 0.5f, top + 15, 0), P.WoodDark);
            if (tier >= 2) img.FillShape(Shapes.RoundedRect(x - 5, top + 15, x + 5, top + 16.5f, 0.5f), P.StoneLight);
        }
    }

    private static void Chimney(PixelImage img, float right, float top, float roofTop, int tier)
    {
        var x = right - 12;
        // As y grows downward, Max picks the lower of the two tops, which keeps the chimney at
        // least 4 pixels under the roof's peak. A tier 1 house compares 91 with 92 and takes 92;
        // on the barracks' low parapet the first limit wins.
        var chimneyTop = MathF.Max(roofTop + 4, top - 18 - tier * 2);
        Lit(img, Shapes.RoundedRect(x - 3, chimneyTop, x + 3, top - 2, 1), tier == 1 ? P.StoneDark : P.Tiles, new Vector2(x, chimneyTop + 6), 4, 1.5f);
        img.FillShape(Shapes.Circle(new Vector2(x + 2, chimneyTop - 4), 3.5f), P.StoneLight.WithAlpha(0.55f));
        img.FillShape(Shapes.Circle(new Vector2(x + 5, chimneyTop - 9), 2.5f), P.StoneLight.WithAlpha(0.4f));
    }

    private static void FlowerBoxes(PixelImage img, float left, float right, float top)
    {
        foreach (var x in new[] { left + 9, right - 9 })
        {
            img.FillShape(Shapes.RoundedRect(x - 5, top + 16, x + 5, top + 19, 1), P.WoodLight);
            // Three flowers 3 pixels apart, the middle one gold; their centres lie just above the
            // box's edge so they seem to grow out of it.
            for (var i = 0; i < 3; i++) img.FillShape(Shapes.Circle(new Vector2(x - 3 + i * 3, top + 15.5f), 1.4f), i == 1 ? P.KingdomGold : P.Tiles);
        }
    }

    private static void Sign(PixelImage img, float left, float y)
    {
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(left - 2, y - 4), new(left - 9, y - 4)]), 0.8f), P.Ink);
        Lit(img, Shapes.RoundedRect(left - 11, y - 3, left - 4, y + 4, 1), P.WoodLight, new Vector2(left - 7, y), 4, 1);
    }

    private static void Banner(PixelImage img, float x, float roofTop)
    {
        // The pole is 16 pixels tall unless that would pass the canvas's top, where it is cut
        // short at y 2. It ends 2 pixels below the given roof top, so that it looks planted in the
        // roof.
        var top = MathF.Max(2, roofTop - 16);
        img.FillShape(Shapes.RoundedRect(x - 0.8f, top, x + 0.8f, roofTop + 2, 0.5f), P.Ink);
        Lit(img, Shapes.Polygon([new(x + 1, top + 1), new(x + 12, top + 4), new(x + 1, top + 8)]), P.KingdomBlue, new Vector2(x + 5, top + 4), 6, 1);
        img.FillShape(Shapes.Circle(new Vector2(x + 4.5f, top + 4.5f), 1.3f), P.KingdomGold);
    }

    /// <summary>The open places, which are their feature: the town square's fountain, the monument's obelisk, the excavation's mine mouth.</summary>
    private static void Landmark(PixelImage img, BuildingProp prop, int tier, float left, float right, float top)
    {
        // The open places have their own scale of materials, wood, stone, light stone, one step
        // apart from the walls in WallOf, and a crown that turns gold at tier 3.
        var stone = tier == 1 ? P.Wood : tier == 2 ? P.Stone : P.StoneLight;
        var crown = tier == 1 ? P.Thatch : tier == 2 ? P.Tiles : P.KingdomGold;
        switch (prop)
        {
            case BuildingProp.Fountain:
            {
                // a round basin of water with a column spouting into it, paving about it
                Lit(img, Ellipse(new Vector2(Centre, BaseY - 3), 36, 8), P.Path, new Vector2(Centre, BaseY - 3), 36, 1);
                // An ellipse joined to a rectangle makes the basin's curved side; the next two
                // ellipses, one smaller than the other, lay the rim and the water on top of it.
                Lit(img, Shapes.Union(Ellipse(new Vector2(Centre, BaseY - 8), 28, 8), Shapes.RoundedRect(Centre - 28, BaseY - 14, Centre + 28, BaseY - 8, 0)), stone, new Vector2(Centre, BaseY - 10), 28);
                Lit(img, Ellipse(new Vector2(Centre, BaseY - 14), 28, 7), P.Darker(stone, 0.1f), new Vector2(Centre, BaseY - 14), 28, 1.2f);
                img.FillShape(Ellipse(new Vector2(Centre, BaseY - 14), 24, 5.5f), P.Water);
                img.FillShape(Shapes.Outline(Ellipse(new Vector2(Centre - 4, BaseY - 15), 12, 2.4f), 0.8f), P.Foam.WithAlpha(0.8f));
                Lit(img, Shapes.RoundedRect(Centre - 3, top, Centre + 3, BaseY - 14, 1), stone, new Vector2(Centre, top + 10), 3, 1.2f);
                Lit(img, Ellipse(new Vector2(Centre, top + 2), 9, 3), crown, new Vector2(Centre, top + 2), 9, 1.2f);
                // Each jet is an ellipse's outline with part of it made clear: only what lies on
                // its own side of the column and above top + 12 is kept, which leaves an arc
                // falling outward.
                foreach (var side in new[] { -1f, 1f })
                    img.FillShape(Shapes.Outline(Ellipse(new Vector2(Centre + side * 9, top + 6), 9, 8), 1.2f), p => (p.Y < top + 12 && (p.X - Centre) * side > 0) ? P.Foam.WithAlpha(0.9f) : Color.Clear);
                img.FillShape(Shapes.Circle(new Vector2(Centre, top - 2), 2.5f), P.Foam.WithAlpha(0.9f));
                if (tier == 3) Banner(img, Centre - 30, BaseY - 34);
                break;
            }
            case BuildingProp.Statue:
                Lit(img, Shapes.RoundedRect(Centre - 22, BaseY - 10, Centre + 22, BaseY, 2), P.StoneDark, new Vector2(Centre, BaseY - 5), 22);
                Lit(img, Shapes.Polygon([new(Centre - 7, BaseY - 10), new(Centre - 4, top - 8), new(Centre, top - 14), new(Centre + 4, top - 8), new(Centre + 7, BaseY - 10)]), stone, new Vector2(Centre, top + 20), 14);
                Lit(img, Shapes.Star(new Vector2(Centre, top - 18), 6 + tier, 3, 5), crown, new Vector2(Centre, top - 18), 6, 1.5f);
                if (tier == 3) Banner(img, Centre - 20, BaseY - 30);
                // Draw returns before its own call to Prop for the open places, so the monument
                // asks for its statue here; the fountain and the mine have no case in Prop.
                Prop(img, prop, tier, left, right);
                break;
            case BuildingProp.MineEntrance:
            {
                // a grassy hill with a timber (or stone) framed mouth into the dark, rails running out to a cart of ore
                var hill = Shapes.Union(Ellipse(new Vector2(Centre - 4, BaseY), (right - left) / 2 + 16, BaseY - top + 10), Ellipse(new Vector2(Centre + 20, BaseY), 24, BaseY - top - 4));
                // The larger of two distances is the overlap of two shapes, here the hill and all
                // that lies above the ground line. Without it the lower halves of the ellipses
                // would bulge out below the building's foot.
                Lit(img, p => MathF.Max(hill(p), p.Y - BaseY), P.Grass, new Vector2(Centre - 10, top), right - left);
                foreach (var (x, y) in new[] { (Centre - 30f, top + 14f), (Centre + 26f, top + 8f) })
                    Lit(img, Ellipse(new Vector2(x, y), 6, 4), P.StoneDark, new Vector2(x, y), 6, 1);
                var mouth = Shapes.Union(Shapes.Circle(new Vector2(Centre, BaseY - 20), 13), Shapes.RoundedRect(Centre - 13, BaseY - 20, Centre + 13, BaseY, 0));
                img.FillShape(mouth, P.Ink);
                // At tier 1 the shared stone colour is plain wood, so the frame takes the lighter
                // wood to stand out against the hill and the dark mouth.
                var frame = tier == 1 ? P.WoodLight : stone;
                if (tier == 1)
                {
                    // The uneven offsets even out because each post spans from 1 before to 3 after
                    // its offset: -16 to -12 and 12 to 16 round the middle.
                    foreach (var dx in new[] { -15f, 13f })
                        Lit(img, Shapes.RoundedRect(Centre + dx - 1, BaseY - 30, Centre + dx + 3, BaseY, 0.5f), frame, new Vector2(Centre + dx, BaseY - 15), 3, 1.2f);
                    Lit(img, Shapes.RoundedRect(Centre - 19, BaseY - 35, Centre + 19, BaseY - 29, 1), frame, new Vector2(Centre, BaseY - 32), 19, 1.2f);
                }
                else
                {
                    // The shape goes 4 pixels below the ground so that the outline's bottom line
                    // falls there too, where the clip on the next line cuts it off and leaves the
                    // arch open at its foot.
                    var arch = Shapes.Outline(Shapes.Union(Shapes.Circle(new Vector2(Centre, BaseY - 20), 15), Shapes.RoundedRect(Centre - 15, BaseY - 20, Centre + 15, BaseY + 4, 0)), 5);
                    Lit(img, p => MathF.Max(arch(p), p.Y - BaseY), frame, new Vector2(Centre, BaseY - 24), 18, 1.2f);
                    Lit(img, Shapes.Polygon([new(Centre - 22, BaseY - 36), new(Centre, BaseY - 46), new(Centre + 22, BaseY - 36), new(Centre + 20, BaseY - 32), new(Centre - 20, BaseY - 32)]), crown, new Vector2(Centre, BaseY - 40), 22, 1.2f);
                }
                img.FillShape(Shapes.Circle(new Vector2(Centre - 4, BaseY - 16), 1.6f), P.LampGlow);
                // The rails lie 4 pixels apart at the mouth and 2 at the far end, sloping down 3
                // pixels as they come out.
                foreach (var dy in new[] { -2f, 2f })
                    img.FillShape(Shapes.Grow(Shapes.Polygon([new(Centre - 6, BaseY - 3 + dy), new(right + 24, BaseY + dy * 0.5f)]), 0.6f), P.StoneDark);
                for (var x = Centre; x < right + 22; x += 7) img.FillShape(Shapes.RoundedRect(x, BaseY - 5, x + 2, BaseY + 1, 0.5f), P.WoodDark);
                // The cart is 20 pixels wide, so a middle at least 14 from the canvas's edge keeps
                // it whole.
                Cart(img, new Vector2(MathF.Min(right + 14, Width - 14), BaseY - 2), tier == 3 ? P.StoneLight : P.StoneDark);
                if (tier == 3) Banner(img, Centre - 2, BaseY - 56);
                break;
            }
        }
    }

    /// <summary>A cart on two wheels heaped with ore of a colour.</summary>
    private static void Cart(PixelImage img, Vector2 at, Color ore)
    {
        float x = at.X, y = at.Y;
        // The lumps are centred on the cart's rim and painted first, so the body hides their lower
        // halves and they look heaped inside.
        for (var i = 0; i < 3; i++) Lit(img, Shapes.Circle(new Vector2(x - 5 + i * 5, y - 14), 3.2f), ore, new Vector2(x - 5 + i * 5, y - 15), 3, 1);
        Lit(img, Shapes.Polygon([new(x - 10, y - 14), new(x + 10, y - 14), new(x + 8, y - 5), new(x - 8, y - 5)]), P.Wood, new Vector2(x, y - 10), 9, 1.5f);
        // A wheel's centre is 3 above the given point and its radius is 3, so the point passed in
        // is the ground under the cart.
        foreach (var wx in new[] { x - 5, x + 5 }) Lit(img, Shapes.Circle(new Vector2(wx, y - 3), 3), P.Ink.WithAlpha(1), new Vector2(wx, y - 3), 3, 1);
    }

    /// <summary>The prop beside the building that tells the kind apart, on its right (the farm's field and the clay pit on its left).</summary>
    private static void Prop(PixelImage img, BuildingProp prop, int tier, float left, float right)
    {
        // Props stand 12 pixels past the right wall and at least 14 from the canvas's edge, since
        // several reach 10 or 11 pixels to the side. The parts placed from the left wall have no
        // such cap, so a wider farm or clay pit needs a check there.
        float x = MathF.Min(right + 12, Width - 14), y = BaseY;
        switch (prop)
        {
            // Each row has one log fewer, sits 6 pixels higher and shifts by 3.5, half the
            // spacing, so its logs rest in the hollows of the row below.
            case BuildingProp.Logs:
                // a pile of logs, three, two and one, their cut ends out
                for (var row = 0; row < 3; row++)
                for (var i = 0; i < 3 - row; i++)
                    Log(img, new Vector2(x - 7 + i * 7 + row * 3.5f, y - 4 - row * 6));
                break;
            case BuildingProp.Field:
                for (var i = 0; i < 4; i++)
                {
                    // Four furrows stacked upward 4 pixels apart. They begin 22 left of the wall,
                    // which is x 4.5 for the farm at tier 3, close to the canvas's edge.
                    var ry = y - 2 - i * 4;
                    img.FillShape(Shapes.RoundedRect(left - 22, ry - 1.5f, left - 2, ry + 1.2f, 1), P.PathDark);
                    for (var j = 0; j < 5; j++) img.FillShape(Shapes.Circle(new Vector2(left - 20 + j * 4, ry - 2), 1.4f), tier == 1 ? P.GrassLight : P.Thatch);
                }
                Lit(img, Shapes.RoundedRect(x - 7, y - 10, x + 7, y, 4), P.Thatch, new Vector2(x, y - 5), 7, 1.5f);
                img.FillShape(Shapes.Grow(Shapes.Polygon([new(x - 6, y - 5), new(x + 6, y - 5)]), 0.5f), P.Darker(P.Thatch, 0.3f));
                break;
            case BuildingProp.Blocks:
                Lit(img, Shapes.RoundedRect(x - 10, y - 9, x - 1, y, 1), P.Stone, new Vector2(x - 5, y - 4), 5, 1.5f);
                Lit(img, Shapes.RoundedRect(x, y - 9, x + 9, y, 1), P.StoneLight, new Vector2(x + 4, y - 4), 5, 1.5f);
                Lit(img, Shapes.RoundedRect(x - 6, y - 18, x + 4, y - 9, 1), P.StoneDark, new Vector2(x, y - 13), 5, 1.5f);
                break;
            case BuildingProp.Planks:
                // Planks 3 high at steps of 3.5, so a thin gap shows between them, in two
                // alternating colours.
                for (var i = 0; i < 5; i++) Lit(img, Shapes.RoundedRect(x - 11, y - 3 - i * 3.5f, x + 11, y - i * 3.5f, 0.5f), i % 2 == 0 ? P.WoodLight : P.Parchment.WithAlpha(1), new Vector2(x, y - i * 3.5f), 11, 1);
                foreach (var dx in new[] { -16f, -6f })
                    img.FillShape(Shapes.Grow(Shapes.Polygon([new(x + dx - 12, y), new(x + dx - 9, y - 10)]), 0.9f), P.WoodDark);
                Lit(img, Shapes.RoundedRect(x - 30, y - 12, x - 12, y - 9, 0.5f), P.WoodLight, new Vector2(x - 21, y - 10), 9, 1);
                break;
            case BuildingProp.Anvil:
                Lit(img, Shapes.RoundedRect(x - 3, y - 8, x + 3, y, 1), P.WoodDark, new Vector2(x, y - 4), 3, 1.5f);
                Lit(img, Shapes.Polygon([new(x - 11, y - 14), new(x + 8, y - 14), new(x + 6, y - 8), new(x - 6, y - 8)]), P.Ink.WithAlpha(1), new Vector2(x, y - 11), 7, 1);
                img.FillShape(Shapes.RoundedRect(x - 10, y - 14, x + 7, y - 12.8f, 0.5f), P.StoneLight);
                img.FillShape(Shapes.Star(new Vector2(x + 7, y - 19), 3.5f, 1.2f, 4), P.KingdomGold);
                break;
            case BuildingProp.Garden:
                img.FillShape(Shapes.RoundedRect(x - 9, y - 7, x + 9, y, 2), P.GrassDark);
                // The remainder sets both height and colour: flowers 0, 2 and 4 stand higher and
                // red, 1 and 3 lower and gold. The fence follows so that it stands in front of the
                // bed.
                for (var i = 0; i < 5; i++) img.FillShape(Shapes.Circle(new Vector2(x - 7 + i * 3.5f, y - 5 + (i % 2) * 2), 1.8f), i % 2 == 0 ? P.Tiles : P.KingdomGold);
                foreach (var fx in new[] { x - 10, x + 10 }) img.FillShape(Shapes.RoundedRect(fx - 1, y - 9, fx + 1, y, 0.5f), P.WoodLight);
                img.FillShape(Shapes.RoundedRect(x - 10, y - 7, x + 10, y - 6, 0.3f), P.WoodLight);
                break;
            case BuildingProp.Nets:
                foreach (var px in new[] { x - 6, x + 8 }) img.FillShape(Shapes.RoundedRect(px - 1, y - 24, px + 1, y - 2, 0.5f), P.WoodDark);
                img.FillShape(Shapes.Polygon([new(x - 5, y - 22), new(x + 7, y - 20), new(x + 6, y - 8), new(x - 5, y - 10)]), P.Parchment.WithAlpha(0.6f));
                // The cords are spaced 3.5 apart on the left and 3 on the right, following the
                // slant of the net between its poles.
                for (var i = 0; i < 4; i++) img.FillShape(Shapes.Grow(Shapes.Polygon([new(x - 5, y - 20 + i * 3.5f), new(x + 7, y - 18 + i * 3f)]), 0.4f), P.Ink.WithAlpha(0.6f));
                Lit(img, Shapes.Polygon([new(x - 30, y + 1), new(x - 14, y + 1), new(x - 17, y + 6), new(x - 27, y + 6)]), P.Wood, new Vector2(x - 22, y + 3), 8, 1);
                break;
            // The frame itself comes from Behind, so only the ore cart is added here.
            case BuildingProp.Headframe:
                Cart(img, new Vector2(x, y), P.Hex("#7D8FA0"));
                break;
            case BuildingProp.Bricks:
                for (var row = 0; row < 3; row++)
                for (var i = 0; i < 3 - row; i++)
                    Lit(img, Shapes.RoundedRect(x - 10 + i * 7 + row * 3.5f, y - 4 - row * 4.5f, x - 4 + i * 7 + row * 3.5f, y - row * 4.5f, 0.5f), P.Autumn, new Vector2(x, y - 6), 6, 1);
                break;
            case BuildingProp.ClayPit:
            {
                // the pit dug in front of the shed: orange clay inside a dark rim, lumps of it and a shovel
                var pit = new Vector2(left - 14, y - 4);
                Lit(img, Ellipse(pit, 16, 6), P.WoodDark, pit, 16, 1.2f);
                // Smaller than the dark ellipse under it and moved by one pixel, so the rim shows
                // thicker on the upper left, like a shaded edge.
                img.FillShape(Ellipse(pit + new Vector2(1, 1), 13, 4), P.Hex("#C97B4E"));
                img.FillShape(Ellipse(pit + new Vector2(-3, 0), 5, 1.6f), P.Hex("#E09A6A"));
                img.FillShape(Shapes.Grow(Shapes.Polygon([new(pit.X + 8, pit.Y - 2), new(pit.X + 14, pit.Y - 22)]), 0.9f), P.WoodDark);
                Lit(img, Shapes.Polygon([new(pit.X + 5, pit.Y - 1), new(pit.X + 10, pit.Y - 3), new(pit.X + 11, pit.Y + 3), new(pit.X + 7, pit.Y + 5)]), P.StoneLight, pit, 4, 1);
                for (var i = 0; i < 3; i++) Lit(img, Shapes.Circle(new Vector2(x - 4 + i * 5, y - 3), 3), P.Hex("#B8744A"), new Vector2(x - 4 + i * 5, y - 4), 3, 1);
                break;
            }
            case BuildingProp.Dummy:
                img.FillShape(Shapes.RoundedRect(x - 1, y - 20, x + 1, y, 0.5f), P.WoodDark);
                img.FillShape(Shapes.RoundedRect(x - 7, y - 16, x + 7, y - 14, 0.5f), P.WoodDark);
                Lit(img, Shapes.RoundedRect(x - 4, y - 16, x + 4, y - 6, 2), P.Thatch, new Vector2(x, y - 11), 4, 1.5f);
                Lit(img, Shapes.Circle(new Vector2(x, y - 20), 3.5f), P.Thatch, new Vector2(x, y - 20), 3, 1.5f);
                Lit(img, Shapes.Polygon([new(x + 7, y - 2), new(x + 9, y - 24), new(x + 11, y - 2)]), P.StoneLight, new Vector2(x + 9, y - 12), 3, 1);
                break;
            case BuildingProp.Crystal:
                // The halo goes in before the crystal so that it shines round it; its alpha falls
                // from 0.45 at the centre to 0 at 10 pixels.
                img.FillShape(Shapes.Circle(new Vector2(x, y - 12), 10), p => P.KingdomGold.WithAlpha(0.45f * Math.Clamp(1 - Vector2.Distance(p, new Vector2(x, y - 12)) / 10, 0, 1)));
                Lit(img, Shapes.Polygon([new(x, y - 24), new(x + 6, y - 12), new(x, y - 2), new(x - 6, y - 12)]), P.Hex("#3FC7D9"), new Vector2(x, y - 12), 6, 1.5f);
                break;
            case BuildingProp.Statue:
                Lit(img, Shapes.RoundedRect(x - 6, y - 6, x + 6, y, 1), P.StoneDark, new Vector2(x, y - 3), 6, 1.5f);
                Lit(img, Shapes.Union(Shapes.RoundedRect(x - 3, y - 18, x + 3, y - 6, 2), Shapes.Circle(new Vector2(x, y - 21), 3)), P.StoneLight, new Vector2(x, y - 14), 5, 1.5f);
                break;
        }
    }

    private static void Log(PixelImage img, Vector2 at)
    {
        Lit(img, Shapes.Circle(at, 3.2f), P.WoodLight, at, 3, 1.2f);
        img.FillShape(Shapes.Ring(at, 1.5f, 0.6f), P.WoodDark);
    }

    /// <summary>Poles, planks and crates over the building, its colours pulled toward grey.</summary>
    private static void Scaffold(PixelImage img, BuildingLook look, int tier)
    {
        // The greying covers the whole canvas and has to come before the poles and crates, which
        // would lose their own colours otherwise.
        for (var y = 0; y < img.Height; y++)
        for (var x = 0; x < img.Width; x++)
        {
            var c = img.GetPixel(x, y);
            // Wholly clear pixels are left alone, and the others keep their alpha, so the
            // building's outline does not change.
            if (c.A <= 0) continue;
            // Green weighs most and blue least, as the eye sees brightness. A red of 1, 0, 0 has a
            // grey of 0.3 and, pulled 45% toward it, ends at 0.685, 0.135, 0.135.
            var grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
            img.SetPixel(x, y, Color.Lerp(c, new Color(grey, grey, grey, c.A), 0.45f));
        }
        // The scaffold stands 4 pixels outside each wall and 16 above the walls. Around a tier 1
        // house that is half a width of 37.5 and a top at y 96.
        float half = (look.Width + tier * 8) / 2f + 4, top = BaseY - look.WallHeight - tier * 9 - 16;
        foreach (var x in new[] { Centre - half, Centre - half / 3, Centre + half / 3, Centre + half })
            img.FillShape(Shapes.RoundedRect(x - 1.2f, top, x + 1.2f, BaseY, 0.5f), P.WoodLight);
        // Walkways every 14 pixels, painted over the poles: a tier 1 house gets four, at y 102,
        // 116, 130 and 144.
        for (var y = top + 6; y < BaseY - 4; y += 14)
            Lit(img, Shapes.RoundedRect(Centre - half - 2, y, Centre + half + 2, y + 2.5f, 0.5f), P.Wood, new Vector2(Centre, y), half, 1);
        // The two braces cross only the outer bays, between the first and second pole and between
        // the third and fourth, so the middle with the door stays open.
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(Centre - half, BaseY - 4), new(Centre - half / 3, top + 8)]), 0.7f), P.WoodDark);
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(Centre + half / 3, BaseY - 4), new(Centre + half, top + 8)]), 0.7f), P.WoodDark);
        // Each crate is given as its middle and its size, and is measured up from the ground line,
        // so crates of different sizes stand level.
        foreach (var (cx, size) in new[] { (Centre - half - 4f, 9f), (Centre - half + 6f, 7f) })
        {
            Lit(img, Shapes.RoundedRect(cx - size / 2, BaseY - size, cx + size / 2, BaseY, 1), P.WoodLight, new Vector2(cx, BaseY - size / 2), size / 2, 1.5f);
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(cx - size / 2 + 1, BaseY - size + 1), new(cx + size / 2 - 1, BaseY - 1)]), 0.5f), P.WoodDark);
        }
    }
}
