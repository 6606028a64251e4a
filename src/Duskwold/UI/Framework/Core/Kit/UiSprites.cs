using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Framework.Assets;

namespace Duskwold.UI.Framework.Core.Kit;

/// <summary>
/// The UI kit's sliced pieces, painted once at the 1080×1920 reference (one sprite pixel a canvas unit): panels
/// with a wood frame and rounded corners, their soft shadow, tintable buttons with an ink outline, bars, pills,
/// round buttons, tabs, toggles, dots and the tooltip bubble. White parts take the image's colour.
/// </summary>
public static class UiSprites
{
    public const string Atlas = "ui_kit";
    public const string Panel = "kit_panel";
    public const string PanelShadow = "kit_panel_shadow";
    public const string Inset = "kit_inset";
    public const string Button = "kit_button";
    public const string ButtonShadow = "kit_button_shadow";
    public const string Bar = "kit_bar";
    public const string BarFrame = "kit_bar_frame";
    public const string Pill = "kit_pill";
    /// <summary>A pill whose body takes the image's colour: a coloured plate under white text (the dark <see cref="Pill"/> only darkens a tint).</summary>
    public const string TintPill = "kit_tint_pill";
    /// <summary>A ring just inside a pill's ink edge, white to take the image's colour: the premium currency's gold rim.</summary>
    public const string PillRim = "kit_pill_rim";
    public const string Round = "kit_round";
    public const string Tab = "kit_tab";
    public const string ToggleTrack = "kit_toggle_track";
    public const string ToggleKnob = "kit_toggle_knob";
    public const string Dot = "kit_dot";
    public const string DotSelected = "kit_dot_selected";
    public const string DotUnselected = "kit_dot_unselected";
    public const string Tooltip = "kit_tooltip";
    public const string TooltipTipDown = "kit_tooltip_tip_down";
    public const string TooltipTipUp = "kit_tooltip_tip_up";
    public const string Ribbon = "kit_ribbon";
    public const string Header = "kit_header";
    public const string Glow = "kit_glow";
    public const string Pointer = "kit_pointer";
    public const string Hand = "kit_hand";
    /// <summary>White fading out towards the top: laid over a scrolling list's foot, it says that more follows.</summary>
    public const string FadeUp = "kit_fade_up";

    private const float PanelRadius = 28f;
    private const float FrameWidth = 8f;
    private const float Outline = 3f;

    /// <summary>The pieces in the order they enter a catalogue: each one's name, size, border and painter.</summary>
    private static readonly Piece[] Pieces = Describe();

    /// <summary>The pieces, baked when the program was built or else painted, once per run and shared by every
    /// catalogue (they never change once made).</summary>
    private static readonly PictureSet Painted = new([.. Pieces.Select(p => p.Name)], Paint);

    private sealed record Piece(string Name, int Width, int Height, SpriteBorder Border, Action<PixelImage> Paint);

    /// <summary>Paints the pieces on the thread pool now, so the first screen that shows one finds them ready.</summary>
    public static Task PaintAhead() => Painted.MakeAhead();

    /// <summary>Adds the kit's pieces to the catalogue once (a second call changes nothing).</summary>
    public static void Register(SpriteCatalogue catalogue)
    {
        if (catalogue.Contains(Panel))
        {
            return;
        }

        Painted.AddTo(catalogue);
    }

    /// <summary>Paints every piece anew, in the order they enter a catalogue.</summary>
    public static Sprite[] Paint() =>
    [
        .. Pieces.Select(piece =>
        {
            var image = new PixelImage(piece.Width, piece.Height);
            piece.Paint(image);
            return new Sprite(piece.Name, image, Atlas, piece.Border, pixelsPerUnit: 1f);
        }),
    ];

    private static Piece[] Describe()
    {
        var pieces = new List<Piece>();
        Add(pieces, Panel, 96, 96, 40, img =>
        {
            var outer = Shapes.RoundedRect(1, 1, 95, 95, PanelRadius);
            img.FillShape(outer, p => Color.Lerp(UiPalette.WoodLight, UiPalette.WoodDark, p.Y / 96f));
            var face = Shapes.RoundedRect(1 + FrameWidth, 1 + FrameWidth, 95 - FrameWidth, 95 - FrameWidth, PanelRadius - FrameWidth);
            img.FillShape(face, p => Color.Lerp(UiPalette.ParchmentLight, UiPalette.ParchmentDark, p.Y / 96f));
            img.FillShape(Shapes.Outline(outer, Outline), UiPalette.Ink);
            img.FillShape(Shapes.Outline(face, 2f), UiPalette.WoodDark.WithAlpha(0.7f));
        });
        Add(pieces, PanelShadow, 128, 128, 56, img => Soft(img, Shapes.RoundedRect(16, 16, 112, 112, PanelRadius), 14f, Color.Black));
        Add(pieces, Inset, 64, 64, 24, img =>
        {
            var body = Shapes.RoundedRect(1, 1, 63, 63, 16);
            img.FillShape(body, p => Color.Lerp(UiPalette.ParchmentDark, UiPalette.ParchmentLight, p.Y / 64f));
            img.FillShape(Shapes.Outline(body, 2f), UiPalette.WoodDark.WithAlpha(0.6f));
        });
        Add(pieces, Button, 96, 96, 36, img =>
        {
            var body = Shapes.RoundedRect(2, 2, 94, 94, 26);
            img.FillShape(body, p => Color.Lerp(Color.White, new Color(0.78f, 0.78f, 0.78f), p.Y / 96f));
            img.FillShape(Shapes.RoundedRect(10, 8, 86, 40, 16), p => Color.White.WithAlpha(0.35f * (1f - p.Y / 40f)));
            img.FillShape(Shapes.Outline(body, Outline), UiPalette.Ink);
        });
        Add(pieces, ButtonShadow, 96, 96, 36, img => img.FillShape(Shapes.RoundedRect(2, 2, 94, 94, 26), UiPalette.Ink.WithAlpha(0.8f)));
        Add(pieces, Bar, 64, 32, 15, img => img.FillShape(Shapes.RoundedRect(1, 1, 63, 31, 15), Color.White));
        Add(pieces, FadeUp, 8, 64, 0, img => img.FillShape(Shapes.RoundedRect(0, 0, 8, 64, 0), p => Color.White.WithAlpha(p.Y / 64f)));
        Add(pieces, BarFrame, 64, 40, 19, img =>
        {
            var body = Shapes.RoundedRect(1, 1, 63, 39, 19);
            img.FillShape(body, UiPalette.Ink.WithAlpha(0.55f));
            img.FillShape(Shapes.Outline(body, Outline), UiPalette.Ink);
        });
        Add(pieces, Pill, 96, 64, 31, img =>
        {
            var body = Shapes.RoundedRect(2, 2, 94, 62, 30);
            img.FillShape(body, p => Color.Lerp(new Color(0.24f, 0.19f, 0.15f, 0.85f), new Color(0.16f, 0.12f, 0.09f, 0.85f), p.Y / 64f));
            img.FillShape(Shapes.Outline(body, Outline), UiPalette.Ink);
        });
        Add(pieces, TintPill, 96, 64, 31, img =>
        {
            var body = Shapes.RoundedRect(2, 2, 94, 62, 30);
            img.FillShape(body, p => Color.Lerp(Color.White, new Color(0.8f, 0.8f, 0.8f), p.Y / 64f));
            img.FillShape(Shapes.Outline(body, Outline), UiPalette.Ink);
        });
        Add(pieces, PillRim, 96, 64, 31, img => img.FillShape(Shapes.Outline(Shapes.Grow(Shapes.RoundedRect(2, 2, 94, 62, 30), -Outline - 0.5f), Outline), Color.White));
        Add(pieces, Round, 96, 96, 0, img =>
        {
            var body = Shapes.Circle(new Vector2(48, 48), 45);
            img.FillShape(body, p => Color.Lerp(Color.White, new Color(0.78f, 0.78f, 0.78f), p.Y / 96f));
            img.FillShape(Shapes.Circle(new Vector2(48, 32), 26), p => Color.White.WithAlpha(0.3f * (1f - p.Y / 58f)));
            img.FillShape(Shapes.Outline(body, Outline), UiPalette.Ink);
        });
        Add(pieces, Tab, 96, 80, 30, img =>
        {
            var body = Shapes.RoundedRect(2, 2, 94, 100, 24);
            img.FillShape(body, p => Color.Lerp(Color.White, new Color(0.85f, 0.85f, 0.85f), p.Y / 80f));
            img.FillShape(Shapes.Outline(body, Outline), UiPalette.Ink);
        });
        Add(pieces, ToggleTrack, 128, 64, 31, img =>
        {
            var body = Shapes.RoundedRect(2, 2, 126, 62, 30);
            img.FillShape(body, Color.White);
            img.FillShape(Shapes.Outline(body, Outline), UiPalette.Ink);
        });
        Add(pieces, ToggleKnob, 56, 56, 0, img =>
        {
            var body = Shapes.Circle(new Vector2(28, 28), 25);
            img.FillShape(body, p => Color.Lerp(Color.White, UiPalette.ParchmentDark, p.Y / 56f));
            img.FillShape(Shapes.Outline(body, Outline), UiPalette.Ink);
        });
        Add(pieces, Dot, 32, 32, 0, img => PaintDot(img, Color.White));
        // A triangle pointing down with an ink edge: a gauge's pointer, a speech bubble's tail (tinted white, it takes the tint).
        Add(pieces, Pointer, 48, 40, 0, img =>
        {
            var shape = Shapes.Polygon([new Vector2(3, 3), new Vector2(45, 3), new Vector2(24, 37)]);
            img.FillShape(shape, Color.White);
            img.FillShape(Shapes.Outline(shape, Outline), UiPalette.Ink);
        });
        // The tutorial's pointing hand: a white glove, index finger up, its tip at the top centre of the sprite.
        Add(pieces, Hand, 96, 128, 0, img =>
        {
            Func<Vector2, float>[] parts =
            [
                Shapes.RoundedRect(8, 62, 34, 100, 12),
                Shapes.RoundedRect(22, 52, 86, 122, 20),
                Shapes.RoundedRect(52, 50, 72, 76, 10),
                Shapes.RoundedRect(68, 56, 88, 82, 10),
                Shapes.RoundedRect(36, 4, 60, 84, 12),
            ];
            foreach (var part in parts)
            {
                img.FillShape(part, p => Color.Lerp(Color.White, UiPalette.ParchmentDark, p.Y / 128f));
                img.FillShape(Shapes.Outline(part, Outline), UiPalette.Ink);
            }
            img.FillShape(Shapes.RoundedRect(26, 108, 82, 124, 6), UiPalette.KingdomBlue);
            img.FillShape(Shapes.Outline(Shapes.RoundedRect(26, 108, 82, 124, 6), Outline), UiPalette.Ink);
        });
        // A paged scroll's dots swap sprites rather than tints, so the two looks are sprites of their own.
        Add(pieces, DotSelected, 32, 32, 0, img => PaintDot(img, UiPalette.KingdomGold));
        Add(pieces, DotUnselected, 32, 32, 0, img => PaintDot(img, UiPalette.ParchmentDark));
        Add(pieces, Tooltip, 96, 96, 36, img =>
        {
            var body = Shapes.RoundedRect(2, 2, 94, 94, 20);
            img.FillShape(body, UiPalette.Ink);
            img.FillShape(Shapes.Outline(body, 2f), UiPalette.KingdomGold);
        });
        // The bubble's pointer: a triangle of its face with the gold edge on its two slanted sides; its flat side
        // is drawn over the bubble's edge, so the two read as one shape.
        Add(pieces, TooltipTipDown, 40, 28, 0, img => PaintTip(img, pointsDown: true));
        Add(pieces, TooltipTipUp, 40, 28, 0, img => PaintTip(img, pointsDown: false));
        // Wide ends keep the notches whole; the thin top and bottom keep the outline and let the ribbon grow taller
        // (two 40-pixel caps would overlap in its 64 rows and leave a gap across the middle).
        Add(pieces, Ribbon, 128, 64, new SpriteBorder(40, 12, 40, 12), img =>
        {
            var body = Shapes.Polygon([new(0, 6), new(128, 6), new(116, 32), new(128, 58), new(0, 58), new(12, 32)]);
            img.FillShape(body, p => Color.Lerp(Color.White, new Color(0.8f, 0.8f, 0.8f), p.Y / 64f));
            img.FillShape(Shapes.Outline(body, Outline), UiPalette.Ink);
        });
        Add(pieces, Header, 96, 96, 40, img =>
        {
            var body = Shapes.RoundedRect(-40, -40, 136, 94, 28);
            img.FillShape(body, p => Color.Lerp(UiPalette.WoodLight, UiPalette.Wood, p.Y / 96f));
            img.FillShape(Shapes.Outline(body, Outline), UiPalette.Ink);
        });
        Add(pieces, Glow, 64, 64, 0, img => Soft(img, Shapes.Circle(new Vector2(32, 32), 10), 20f, Color.White));
        return [.. pieces];
    }

    private static void PaintTip(PixelImage img, bool pointsDown)
    {
        float flat = pointsDown ? 0f : 28f, apex = pointsDown ? 26f : 2f;
        var tip = Shapes.Polygon([new(1, flat), new(39, flat), new(20, apex)]);
        img.FillShape(Shapes.Grow(tip, 1f), UiPalette.KingdomGold);
        img.FillShape(Shapes.Polygon([new(4, flat), new(36, flat), new(20, apex - (pointsDown ? 3f : -3f))]), UiPalette.Ink);
    }

    private static void PaintDot(PixelImage img, Color fill)
    {
        var body = Shapes.Circle(new Vector2(16, 16), 13);
        img.FillShape(body, fill);
        img.FillShape(Shapes.Outline(body, 2.5f), UiPalette.Ink);
    }

    private static void Add(List<Piece> pieces, string name, int width, int height, float border, Action<PixelImage> paint) =>
        Add(pieces, name, width, height, SpriteBorder.All(border), paint);

    private static void Add(List<Piece> pieces, string name, int width, int height, SpriteBorder border, Action<PixelImage> paint) =>
        pieces.Add(new Piece(name, width, height, border, paint));

    /// <summary>A shape with an edge that fades out over <paramref name="softness"/> pixels outside it.</summary>
    private static void Soft(PixelImage image, Func<Vector2, float> shape, float softness, Color color) =>
        image.FillShape(p => shape(p) - softness, p =>
        {
            var d = shape(p);
            var t = d <= 0f ? 1f : Math.Clamp(1f - d / softness, 0f, 1f);
            return color.WithAlpha(color.A * t * t);
        });
}
