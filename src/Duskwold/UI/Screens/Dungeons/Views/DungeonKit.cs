using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// The pieces the dungeon screens share, at the 1080 × 1920 reference: labels, rows of reward pills rebuilt from
/// models, the glyph and colour of each kind of room and of each place on the party's path, and straight ways drawn
/// between two points.
/// </summary>
public static class DungeonKit
{
    /// <summary>The crypt behind the dungeon screens: cold stone, darker than any village ground.</summary>
    public static readonly Color Crypt = Color.FromBytes(0x2E, 0x2A, 0x33);
    public static readonly Color CryptLight = Color.FromBytes(0x45, 0x40, 0x4C);

    public static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var text = UiKit.Label(UiKit.Placed(parent, name, position, size), "", fontSize, color);
        text.Alignment = alignment;
        text.RaycastTarget = false;
        if (bold)
            text.Style = FontStyle.Bold;
        return text;
    }

    /// <summary>How long a piece takes to grow in or shrink away, and the punch of a changed amount.</summary>
    public const float MotionSeconds = 0.2f;

    /// <summary>Empties a rebuilt row; the motions keyed by the row stop first, so none outlives the pieces it moves.</summary>
    public static void Clear(SceneObject container)
    {
        UiTweens.For(container).Kill(container);
        foreach (var child in container.Children.ToList())
            child.DestroyImmediate();
    }

    /// <summary>A new piece of <paramref name="row"/> grows in from nothing.</summary>
    public static void GrowIn(SceneObject piece, SceneObject row, float delay = 0f)
    {
        piece.Transform.LocalScale = Vector3.Zero;
        piece.Transform.DOScale(1f, MotionSeconds).SetDelay(delay).SetEase(Ease.OutBack).SetId(row);
    }

    /// <summary>A changed amount swells once and settles back.</summary>
    public static void Punch(SceneObject piece, SceneObject row) => piece.Transform.DOPunchScale(Vector3.One, MotionSeconds, 0, 1f).SetId(row);

    /// <summary>The room between two pills of a reward row.</summary>
    public const float RowGap = 14f;

    /// <summary>How wide a row of <paramref name="count"/> pills is, from the first pill's left edge to the last's right.</summary>
    public static float RowWidth(int count, float pillWidth) => count <= 0 ? 0f : count * pillWidth + (count - 1) * RowGap;

    /// <summary>How wide each of <paramref name="count"/> pills may be in a row <paramref name="rowWidth"/> wide: wide enough
    /// that a reward named by a word ("Blessing") reads on one line, narrower only when the row holds many.</summary>
    public static float PillWidthFor(int count, float rowWidth) =>
        count <= 1 ? WidePill : Math.Min(WidePill, (rowWidth - (count - 1) * RowGap) / count);

    private const float WidePill = 270f;

    /// <summary>A row of reward pills (icon and amount) centred in <paramref name="container"/>, one per model.</summary>
    public static List<(string RewardId, SceneObject Pill, Text Amount)> RewardRow(SceneObject container, IReadOnlyList<DungeonRewardUIModel> rewards,
        float pillWidth = 210f, float height = 76f, Color? plate = null, Color? ink = null)
    {
        Clear(container);
        var pills = new List<(string, SceneObject, Text)>();
        var start = -RowWidth(rewards.Count, pillWidth) / 2f + pillWidth / 2f;
        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            var pill = UiKit.Placed(container, "Reward_" + reward.RewardId, new Vector2(start + i * (pillWidth + RowGap), 0f), new Vector2(pillWidth, height));
            UiKit.Backdrop(pill, "Plate", UiSprites.Button, plate ?? UiPalette.ParchmentDark);
            UiKit.Icon(pill, "Icon", reward.RewardIcon, new Vector2(-pillWidth / 2f + height / 2f + 4f, 0f), height * 0.8f);
            var amount = Label(pill, "Amount", new Vector2(height / 2f, 0f), new Vector2(pillWidth - height - 12f, height - 8f), UiKit.SmallSize,
                ink ?? UiPalette.Ink, TextAlignment.Center, bold: true);
            amount.Value = reward.AmountFormatted;
            pills.Add((reward.RewardId, pill, amount));
        }
        return pills;
    }

    /// <summary>The glyph a room shows on the map by what the player knows of it.</summary>
    public static string Glyph(eRoomVisualType type) => type switch
    {
        eRoomVisualType.Entrance => "⚑",
        eRoomVisualType.Battle => "⚔",
        eRoomVisualType.Treasure => "♦",
        eRoomVisualType.BossBattle => "☠",
        eRoomVisualType.Door => "▮",
        eRoomVisualType.SkillCheck => "⚖",
        eRoomVisualType.MiniBossBattle => "♞",
        _ => "?",
    };

    /// <summary>The key of a room kind's name in the "DUNGEONS" sheet.</summary>
    public static string KindKey(eRoomVisualType type) => "ROOM_KIND_" + type.ToString().ToUpperInvariant();

    public static Color Face(eRoomProgress progress) => progress switch
    {
        eRoomProgress.Completed => UiPalette.Grass,
        eRoomProgress.Next => UiPalette.KingdomGold,
        eRoomProgress.Future => UiPalette.StoneLight,
        _ => UiPalette.StoneDark,
    };

    public static Color Way(eRoomProgress progress) => progress switch
    {
        eRoomProgress.Completed => UiPalette.Grass,
        eRoomProgress.Next => UiPalette.KingdomGold,
        eRoomProgress.Future => UiPalette.Stone,
        _ => UiPalette.StoneDark.WithAlpha(0.6f),
    };

    /// <summary>A straight way of <paramref name="width"/> from one point to another, under what is drawn after it.</summary>
    public static Image Line(SceneObject parent, string name, Vector2 from, Vector2 to, float width, Color color)
    {
        var delta = to - from;
        var line = UiKit.Placed(parent, name, (from + to) / 2f, new Vector2(delta.Length(), width));
        line.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(delta.Y, delta.X));
        var image = line.AddComponent<Image>();
        image.RaycastTarget = false;
        return UiKit.Slice(image, UiSprites.Bar, color);
    }

    /// <summary>A bar's fill from 0 to 1, as <see cref="Framework.Game.Kit.GameKit.ProgressBar"/> draws it.</summary>
    public static void SetFill(Image fill, float value) =>
        fill.SceneObject.RectTransform.AnchorMax = new Vector2(Math.Clamp(value, 0f, 1f), 1f);
}
