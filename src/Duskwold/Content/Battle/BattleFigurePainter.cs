/*
 * Draws battle figures as pixel sprites from code, layer by layer, with later shapes covering
 * earlier ones. Paint sizes the image and gives it to a Figure, whose Draw turns the pose and
 * frame into three numbers (bob, swing and stage) and passes them to the drawing for the look's
 * body. That drawing places limbs, torso, weapon, head and headgear in an order that decides what
 * hides what. Coordinates are written on a 24 by 28 grid with y growing downward and are
 * multiplied by the scale just before filling. Mirror makes the right-facing copy from a finished
 * sprite.
 */
using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Modules.VisualBattle.Views;
using static Duskwold.Content.World.WorldArt;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.Battle;

/// <summary>
/// Paints a look's figure frames in the art's facing (left), the way the villagers are painted but larger and with
/// their gear: a soft shadow, legs, a lit body, a round head with what it wears, a shield on the far arm where the
/// look carries one and the weapon in the front hand, every part edged in ink. Idle and walk have two frames, the
/// wind-up three (ready, raised, the blow), the death one (the figure lying, faded). The same drawing, larger,
/// is the unit's icon.
/// </summary>
public static class BattleFigurePainter
{
    /// <summary>
    /// The coordinates in Figure are written for this 24 by 28 grid, so changing either size moves
    /// the image's edges but not the drawing.
    /// </summary>
    public const int BaseWidth = 24;
    public const int BaseHeight = 28;
    /// <summary>
    /// The ground line lies two rows above the bottom edge, which leaves room for the shadow: 26 +
    /// 1.8 = 27.8 of 28. The pivot follows from it, 2 / 28 or about 0.07 of the height up from the
    /// bottom.
    /// </summary>
    public const float FeetY = 26f;

    /// <summary>Frames per pose, in <see cref="FigurePose"/> order.</summary>
    public static readonly int[] FramesPerPose = [2, 2, 3, 1];

    /// <summary>A figure's pivot: the middle of its feet.</summary>
    public static Vector2 Pivot => new(0.5f, (BaseHeight - FeetY) / BaseHeight);

    /// <summary>
    /// The look, pose and frame all go into the name, so each frame's sprite has its own. The frame
    /// is not checked here; callers keep it below FramesPerPose for the pose.
    /// </summary>
    public static Sprite Paint(BattleLook look, FigurePose pose, int frame) => Paint($"battle_figure_{look.Id}_{pose}_{frame}", look, look.Scale, pose, frame);

    /// <summary>The look standing at ease, <paramref name="scale"/> times the base size.</summary>
    public static Sprite Standing(string name, BattleLook look, float scale) => Paint(name, look, scale, FigurePose.Idle, 0);

    private static Sprite Paint(string name, BattleLook look, float scale, FigurePose pose, int frame)
    {
        // Rounding up keeps the last partial column and row. At scale 1.1 the figure needs 26.4 by
        // 30.8 pixels and gets 27 by 31.
        var width = (int)MathF.Ceiling(BaseWidth * scale);
        var height = (int)MathF.Ceiling(BaseHeight * scale);
        // One Figure serves one image: it holds the image, look and scale, and Draw runs on it
        // once.
        return WorldArt.Paint(name, width, height, Pivot, img => new Figure(img, look, scale).Draw(pose, frame));
    }

    /// <summary>The same sprite read right to left: the figure facing right.</summary>
    public static Sprite Mirror(Sprite sprite)
    {
        // The copy goes to a new image, so the source sprite stays as it was. In a 24 pixel row,
        // column 0 lands at 23 and column 23 at 0. The pivot can be passed on unchanged because
        // its x of 0.5 is its own mirror image.
        var source = sprite.Texture;
        var image = new PixelImage(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
            for (var x = 0; x < source.Width; x++)
                image.SetPixel(source.Width - 1 - x, y, source.GetPixel(x, y));
        return new Sprite(sprite.Name + "_right", image, sprite.Atlas, default, sprite.PixelsPerUnit, sprite.Pivot);
    }

    /// <summary>
    /// Holds the drawing of one frame. The helpers differ in units: Stroke, Mark, Poly, Ball and
    /// Box take grid units and scale them, while Fill takes a shape already in pixels. A shape
    /// built by hand for Fill must therefore use At and multiply its sizes by s, or it will be
    /// right only at scale 1.
    /// </summary>
    private sealed class Figure(PixelImage img, BattleLook look, float s)
    {
        private static readonly Color Steel = P.Hex("#DCE0E6");
        private static readonly Color Eye = P.Ink;

        /// <summary>The ink edge of every part, in pixels: one pixel on the field, thicker on a large icon.</summary>
        private readonly float _edge = MathF.Max(0.9f, 0.55f * s);

        private Vector2 At(float x, float y) => new(x * s, y * s);

        /// <summary>
        /// The two-point polygon has no area of its own, so growing it by half the thickness gives
        /// the line its whole width. A thickness of 2 at scale 1.5 grows by 1.5 pixels on each
        /// side, 3 in all.
        /// </summary>
        private Func<Vector2, float> Line(float x0, float y0, float x1, float y1, float thickness) =>
            Shapes.Grow(Shapes.Polygon([At(x0, y0), At(x1, y1)]), thickness * s * 0.5f);

        /// <summary>A stroke edged in ink, as every part is.</summary>
        private void Stroke(float x0, float y0, float x1, float y1, float thickness, Color color)
        {
            // The wider ink line goes down first and the colour covers its middle, leaving a rim
            // of 0.8 of the edge width. The ink's alpha follows the colour's, so a translucent
            // stroke gets an equally fainter rim.
            var line = Line(x0, y0, x1, y1, thickness);
            Fill(Shapes.Grow(line, _edge * 0.8f), P.Ink.WithAlpha(0.8f * color.A));
            Fill(line, color);
        }

        /// <summary>A mark painted on a part, without an edge of its own.</summary>
        private void Mark(float x0, float y0, float x1, float y1, float thickness, Color color) => Fill(Line(x0, y0, x1, y1, thickness), color);

        /// <summary>
        /// Units are mixed here: the shape arrives in pixels, but the centre and radius of its
        /// lighting arrive in grid units and are scaled on this line. Passing a scaled centre would
        /// scale it twice.
        /// </summary>
        private void Part(Func<Vector2, float> shape, Color color, Vector2 centre, float radius) => LitNear(img, shape, color, centre * s, radius * s, _edge);

        private void Fill(Func<Vector2, float> shape, Color color) => img.FillDistance(shape, color);

        private void Poly(Color color, params Vector2[] points)
        {
            // The points are scaled once here, and the light's centre and radius are then taken
            // from the scaled points, which is why this calls LitNear and not Part. At least one
            // point is needed, since Min and Max throw on an empty list.
            var scaled = points.Select(p => p * s).ToList();
            // The light is centred on the bounding box, with half its longer side as radius. The
            // quiver spans x 15 to 19 and y 7.5 to 16.5, so it is lit around (17, 12) with radius
            // 4.5, before scaling.
            var (min, max) = (new Vector2(scaled.Min(p => p.X), scaled.Min(p => p.Y)), new Vector2(scaled.Max(p => p.X), scaled.Max(p => p.Y)));
            LitNear(img, Shapes.Polygon(scaled), color, (min + max) / 2, MathF.Max(max.X - min.X, max.Y - min.Y) / 2, _edge);
        }

        private void Ball(float x, float y, float r, Color color, bool lit = true)
        {
            // An unlit ball is one flat colour with no ink edge, which suits eyes and other
            // details too small for an outline.
            if (lit) Part(Shapes.Circle(At(x, y), r * s), color, new Vector2(x, y), r);
            else Fill(Shapes.Circle(At(x, y), r * s), color);
        }

        /// <summary>
        /// The arguments are left, top, right and bottom, not a width and height. The light's
        /// radius comes from the width alone, so a torso from 7.5 to 16.5 gets 4.5 whatever its
        /// height.
        /// </summary>
        private void Box(float l, float t, float r, float b, float radius, Color color) =>
            Part(Shapes.RoundedRect(l * s, t * s, r * s, b * s, radius * s), color, new Vector2((l + r) / 2, (t + b) / 2), (r - l) / 2);

        public void Draw(FigurePose pose, int frame)
        {
            // The death pose ignores the frame and returns before the rim, body and weapon are
            // drawn.
            if (pose == FigurePose.Dead)
            {
                Fallen();
                return;
            }
            // The rim is filled before the shadow and is wider, 8.5 against 6.5, so a coloured
            // band stays visible around the shadow. A look without a rim colour skips it.
            if (look.Rim is { } rim) Fill(Ellipse(At(12, FeetY), 8.5f * s, 2.6f * s), rim.WithAlpha(0.9f));
            Shadow(img, 12 * s, FeetY * s, 6.5f * s, 1.8f * s);
            // Since y grows downward, a positive bob lowers the body: the second idle frame sinks
            // by 0.6 and the second walk frame rises by 0.8. Leg ends are given without the bob,
            // so the feet stay on the ground.
            var bob = pose == FigurePose.Idle ? (frame == 0 ? 0f : 0.6f) : pose == FigurePose.Walk ? (frame == 0 ? 0f : -0.8f) : 0f;
            var swing = pose == FigurePose.Walk ? (frame == 0 ? 1.8f : -1.8f) : 0f;
            // Stage is 0 outside the attack and 1 to 3 for its three frames, so the drawings can
            // tell a blow from rest without being given the pose.
            var stage = pose == FigurePose.Attack ? frame + 1 : 0;
            // Bodies without a drawing of their own, skeletons and zombies among them, fall to
            // Standing, which tests for those two itself.
            switch (look.Body)
            {
                case BattleLook.Build.Wolf: Wolf(bob, swing, stage); break;
                case BattleLook.Build.Dragon: Dragon(bob, swing, stage); break;
                case BattleLook.Build.Robed: Robed(bob, swing, stage); break;
                default: Standing(bob, swing, stage); break;
            }
        }

        /// <summary>A person on two legs (soldier, archer, knight, skeletons, the zombie, the warrior and the rogue).</summary>
        private void Standing(float bob, float swing, int stage)
        {
            var skeleton = look.Body == BattleLook.Build.Skeleton;
            var zombie = look.Body == BattleLook.Build.Zombie;
            // The hunch moves the torso, arms and head toward the facing side, while the legs keep
            // their place, so the figure leans and does not shift.
            var hunch = zombie ? -1.2f : 0f;
            var leg = skeleton ? look.Skin : look.Id == "KNIGHT" ? P.StoneDark : P.Darker(look.Main, 0.45f);
            // The far leg is darker and goes first so that the near one covers it. They swing in
            // opposite directions: with a swing of 1.8 the far foot stands at 14.8 and the near
            // one at 9.2.
            Stroke(13, 19 + bob, 13 + swing, FeetY - 0.6f, skeleton ? 1.1f : 1.9f, P.Darker(leg, 0.15f));
            Stroke(11, 19 + bob, 11 - swing, FeetY - 0.6f, skeleton ? 1.1f : 1.9f, leg);
            if (!skeleton)
            {
                // The boots reach 0.8 forward of the foot and 0.4 behind it, so the toes point
                // left, the way the figure faces. Skeletons go barefoot.
                Stroke(13 + swing - 0.8f, FeetY - 0.4f, 13 + swing + 0.4f, FeetY - 0.4f, 1.4f, P.WoodDark);
                Stroke(11 - swing - 0.8f, FeetY - 0.4f, 11 - swing + 0.4f, FeetY - 0.4f, 1.4f, P.WoodDark);
            }
            // The quiver and shield come before the body, which then overlaps their inner edges
            // and makes them look carried behind it.
            if (look.Weapon == BattleLook.Arm.Bow) Quiver(bob);
            if (look.Shield) Shield(17.2f + hunch, 15 + bob);
            if (skeleton)
            {
                // a ribcage over a spine, a pelvis
                Box(8.8f, 11.5f + bob, 15.2f, 18 + bob, 2.2f, look.Main);
                // The three ribs fall at 13.1, 14.7 and 16.3 before the bob, inside the ribcage
                // box that runs from 11.5 to 18.
                for (var i = 0; i < 3; i++) Mark(9.6f, 13.1f + i * 1.6f + bob, 14.4f, 13.1f + i * 1.6f + bob, 0.55f, P.Ink.WithAlpha(0.6f));
                Box(9.6f, 18 + bob, 14.4f, 19.8f + bob, 0.8f, look.Main);
                if (look.Weapon == BattleLook.Arm.Bow) Poly(look.Accent, new(8.5f, 11 + bob), new(15.5f, 11 + bob), new(16.5f, 16 + bob), new(13, 14.5f + bob), new(10, 16 + bob));
            }
            else
            {
                // Torso measures its details from this line, so they follow the body's bob without
                // being given it.
                var top = 11f + bob;
                Box(7.5f + hunch, top, 16.5f + hunch, 20 + bob, 2.5f, look.Main);
                Torso(hunch, top);
            }
            // This is the zombie's other arm, held out in front. It takes no stage, so only the
            // clawed arm drawn by Weapon moves during an attack.
            if (zombie) Stroke(15 + hunch, 13.5f + bob, 8 + hunch, 14 + bob, 1.6f, look.Skin);
            // The weapon goes before the head. A raised sword runs from (9, 10) to about (11.6, 3)
            // on an unhunched figure, so it crosses the head's area and has to pass behind it.
            Weapon(6.5f + hunch, 14.5f + bob, stage);
            var headX = 12 + hunch;
            Ball(headX, 7 + bob, 3.8f, look.Skin);
            FaceOf(headX, 7 + bob, skeleton);
            Headgear(headX, bob);
        }

        /// <summary>What a body shows in front: a tabard, plates, a belt, a strap, torn cloth.</summary>
        private void Torso(float hunch, float top)
        {
            // The clothing is chosen by the headgear, not by the body or weapon, so giving a look
            // another helmet also changes its chest. Gear without a case here gets only the belt.
            switch (look.Head)
            {
                case BattleLook.Gear.KettleHelm:
                    Box(10 + hunch, top + 0.6f, 14 + hunch, top + 8.6f, 0.8f, look.Accent);
                    break;
                case BattleLook.Gear.GreatHelm:
                    Mark(8.5f + hunch, top + 3.5f, 15.5f + hunch, top + 3.5f, 0.5f, P.Ink.WithAlpha(0.45f));
                    Box(10.5f + hunch, top + 1, 13.5f + hunch, top + 7.5f, 0.8f, look.Accent);
                    Mark(12 + hunch, top + 2, 12 + hunch, top + 6.5f, 0.6f, P.KingdomGold);
                    break;
                case BattleLook.Gear.PlumedHelm:
                    Ball(9 + hunch, top + 1.2f, 2.2f, P.StoneLight);
                    Mark(12 + hunch, top + 2.5f, 12 + hunch, top + 7.5f, 1f, look.Accent);
                    Mark(10 + hunch, top + 4.2f, 14 + hunch, top + 4.2f, 1f, look.Accent);
                    break;
                case BattleLook.Gear.RogueHood:
                    Mark(8 + hunch, top + 1, 16 + hunch, top + 8, 1.2f, P.WoodDark);
                    break;
                case BattleLook.Gear.Hood:
                    Mark(15.5f + hunch, top + 0.5f, 9 + hunch, top + 8.5f, 0.9f, P.WoodDark);
                    break;
                // The three skin-coloured triangles stand on the torso's lower edge, top + 9. Each
                // is 2.6 wide and starts where the last one ends, at 8.5, 11.1 and 13.7 before the
                // hunch.
                case BattleLook.Gear.Bare:
                    // torn cloth: a ragged hem and a rip
                    for (var i = 0; i < 3; i++) Fill(Shapes.Polygon([At(8.5f + hunch + i * 2.6f, top + 9), At(9.8f + hunch + i * 2.6f, top + 7.4f), At(11.1f + hunch + i * 2.6f, top + 9)]), look.Skin);
                    Mark(13 + hunch, top + 2, 14.5f + hunch, top + 4.5f, 0.6f, look.Skin);
                    break;
            }
            // The belt comes after the switch so that it lies over the tabard or strap, and it is
            // drawn for each headgear.
            Box(7.5f + hunch, top + 6.4f, 16.5f + hunch, top + 7.7f, 0.5f, P.Darker(look.Accent, 0.35f));
        }

        private void Quiver(float bob)
        {
            Poly(P.WoodDark, new(15, 8.5f + bob), new(17.5f, 7.5f + bob), new(19, 15.5f + bob), new(16.5f, 16.5f + bob));
            foreach (var dx in new[] { 0f, 1.4f })
                Poly(P.Parchment, new(15.6f + dx, 8.3f + bob), new(15.4f + dx, 5.8f + bob), new(16.8f + dx, 7.8f + bob));
        }

        /// <summary>The shield on the far arm: round and wooden for a soldier, a kite of the look's colour for a knight.</summary>
        private void Shield(float x, float y)
        {
            // Whether there is a shield comes from the look's Shield flag, tested by the caller;
            // the headgear only picks its form. Gear other than the two knightly helms gets the
            // round one.
            switch (look.Head)
            {
                case BattleLook.Gear.GreatHelm:
                    Poly(look.Accent, new(x - 3.6f, y - 4.5f), new(x + 3.6f, y - 4.5f), new(x + 3.2f, y + 1.5f), new(x, y + 5.5f), new(x - 3.2f, y + 1.5f));
                    Mark(x, y - 3.5f, x, y + 3.5f, 0.8f, P.KingdomGold);
                    Mark(x - 2.4f, y - 1.5f, x + 2.4f, y - 1.5f, 0.8f, P.KingdomGold);
                    break;
                case BattleLook.Gear.PlumedHelm:
                    Poly(look.Main, new(x - 3.4f, y - 4), new(x + 3.4f, y - 4), new(x + 3, y + 1.5f), new(x, y + 5), new(x - 3, y + 1.5f));
                    Fill(Shapes.Star(At(x, y - 0.5f), 1.9f * s, 0.8f * s), look.Accent);
                    break;
                default:
                    var wood = look.Body == BattleLook.Build.Skeleton ? P.Darker(P.Wood, 0.2f) : P.WoodLight;
                    Ball(x, y, 4f, wood);
                    Fill(Shapes.Ring(At(x, y), 3.3f * s, 0.7f * s), look.Body == BattleLook.Build.Skeleton ? P.StoneDark : Steel);
                    Ball(x, y, 1.1f, look.Body == BattleLook.Build.Skeleton ? P.StoneDark : look.Accent);
                    // a skeleton's shield is split
                    if (look.Body == BattleLook.Build.Skeleton) Mark(x + 0.4f, y - 3.6f, x + 1.6f, y - 0.4f, 0.5f, P.Ink);
                    break;
            }
        }

        private void FaceOf(float x, float y, bool skull)
        {
            // A skull shows two eye sockets, while the living and zombie faces show one eye set
            // toward the left, as seen from the side.
            if (skull)
            {
                Ball(x - 1.5f, y - 0.2f, 0.95f, Eye, lit: false);
                Ball(x + 1.0f, y - 0.2f, 0.95f, Eye, lit: false);
                Mark(x - 1.6f, y + 2.4f, x + 1.2f, y + 2.4f, 0.5f, P.Ink.WithAlpha(0.6f));
                return;
            }
            if (look.Body == BattleLook.Build.Zombie)
            {
                // The dark pupil is drawn over the pale eye at the same centre, so the order of
                // these two matters.
                Ball(x - 1.7f, y - 0.2f, 0.8f, P.Hex("#F4F0C0"), lit: false);
                Ball(x - 1.7f, y - 0.2f, 0.35f, Eye, lit: false);
                Mark(x - 2.6f, y + 1.9f, x - 0.2f, y + 2.3f, 0.5f, P.Ink.WithAlpha(0.7f));
                return;
            }
            Ball(x - 1.7f, y - 0.2f, 0.6f, Eye, lit: false);
            Fill(Ellipse(At(x - 1.1f, y + 1.4f), 1.1f * s, 0.55f * s), P.Hex("#E8807A").WithAlpha(0.35f));
        }

        /// <summary>A long robe hiding the legs (the clerics, the witch, the wizard).</summary>
        private void Robed(float bob, float swing, int stage)
        {
            // Only the hem sways, by 0.4 of the leg swing: 1.8 gives 0.72. The shoulders keep
            // their x, so the robe leans as the figure walks.
            var sway = swing * 0.4f;
            // The dark hood changes the hem's colour and later replaces the usual head, face and
            // headgear.
            var villain = look.Head == BattleLook.Gear.DarkHood;
            Poly(look.Main, new(8.5f, 11 + bob), new(15.5f, 11 + bob), new(18 + sway, FeetY), new(6 + sway, FeetY));
            Fill(Shapes.Polygon([At(6.4f + sway, FeetY - 1.6f), At(17.6f + sway, FeetY - 1.6f), At(18 + sway, FeetY), At(6 + sway, FeetY)]), villain ? P.Ink.WithAlpha(0.6f) : look.Accent);
            switch (look.Head)
            {
                case BattleLook.Gear.Cowl:
                    Mark(10.2f, 11.5f + bob, 9.4f + sway, FeetY - 1.6f, 1.2f, look.Accent);
                    Mark(13.8f, 11.5f + bob, 14.6f + sway, FeetY - 1.6f, 1.2f, look.Accent);
                    Fill(Shapes.Star(At(12, 14.5f + bob), 1.8f * s, 0.9f * s, 8), look.Accent);
                    break;
                case BattleLook.Gear.WizardHat:
                    // The stars lie between the still shoulders and the swaying hem, so they take
                    // half of the sway, and half of the bob too.
                    foreach (var (x, y) in new[] { (10f, 17f), (14.5f, 20f), (9f, 22.5f) })
                        Fill(Shapes.Star(At(x + sway * 0.5f, y + bob * 0.5f), 1.2f * s, 0.5f * s), P.KingdomGold);
                    break;
                case BattleLook.Gear.PointedHat:
                    Mark(12, 11.5f + bob, 12 + sway, FeetY - 1.6f, 0.9f, look.Accent);
                    Box(9, 16.5f + bob, 15, 17.6f + bob, 0.4f, look.Accent);
                    break;
                case BattleLook.Gear.DarkHood:
                    Mark(12, 12 + bob, 12 + sway, FeetY - 1.6f, 0.7f, look.Accent.WithAlpha(0.6f));
                    break;
            }
            Weapon(6.5f, 14.5f + bob, stage);
            // The hood is a complete head of its own, so this branch returns before the skin, face
            // and headgear that would cover it.
            if (villain)
            {
                // the hood's dark mouth with two green lights for eyes
                Poly(look.Main, new(7.8f, 11 + bob), new(8.5f, 4 + bob), new(12.5f, 0.8f + bob), new(16, 4 + bob), new(16.2f, 11.5f + bob));
                Ball(11.5f, 7 + bob, 2.9f, P.Ink, lit: false);
                Fill(Shapes.Circle(At(10.6f, 6.6f + bob), 1.6f * s), look.Accent.WithAlpha(0.35f));
                Ball(10.2f, 6.6f + bob, 0.55f, look.Accent, lit: false);
                Ball(12.4f, 6.6f + bob, 0.55f, look.Accent, lit: false);
                return;
            }
            Ball(12, 7 + bob, 3.8f, look.Skin);
            FaceOf(12, 7 + bob, skull: false);
            if (look.Head == BattleLook.Gear.WizardHat)
                Poly(P.Hex("#ECEEF2"), new(8.6f, 7.8f + bob), new(12.5f, 8.6f + bob), new(12.6f, 11.5f + bob), new(10.6f, 15.5f + bob), new(8.6f, 11 + bob));
            Headgear(12, bob);
        }

        /// <summary>A wolf: a long body, the head in front with its ears and muzzle, four legs and a bushy tail; its
        /// bite lunges forward.</summary>
        private void Wolf(float bob, float swing, int stage)
        {
            // Only the head takes the lunge. Its anchor hx is 6 at rest, 7 when drawn back at
            // stage 2 and 3.5 at the bite, while the body and legs stay where they are.
            var lunge = stage switch { 2 => 1f, 3 => -2.5f, _ => 0f };
            var dark = P.Darker(look.Main, 0.25f);
            // The far legs are painted before the body and the near ones after it. The swing's
            // signs pair each front leg with the opposite hind leg: the far front and near hind
            // legs move together, as do the other two.
            Stroke(9.5f, 19 + bob, 9.5f - swing, FeetY - 0.4f, 1.5f, dark);
            Stroke(18.5f, 19 + bob, 18.5f + swing, FeetY - 0.4f, 1.5f, dark);
            Poly(look.Main, new(18.5f, 15.5f + bob), new(23.5f, 10 + bob), new(22.8f, 14.5f + bob), new(20, 18 + bob));
            Part(Ellipse(At(13.5f, 16.8f + bob), 7.2f * s, 3.8f * s), look.Main, new Vector2(13.5f, 16.8f + bob), 7);
            Fill(Ellipse(At(12.5f, 19 + bob), 5 * s, 1.3f * s), look.Accent.WithAlpha(0.8f));
            Stroke(7.5f, 19 + bob, 7.5f + swing, FeetY - 0.4f, 1.5f, look.Main);
            Stroke(16.5f, 19 + bob, 16.5f - swing, FeetY - 0.4f, 1.5f, look.Main);
            var hx = 6 + lunge;
            Poly(look.Main, new(hx - 1, 11.5f + bob), new(hx + 1.2f, 8.5f + bob), new(hx + 2, 12.5f + bob));
            Poly(look.Main, new(hx - 4.8f, 15.5f + bob), new(hx - 1.5f, 11.8f + bob), new(hx + 3.2f, 12.8f + bob), new(hx + 3, 17 + bob), new(hx - 1, 17.8f + bob));
            Fill(Ellipse(At(hx - 3.5f, 16.3f + bob), 1.6f * s, 0.9f * s), look.Accent.WithAlpha(0.9f));
            Ball(hx - 4.7f, 15.2f + bob, 0.6f, P.Ink, lit: false);
            // The eye changes colour for the blow, and the next line adds a pale mark along the
            // jaw in that frame only.
            Ball(hx - 0.8f, 13.9f + bob, 0.55f, stage == 3 ? P.Tiles : P.KingdomGold, lit: false);
            if (stage == 3) Mark(hx - 4.5f, 16.4f + bob, hx - 1.5f, 17.6f + bob, 0.6f, P.Foam);
        }

        /// <summary>The golden dragon: a small drake on its hind legs, wings raised behind, a tail curled on the ground,
        /// the horned head leaning forward; its blow is a bite with the wings beating.</summary>
        private void Dragon(float bob, float swing, int stage)
        {
            // A negative beat lifts the wing tips: up by 2 when raised, down by 1.5 on the blow.
            // At other times they follow the bob at one and a half times its size, so the second
            // idle frame lowers them by 0.9.
            var beat = stage == 2 ? -2f : stage == 3 ? 1.5f : bob * 1.5f;
            var dark = P.Darker(look.Main, 0.2f);
            // the wings behind: membranes of the accent colour on golden bones
            Poly(look.Accent, new(13, 12 + bob), new(18, 2 + beat), new(23.5f, 5 + beat), new(22, 11 + beat * 0.5f), new(19.5f, 13 + bob));
            Mark(13, 12 + bob, 18, 2 + beat, 0.8f, dark);
            Mark(18, 2 + beat, 22, 11 + beat * 0.5f, 0.6f, dark);
            // the tail, curled to the right along the ground
            Poly(look.Main, new(15, 19 + bob), new(21, 21), new(23.5f, 24.5f), new(20, 24), new(14.5f, 22.5f));
            Poly(look.Accent, new(22, 22), new(24, 21), new(23.5f, 24.2f));
            // The far leg goes before the body and the near one after it, so the belly seems to
            // stand between them.
            Stroke(14, 20 + bob, 15 + swing, FeetY - 0.5f, 2.2f, dark);
            Part(Ellipse(At(12.5f, 17.5f + bob), 5 * s, 5.5f * s), look.Main, new Vector2(12.5f, 17.5f + bob), 5);
            Fill(Ellipse(At(10.5f, 18.5f + bob), 2.4f * s, 3.8f * s), look.Skin);
            for (var i = 0; i < 3; i++) Mark(9, 16.3f + i * 1.8f + bob, 12, 16.3f + i * 1.8f + bob, 0.45f, dark);
            Stroke(10.5f, 21 + bob, 10.5f - swing, FeetY - 0.5f, 2.2f, look.Main);
            // The bite moves the head fully, the top of the neck by half and the base of the neck
            // not at all, so the neck stretches and stays joined. At the blow, hx goes from 9 to
            // 7.
            var bite = stage == 3 ? -2f : stage == 2 ? 0.8f : 0f;
            // the neck, the head with its snout, the horns and the spines down the neck
            Poly(look.Main, new(9, 14 + bob), new(8.5f + bite * 0.5f, 8.5f + bob), new(12 + bite * 0.5f, 7.5f + bob), new(14.5f, 13 + bob));
            foreach (var y in new[] { 8.5f, 11f })
                Poly(look.Accent, new(12.6f + bite * 0.3f, y + bob), new(15.2f + bite * 0.2f, y + 0.2f + bob), new(13.4f + bite * 0.3f, y + 2 + bob));
            var hx = 9 + bite;
            // This horn is painted before the head, which hides its root; the second one comes
            // last and lies in front.
            Poly(P.Parchment, new(hx + 2, 4.5f + bob), new(hx + 5.5f, 1 + bob), new(hx + 3.5f, 5.5f + bob));
            Part(Ellipse(At(hx + 1, 6.5f + bob), 3.4f * s, 2.9f * s), look.Main, new Vector2(hx + 1, 6.5f + bob), 3.4f);
            Poly(look.Main, new(hx - 0.5f, 4.8f + bob), new(hx - 5.5f, 6.4f + bob), new(hx - 5.8f, 8.4f + bob), new(hx, 9 + bob));
            // The open mouth is painted only for the blow, below the snout drawn just before it.
            if (stage == 3) Fill(Shapes.Polygon([At(hx - 5.5f, 8.6f + bob), At(hx - 1, 9.2f + bob), At(hx - 4, 10.4f + bob)]), P.Hex("#6B2A2A"));
            Ball(hx - 4.7f, 6.6f + bob, 0.45f, P.Ink, lit: false);
            Ball(hx, 5.8f + bob, 0.8f, P.Hex("#F08A2C"), lit: false);
            Mark(hx, 5.2f + bob, hx, 6.4f + bob, 0.35f, P.Ink);
            Poly(P.Parchment, new(hx + 1.2f, 4 + bob), new(hx + 3, 0.5f + bob), new(hx + 2.6f, 4.6f + bob));
        }

        private void Headgear(float x, float bob)
        {
            // Bare has no case, so that head stays as painted. Positions are taken from x, the
            // head's centre, so a hunched figure's headgear moves with it.
            switch (look.Head)
            {
                case BattleLook.Gear.KettleHelm:
                    Poly(look.Body == BattleLook.Build.Skeleton ? P.Hex("#8A7A6A") : P.StoneLight, new(x - 5.2f, 5.3f + bob), new(x - 3.2f, 2.2f + bob), new(x + 3.2f, 2.2f + bob), new(x + 5.2f, 5.3f + bob));
                    break;
                case BattleLook.Gear.GreatHelm:
                    // The helm is a box 8.4 wide over a head 7.6 wide. It hides the eye already
                    // painted by FaceOf, and the ink slit on the next line takes its place.
                    Box(x - 4.2f, 2.6f + bob, x + 4.2f, 9.4f + bob, 2, look.Main);
                    Mark(x - 4.2f, 6.2f + bob, x - 0.6f, 6.2f + bob, 0.8f, P.Ink);
                    Poly(look.Accent, new(x, 2.8f + bob), new(x + 2, -0.6f + bob), new(x + 5.5f, 0.5f + bob), new(x + 2.5f, 2.8f + bob));
                    break;
                case BattleLook.Gear.PlumedHelm:
                    // The plume comes before the helm, which then covers its root.
                    Poly(look.Main, new(x - 0.5f, 3.2f + bob), new(x + 1.5f, 0.2f + bob), new(x + 5.8f, 0.8f + bob), new(x + 6.2f, 4.8f + bob), new(x + 2.5f, 3 + bob));
                    // The cap and the guard at the back of the head are joined into one shape
                    // before filling, so the ink edge runs around both and not between them.
                    Part(Shapes.Union(Shapes.RoundedRect((x - 4) * s, (3 + bob) * s, (x + 4) * s, (6.2f + bob) * s, 2 * s), Shapes.RoundedRect((x + 1.8f) * s, (3 + bob) * s, (x + 4) * s, (9.4f + bob) * s, 1 * s)), P.StoneLight, new Vector2(x, 5 + bob), 4);
                    Mark(x - 1.2f, 5.8f + bob, x - 1.2f, 8.4f + bob, 0.7f, P.StoneDark);
                    break;
                case BattleLook.Gear.Hood:
                    // The same hood takes the accent colour on a skeleton and a darker main colour
                    // on the living, who also get a feather.
                    var hood = look.Body == BattleLook.Build.Skeleton ? look.Accent : P.Darker(look.Main, 0.1f);
                    Poly(hood, new(x - 4.2f, 7.5f + bob), new(x - 3.5f, 3.8f + bob), new(x + 1, 1.8f + bob), new(x + 5.5f, 3.2f + bob), new(x + 4.4f, 9.5f + bob), new(x + 1.5f, 5 + bob));
                    if (look.Body != BattleLook.Build.Skeleton) Mark(x + 1.8f, 3 + bob, x + 5.2f, 0.2f + bob, 0.6f, P.Tiles);
                    break;
                case BattleLook.Gear.Cowl:
                    Poly(look.Main, new(x - 4.4f, 9.2f + bob), new(x - 3.8f, 3.6f + bob), new(x + 0.5f, 1.8f + bob), new(x + 4.6f, 4 + bob), new(x + 4.6f, 10.5f + bob), new(x + 1.8f, 5.5f + bob), new(x - 2.4f, 5 + bob));
                    Mark(x - 3.8f, 4.8f + bob, x + 1.5f, 4.8f + bob, 0.6f, look.Accent);
                    break;
                case BattleLook.Gear.PointedHat:
                    Poly(look.Main, new(x - 6, 4.3f + bob), new(x + 6, 4.3f + bob), new(x + 5, 5.6f + bob), new(x - 5, 5.6f + bob));
                    Poly(look.Main, new(x - 3.8f, 4.6f + bob), new(x + 3.8f, 4.6f + bob), new(x + 1.8f, -0.2f + bob), new(x - 2.5f, -3 + bob), new(x - 0.2f, 0.2f + bob));
                    Mark(x - 3.4f, 3.8f + bob, x + 3.4f, 3.8f + bob, 1f, look.Accent);
                    break;
                case BattleLook.Gear.WizardHat:
                    Poly(look.Main, new(x - 5.5f, 4 + bob), new(x + 5.5f, 4 + bob), new(x + 4.5f, 5.4f + bob), new(x - 4.5f, 5.4f + bob));
                    Poly(look.Main, new(x - 3.6f, 4.3f + bob), new(x + 3.6f, 4.3f + bob), new(x + 1.2f, -1.5f + bob), new(x + 3, -4 + bob), new(x - 1, -2 + bob));
                    Fill(Shapes.Star(At(x - 0.3f, 1.8f + bob), 1.2f * s, 0.5f * s), P.KingdomGold);
                    break;
                case BattleLook.Gear.RogueHood:
                    Poly(look.Main, new(x - 4.3f, 7 + bob), new(x - 3.6f, 3.4f + bob), new(x + 0.8f, 1.6f + bob), new(x + 4.8f, 3.6f + bob), new(x + 4.8f, 10.5f + bob), new(x + 1.5f, 4.8f + bob), new(x - 2.6f, 4.8f + bob));
                    // The mask covers the lower face from 7.8 down to 10, which leaves the eye at
                    // 6.8 visible between it and the hood.
                    Box(x - 4.4f, 7.8f + bob, x + 1.5f, 10 + bob, 0.8f, look.Accent);
                    break;
            }
        }

        /// <summary>The weapon in the front hand, posed by the wind-up stage: 0 ready, 1 ready, 2 raised, 3 the blow.</summary>
        private void Weapon(float handX, float handY, int stage)
        {
            // These are the hand's position and a direction of about length 1, so a weapon's reach
            // is simply a factor on dx and dy. At rest, with the hand at (6.5, 14.5), a sword of
            // 7.5 ends near (2.75, 8). Stages 0 and 1 share the last case.
            var (hx, hy, dx, dy) = stage switch
            {
                2 => (handX + 2.5f, handY - 4.5f, 0.35f, -0.94f),
                3 => (handX - 2f, handY + 0.5f, -0.96f, 0.28f),
                _ => (handX, handY, -0.5f, -0.87f),
            };
            var sleeve = look.Body == BattleLook.Build.Skeleton ? look.Skin : P.Darker(look.Main, 0.12f);
            switch (look.Weapon)
            {
                case BattleLook.Arm.Sword:
                    // The arm starts from a fixed shoulder and ends at the posed hand, so it
                    // stretches and turns with each stage.
                    Stroke(handX + 3, handY - 2, hx, hy, 1.7f, sleeve);
                    Stroke(hx, hy, hx + dx * 7.5f, hy + dy * 7.5f, 1.3f, look.Body == BattleLook.Build.Skeleton ? P.Hex("#A89880") : Steel);
                    // Swapping dx and dy and negating one gives the direction at right angles to
                    // the blade, so the guard stays square to it in each pose. It reaches 1.7 to
                    // both sides of the hand.
                    Stroke(hx - dy * 1.7f, hy + dx * 1.7f, hx + dy * 1.7f, hy - dx * 1.7f, 1f, P.KingdomGold);
                    break;
                case BattleLook.Arm.Mace:
                    Stroke(handX + 3, handY - 2, hx, hy, 1.7f, sleeve);
                    Stroke(hx, hy, hx + dx * 6, hy + dy * 6, 1.1f, P.WoodDark);
                    // The head is centred at 6.5, just past the shaft's end at 6, so it covers the
                    // tip.
                    Ball(hx + dx * 6.5f, hy + dy * 6.5f, 1.9f, look.Body == BattleLook.Build.Robed ? P.KingdomGold : P.Stone);
                    break;
                case BattleLook.Arm.Dagger:
                    // a dagger in each hand: the far one held high behind, the near one striking
                    Stroke(handX + 9, handY - 2.5f, handX + 10.5f, handY - 6.5f, 0.9f, Steel);
                    Stroke(handX + 3, handY - 2, hx, hy, 1.7f, sleeve);
                    Stroke(hx, hy, hx + dx * 4.5f, hy + dy * 4.5f, 1f, Steel);
                    Mark(hx - dy * 1f, hy + dx * 1f, hx + dy * 1f, hy - dx * 1f, 0.7f, P.KingdomGold);
                    break;
                case BattleLook.Arm.Bow:
                {
                    // The bow stays in place through the attack and does not use the posed hand;
                    // only the string moves. At stage 2 its middle is pulled back by 3.5, and at
                    // stage 3 it is straight again.
                    var draw = stage == 2 ? 3.5f : 0f;
                    var bx = handX - 1.5f;
                    // The bow: the front half of an ellipse's outline (the shape cut at its middle).
                    var limb = Shapes.Outline(Ellipse(At(bx + 2.5f, handY), 3 * s, 6 * s), 1.1f * s);
                    // The cut is in pixels because the shape functions are given pixel positions.
                    var cut = (bx + 2.5f) * s;
                    // Taking the larger of two distances keeps only the area inside both shapes,
                    // here the bow's outline and everything left of the cut. Subtracting part of
                    // the edge width first widens the outline, which gives the ink rim under the
                    // wood.
                    Fill(p => MathF.Max(limb(p) - _edge * 0.8f, p.X - cut), P.Ink.WithAlpha(0.8f));
                    Fill(p => MathF.Max(limb(p), p.X - cut), look.Body == BattleLook.Build.Skeleton ? P.WoodDark : P.WoodLight);
                    Mark(bx + 2.5f, handY - 6, bx + 2.5f + draw, handY, 0.45f, P.Parchment);
                    Mark(bx + 2.5f + draw, handY, bx + 2.5f, handY + 6, 0.45f, P.Parchment);
                    // The arrow exists only while the string is drawn, so it is gone in the blow's
                    // frame, as if it had been shot.
                    if (stage == 2) Stroke(bx - 2, handY, bx + 2.5f + draw, handY, 0.6f, P.Wood);
                    Stroke(handX + 3, handY - 2, bx + 0.5f, handY, 1.7f, sleeve);
                    break;
                }
                case BattleLook.Arm.Staff:
                {
                    // Only the top of the staff tilts; its foot stays at handX - 1 near the
                    // ground. The heights of both ends are fixed, so the staff does not bob with
                    // the body holding it.
                    var tilt = stage == 2 ? 1.5f : stage == 3 ? -2.5f : 0f;
                    Stroke(handX - 1 + tilt, 3, handX - 1, FeetY - 1, 1.1f, P.WoodDark);
                    // The glow grows from 2 to 2.8 for the blow, and the halo at 1.8 times that
                    // grows with it, from 3.6 to 5.04.
                    var glow = stage == 3 ? 2.8f : 2f;
                    Fill(Shapes.Circle(At(handX - 1 + tilt, 2.5f), glow * 1.8f * s), look.Accent.WithAlpha(0.35f));
                    if (look.Head == BattleLook.Gear.DarkHood)
                    {
                        // a skull on the staff's head
                        Ball(handX - 1 + tilt, 2.5f, glow * 0.9f, P.Hex("#E9E4D4"));
                        Ball(handX - 1.7f + tilt, 2.3f, 0.45f, look.Accent, lit: false);
                        Ball(handX - 0.3f + tilt, 2.3f, 0.45f, look.Accent, lit: false);
                    }
                    else
                    {
                        Ball(handX - 1 + tilt, 2.5f, glow, look.Accent);
                    }
                    Stroke(handX + 3, handY - 2, handX - 0.5f, handY, 1.7f, sleeve);
                    break;
                }
                case BattleLook.Arm.Claws:
                {
                    // The arm pulls back by 1 at stage 2 and reaches 3 forward at the blow. The
                    // claws add the same reach, so they stay on the hand.
                    var reach = stage == 3 ? -3f : stage == 2 ? 1f : 0f;
                    Stroke(handX + 3, handY - 2, handX - 1 + reach, handY + 0.5f, 1.6f, look.Skin);
                    // The claws start 0.8 apart and end 1.3 apart, so the three of them spread
                    // toward the tips.
                    for (var i = -1; i <= 1; i++) Mark(handX - 1 + reach, handY + 0.5f + i * 0.8f, handX - 2.8f + reach, handY + 0.2f + i * 1.3f, 0.5f, P.Ink);
                    break;
                }
            }
        }

        /// <summary>The death pose: lying on the ground, dimmed.</summary>
        private void Fallen()
        {
            // Only flat fills and marks are used here, with no ink edges or lighting, and each
            // colour is given this alpha. The weapon, headgear and body details are left out.
            var faded = 0.8f;
            Shadow(img, 12 * s, FeetY * s, 7.5f * s, 1.6f * s);
            // Both beasts share one lying shape, a long body with the head at the left and two
            // legs in the air, and differ only in their main colour.
            if (look.Body is BattleLook.Build.Wolf or BattleLook.Build.Dragon)
            {
                Fill(Ellipse(At(13, 23.5f), 7 * s, 2.6f * s), P.Darker(look.Main, 0.25f).WithAlpha(faded));
                Fill(Shapes.Circle(At(5.5f, 23.5f), 2.6f * s), P.Darker(look.Main, 0.25f).WithAlpha(faded));
                for (var i = 0; i < 2; i++) Mark(10 + i * 5, 21, 11 + i * 5, 18.5f, 1.2f, P.Darker(look.Main, 0.35f).WithAlpha(faded));
                return;
            }
            // This mark goes first and the body lies over its left part: the body ends at x = 18,
            // so the stretch from there to 21 shows beyond it.
            Mark(14, 23, 21, 24.5f, 1f, P.StoneDark.WithAlpha(faded));
            Fill(Shapes.RoundedRect(7 * s, 21.5f * s, 18 * s, 25.5f * s, 2 * s), P.Darker(look.Main, 0.25f).WithAlpha(faded));
            Fill(Shapes.Circle(At(5, 23.4f), 3.2f * s), P.Darker(look.Skin, 0.25f).WithAlpha(faded));
        }
    }
}
