using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Modules.VisualBattle.Views;
using static Duskwold.Content.World.WorldArt;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.Battle;

/// <summary>
/// Paints a look's figure frames in the art's facing (left), the way the villagers are painted but a little larger:
/// a soft shadow, legs, a lit body, a round head with its gear, the weapon in the front hand. Idle and walk have two
/// frames, the wind-up three (ready, raised, the blow), the death one (the figure lying, faded).
/// </summary>
public static class BattleFigurePainter
{
    public const int BaseWidth = 24;
    public const int BaseHeight = 28;
    public const float FeetY = 26f;

    /// <summary>Frames per pose, in <see cref="FigurePose"/> order.</summary>
    public static readonly int[] FramesPerPose = [2, 2, 3, 1];

    /// <summary>A figure's pivot: the middle of its feet.</summary>
    public static Vector2 Pivot => new(0.5f, (BaseHeight - FeetY) / BaseHeight);

    public static Sprite Paint(BattleLook look, FigurePose pose, int frame)
    {
        var s = look.Scale;
        var width = (int)MathF.Ceiling(BaseWidth * s);
        var height = (int)MathF.Ceiling(BaseHeight * s);
        return WorldArt.Paint($"battle_figure_{look.Id}_{pose}_{frame}", width, height, Pivot, img => new Figure(img, look, s).Draw(pose, frame));
    }

    /// <summary>The same sprite read right to left: the figure facing right.</summary>
    public static Sprite Mirror(Sprite sprite)
    {
        var source = sprite.Texture;
        var image = new PixelImage(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
            for (var x = 0; x < source.Width; x++)
                image.SetPixel(source.Width - 1 - x, y, source.GetPixel(x, y));
        return new Sprite(sprite.Name + "_right", image, sprite.Atlas, default, sprite.PixelsPerUnit, sprite.Pivot);
    }

    private sealed class Figure(PixelImage img, BattleLook look, float s)
    {
        private static readonly Color Eye = P.Ink;

        private Vector2 At(float x, float y) => new(x * s, y * s);

        private Func<Vector2, float> Line(float x0, float y0, float x1, float y1, float thickness) =>
            Shapes.Grow(Shapes.Polygon([At(x0, y0), At(x1, y1)]), thickness * s * 0.5f);

        private void Stroke(float x0, float y0, float x1, float y1, float thickness, Color color) => img.FillShape(Line(x0, y0, x1, y1, thickness), color);

        private void Ball(float x, float y, float r, Color color, bool lit = true)
        {
            if (lit) Lit(img, Shapes.Circle(At(x, y), r * s), color, At(x, y), r * s, 1f);
            else img.FillShape(Shapes.Circle(At(x, y), r * s), color);
        }

        private void Box(float l, float t, float r, float b, float radius, Color color) =>
            Lit(img, Shapes.RoundedRect(l * s, t * s, r * s, b * s, radius * s), color, At((l + r) / 2, (t + b) / 2), (r - l) * s / 2, 1f);

        public void Draw(FigurePose pose, int frame)
        {
            if (pose == FigurePose.Dead)
            {
                Fallen();
                return;
            }
            if (look.Rim is { } rim) img.FillShape(Ellipse(At(12, FeetY), 8.5f * s, 2.6f * s), rim.WithAlpha(0.9f));
            Shadow(img, 12 * s, FeetY * s, 6.5f * s, 1.8f * s);
            var bob = pose == FigurePose.Idle ? (frame == 0 ? 0f : 0.6f) : pose == FigurePose.Walk ? (frame == 0 ? 0f : -0.8f) : 0f;
            var swing = pose == FigurePose.Walk ? (frame == 0 ? 1.8f : -1.8f) : 0f;
            var stage = pose == FigurePose.Attack ? frame + 1 : 0;
            switch (look.Body)
            {
                case BattleLook.Build.Wolf: Wolf(bob, swing, stage); break;
                case BattleLook.Build.Robed: Robed(bob, swing, stage); break;
                default: Standing(bob, swing, stage); break;
            }
        }

        /// <summary>A person on two legs (soldier, archer, knight, skeleton, zombie, the warrior heroes).</summary>
        private void Standing(float bob, float swing, int stage)
        {
            var skeleton = look.Body == BattleLook.Build.Skeleton;
            var zombie = look.Body == BattleLook.Build.Zombie;
            var legColour = skeleton ? look.Skin : P.Ink;
            Stroke(13, 19 + bob, 13 + swing, FeetY, skeleton ? 1.1f : 1.6f, legColour);
            Stroke(11, 19 + bob, 11 - swing, FeetY, skeleton ? 1.1f : 1.6f, skeleton ? P.Darker(look.Skin) : P.WoodDark);
            var hunch = zombie ? -1.2f : 0f;
            if (skeleton)
            {
                Box(8.5f, 11.5f + bob, 15.5f, 19.5f + bob, 2f, look.Main);
                for (var i = 0; i < 3; i++) Stroke(9.5f, 13.3f + i * 2f + bob, 14.5f, 13.3f + i * 2f + bob, 0.7f, P.Ink.WithAlpha(0.7f));
            }
            else
            {
                Box(7.5f + hunch, 11 + bob, 16.5f + hunch, 20 + bob, 2.5f, look.Main);
                Box(7.5f + hunch, 17.2f + bob, 16.5f + hunch, 18.6f + bob, 0.5f, look.Accent);
            }
            Weapon(6.5f + hunch, 14.5f + bob, stage);
            var headX = 12 + hunch;
            Ball(headX, 7 + bob, 3.8f, look.Skin);
            if (skeleton)
            {
                Ball(headX - 1.4f, 6.8f + bob, 0.8f, Eye, lit: false);
                Ball(headX + 1.0f, 6.8f + bob, 0.8f, Eye, lit: false);
                Stroke(headX - 1.5f, 9.4f + bob, headX + 1.2f, 9.4f + bob, 0.5f, P.Ink.WithAlpha(0.6f));
            }
            else
            {
                Ball(headX - 1.6f, 6.8f + bob, 0.55f, Eye, lit: false);
            }
            Headgear(headX, bob);
        }

        /// <summary>A long robe hiding the legs (the clerics, the witch, the wizard).</summary>
        private void Robed(float bob, float swing, int stage)
        {
            var sway = swing * 0.4f;
            Lit(img, Shapes.Polygon([At(8.5f, 11 + bob), At(15.5f, 11 + bob), At(18 + sway, FeetY), At(6 + sway, FeetY)]), look.Main, At(12, 18), 7 * s, 1f);
            img.FillShape(Shapes.Polygon([At(6.4f + sway, FeetY - 1.6f), At(17.6f + sway, FeetY - 1.6f), At(18 + sway, FeetY), At(6 + sway, FeetY)]), look.Accent);
            Weapon(6.5f, 14.5f + bob, stage);
            Ball(12, 7 + bob, 3.8f, look.Skin);
            Ball(10.4f, 6.8f + bob, 0.55f, Eye, lit: false);
            Headgear(12, bob);
        }

        /// <summary>A wolf: a long body, the head in front, four legs and a raised tail; its bite lunges forward.</summary>
        private void Wolf(float bob, float swing, int stage)
        {
            var lunge = stage switch { 2 => 1f, 3 => -2.5f, _ => 0f };
            Stroke(7.5f, 19 + bob, 7.5f + swing, FeetY, 1.4f, P.Ink);
            Stroke(16.5f, 19 + bob, 16.5f - swing, FeetY, 1.4f, P.Ink);
            Stroke(9.5f, 19 + bob, 9.5f - swing, FeetY, 1.4f, P.Darker(look.Main));
            Stroke(18.5f, 19 + bob, 18.5f + swing, FeetY, 1.4f, P.Darker(look.Main));
            Stroke(19, 15 + bob, 22.5f, 11 + bob, 1.6f, look.Main);
            Lit(img, Ellipse(At(13, 17 + bob), 7 * s, 3.6f * s), look.Main, At(13, 17), 7 * s, 1f);
            var hx = 6 + lunge;
            Lit(img, Shapes.Polygon([At(hx - 4.5f, 15.5f + bob), At(hx, 12.5f + bob), At(hx + 2.5f, 15 + bob), At(hx, 17.5f + bob)]), look.Main, At(hx, 15), 3 * s, 1f);
            img.FillShape(Shapes.Polygon([At(hx - 0.5f, 13.2f + bob), At(hx + 0.3f, 10 + bob), At(hx + 1.6f, 13.4f + bob)]), P.Darker(look.Main, 0.3f));
            Ball(hx - 1.2f, 14.4f + bob, 0.5f, stage == 3 ? P.Tiles : Eye, lit: false);
            if (stage == 3) Stroke(hx - 4.5f, 16 + bob, hx - 1.5f, 17.4f + bob, 0.6f, P.Foam);
        }

        private void Headgear(float x, float bob)
        {
            switch (look.Weapon)
            {
                case BattleLook.Arm.Sword when look.Body == BattleLook.Build.Human:
                    img.FillShape(Shapes.RoundedRect((x - 4) * s, (3 + bob) * s, (x + 4) * s, (6 + bob) * s, 1.5f * s), look.Accent);
                    break;
                case BattleLook.Arm.Bow when look.Body == BattleLook.Build.Human:
                    img.FillShape(Shapes.Polygon([At(x - 4.2f, 7.5f + bob), At(x + 1, 1.8f + bob), At(x + 4.2f, 7 + bob), At(x + 2, 4 + bob)]), P.Darker(look.Main, 0.2f));
                    break;
                case BattleLook.Arm.Mace when look.Body == BattleLook.Build.Human:
                    img.FillShape(Shapes.RoundedRect((x - 4.2f) * s, (3 + bob) * s, (x + 4.2f) * s, (8.2f + bob) * s, 2 * s), look.Main);
                    img.FillShape(Shapes.RoundedRect((x - 4.2f) * s, (6 + bob) * s, (x - 0.5f) * s, (7 + bob) * s, 0.4f * s), P.Ink);
                    Stroke(x + 1, 3.2f + bob, x + 3.5f, 0.8f + bob, 1.4f, look.Accent);
                    break;
                case BattleLook.Arm.Dagger:
                    img.FillShape(Shapes.Polygon([At(x - 4.2f, 7.5f + bob), At(x, 2.2f + bob), At(x + 4.2f, 7.5f + bob), At(x + 3, 4 + bob)]), look.Main);
                    img.FillShape(Shapes.RoundedRect((x - 3.5f) * s, (9.2f + bob) * s, (x + 3.5f) * s, (10.6f + bob) * s, 0.6f * s), look.Accent);
                    break;
                case BattleLook.Arm.Claws when look.Body == BattleLook.Build.Human:
                    img.FillShape(Shapes.Polygon([At(x - 3, 4.5f + bob), At(x - 5, 0.5f + bob), At(x - 1.5f, 3.8f + bob)]), look.Accent);
                    img.FillShape(Shapes.Polygon([At(x + 3, 4.5f + bob), At(x + 5, 0.5f + bob), At(x + 1.5f, 3.8f + bob)]), look.Accent);
                    break;
                case BattleLook.Arm.Staff:
                    img.FillShape(Shapes.Polygon([At(x - 5, 5.5f + bob), At(x + 0.5f, -3.5f + bob), At(x + 5, 5.5f + bob)]), P.Darker(look.Main, 0.15f));
                    img.FillShape(Shapes.RoundedRect((x - 5.5f) * s, (4.8f + bob) * s, (x + 5.5f) * s, (6.2f + bob) * s, 0.6f * s), look.Accent);
                    break;
                case BattleLook.Arm.Mace:
                    img.FillShape(Shapes.Ring(At(x, 6.5f + bob), 4.2f * s, 1.2f * s), look.Accent);
                    break;
            }
        }

        /// <summary>The weapon in the front hand, posed by the wind-up stage: 0 ready, 1 ready, 2 raised, 3 the blow.</summary>
        private void Weapon(float handX, float handY, int stage)
        {
            var (hx, hy, dx, dy) = stage switch
            {
                2 => (handX + 2.5f, handY - 4.5f, 0.35f, -0.94f),
                3 => (handX - 2f, handY + 0.5f, -0.96f, 0.28f),
                _ => (handX, handY, -0.5f, -0.87f),
            };
            switch (look.Weapon)
            {
                case BattleLook.Arm.Sword:
                    Stroke(handX + 3, handY - 2, hx, hy, 1.6f, P.Darker(look.Main));
                    Stroke(hx, hy, hx + dx * 7.5f, hy + dy * 7.5f, 1.3f, P.StoneLight);
                    Stroke(hx - dy * 1.6f, hy + dx * 1.6f, hx + dy * 1.6f, hy - dx * 1.6f, 1f, P.KingdomGold);
                    break;
                case BattleLook.Arm.Mace:
                    Stroke(handX + 3, handY - 2, hx, hy, 1.6f, P.Darker(look.Main));
                    Stroke(hx, hy, hx + dx * 6, hy + dy * 6, 1.1f, P.WoodDark);
                    Ball(hx + dx * 6.5f, hy + dy * 6.5f, 1.8f, P.Stone);
                    break;
                case BattleLook.Arm.Dagger:
                    Stroke(handX + 3, handY - 2, hx, hy, 1.6f, P.Darker(look.Main));
                    Stroke(hx, hy, hx + dx * 4f, hy + dy * 4f, 1f, P.Foam);
                    break;
                case BattleLook.Arm.Bow:
                {
                    var draw = stage == 2 ? 3.5f : 0f;
                    var bx = handX - 1.5f;
                    // The bow: the front half of an ellipse's outline (the shape cut at its middle).
                    var limb = Shapes.Outline(Ellipse(At(bx + 2.5f, handY), 3 * s, 6 * s), 1.1f * s);
                    var cut = (bx + 2.5f) * s;
                    img.FillShape(p => MathF.Max(limb(p), p.X - cut), P.WoodDark);
                    Stroke(bx + 2.5f, handY - 6, bx + 2.5f + draw, handY, 0.45f, P.Parchment);
                    Stroke(bx + 2.5f + draw, handY, bx + 2.5f, handY + 6, 0.45f, P.Parchment);
                    if (stage == 2) Stroke(bx - 2, handY, bx + 2.5f + draw, handY, 0.6f, P.Wood);
                    Stroke(handX + 3, handY - 2, bx + 0.5f, handY, 1.6f, P.Darker(look.Main));
                    break;
                }
                case BattleLook.Arm.Staff:
                {
                    var tilt = stage == 2 ? 1.5f : stage == 3 ? -2.5f : 0f;
                    Stroke(handX - 1 + tilt, 3, handX - 1, FeetY - 1, 1.1f, P.WoodDark);
                    var glow = stage == 3 ? 2.8f : 2f;
                    img.FillShape(Shapes.Circle(At(handX - 1 + tilt, 2.5f), glow * 1.8f * s), look.Accent.WithAlpha(0.35f));
                    Ball(handX - 1 + tilt, 2.5f, glow, look.Accent);
                    Stroke(handX + 3, handY - 2, handX - 0.5f, handY, 1.6f, P.Darker(look.Main));
                    break;
                }
                case BattleLook.Arm.Claws:
                {
                    var reach = stage == 3 ? -3f : stage == 2 ? 1f : 0f;
                    Stroke(handX + 3, handY - 2, handX - 1 + reach, handY + 0.5f, 1.6f, look.Skin);
                    for (var i = -1; i <= 1; i++) Stroke(handX - 1 + reach, handY + 0.5f + i * 0.8f, handX - 2.8f + reach, handY + 0.2f + i * 1.3f, 0.5f, P.Ink);
                    break;
                }
            }
        }

        /// <summary>The death pose: lying on the ground, dimmed.</summary>
        private void Fallen()
        {
            var faded = 0.8f;
            Shadow(img, 12 * s, FeetY * s, 7.5f * s, 1.6f * s);
            if (look.Body == BattleLook.Build.Wolf)
            {
                img.FillShape(Ellipse(At(13, 23.5f), 7 * s, 2.6f * s), P.Darker(look.Main, 0.25f).WithAlpha(faded));
                img.FillShape(Shapes.Circle(At(5.5f, 23.5f), 2.6f * s), P.Darker(look.Main, 0.25f).WithAlpha(faded));
                for (var i = 0; i < 2; i++) Stroke(10 + i * 5, 21, 11 + i * 5, 18.5f, 1.2f, P.Darker(look.Main, 0.35f).WithAlpha(faded));
                return;
            }
            Stroke(14, 23, 21, 24.5f, 1f, P.StoneDark.WithAlpha(faded));
            img.FillShape(Shapes.RoundedRect(7 * s, 21.5f * s, 18 * s, 25.5f * s, 2 * s), P.Darker(look.Main, 0.25f).WithAlpha(faded));
            img.FillShape(Shapes.Circle(At(5, 23.4f), 3.2f * s), P.Darker(look.Skin, 0.25f).WithAlpha(faded));
        }
    }
}
