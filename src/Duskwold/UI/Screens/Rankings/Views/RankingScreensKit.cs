/*
 * Builds parts of the ranking screens in code and formats their numbers. Label makes the texts for
 * the two row builders. Prizes and Player each create a root object, add a widget component to it
 * and store the new icons and labels in that widget, so it can be filled later without searching
 * the scene for its parts. The class keeps no state: a second call with the same arguments builds
 * a second set of objects under the parent.
 */
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Kit;
using Color = Duskwold.Engine.Color;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>What the ranking screens share: their labels, numbers, tier colours and the row of a tier's prizes.</summary>
public static class RankingScreensKit
{
    /// <summary>
    /// The row's width, the offset of each slot and the number of entries added to the widget's
    /// lists all follow from this count.
    /// </summary>
    public const int PrizeSlots = 3;

    /// <summary>
    /// The label starts empty and takes no raycasts, so it does not catch clicks meant for what
    /// lies behind it. Without a colour it gets UiPalette.Ink.
    /// </summary>
    public static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color? color = null,
        TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var label = PanelKit.Text(parent, name, "", position, size, fontSize, color ?? UiPalette.Ink, alignment);
        label.RaycastTarget = false;
        if (bold)
        {
            PanelKit.SetBold(label);
        }
        return label;
    }

    /// <summary>
    /// Without a service the number is written in full, so 1234567 reads "1,234,567" whatever the
    /// device's culture.
    /// </summary>
    public static string Number(IPrettifierService? prettifier, long value) =>
        prettifier?.ToShortNumber(value, 2) ?? value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"#" and the place with thousands separators.</summary>
    public static string Place(int visualPosition) => "#" + visualPosition.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The face of a tier's panel: gold for the first place, then silver, bronze, iron and stone.</summary>
    public static Color TierColor(eRankingType type) => type switch
    {
        eRankingType.RANK_S => UiPalette.KingdomGold,
        eRankingType.RANK_A => UiPalette.StoneLight,
        eRankingType.RANK_B => UiPalette.WoodLight,
        eRankingType.RANK_C => UiPalette.Iron,
        eRankingType.RANK_D => UiPalette.Stone,
        _ => UiPalette.ParchmentDark,
    };

    /// <summary>Up to three prize slots side by side (icon and amount), centred on <paramref name="position"/>.</summary>
    public static RankingPrizesWidget Prizes(SceneObject parent, string name, Vector2 position, float slotWidth)
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(slotWidth * PrizeSlots, 90f));
        var widget = root.AddComponent<RankingPrizesWidget>();
        widget.SlotWidth = slotWidth;
        for (var i = 0; i < PrizeSlots; i++)
        {
            // The factor i - (3 - 1) / 2f gives -1, 0 and 1, so a slotWidth of 200 puts the
            // centres at -200, 0 and 200. Each slot is 10 narrower than that step, which leaves a
            // gap of 10 between neighbours.
            var slot = UiKit.Placed(root, "Prize_" + i, new Vector2((i - (PrizeSlots - 1) / 2f) * slotWidth, 0f), new Vector2(slotWidth - 10f, 86f));
            UiKit.Backdrop(slot, "Face", UiSprites.Panel, UiPalette.ParchmentLight);
            // Each pass adds one entry to Icons, Amounts and Slots, so an index means the same
            // slot in all three lists; keep the additions together.
            widget.Icons.Add(UiKit.Icon(slot, "Icon", "icon_currency_gold", new Vector2(-slotWidth / 4f, 0f), 64f));
            var amount = Label(slot, "Amount", new Vector2(slotWidth / 6f, 0f), new Vector2(slotWidth / 2f, 50f), UiKit.SmallSize, UiPalette.WoodDark,
                TextAlignment.Center, bold: true);
            // a prize of thousands ("x3,000") is written smaller rather than cut short
            amount.Wrap = false;
            amount.AutoSize = true;
            amount.FontSizeMax = UiKit.SmallSize;
            amount.FontSizeMin = UiKit.SmallSize * 0.6f;
            widget.Amounts.Add(amount);
            widget.Slots.Add(slot);
        }
        return widget;
    }

    /// <summary>A player's line: avatar, name, place and score.</summary>
    public static RankingPlayerWidget Player(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var root = PanelKit.Section(parent, name, position, size);
        var widget = root.AddComponent<RankingPlayerWidget>();
        widget.AvatarIcon = UiKit.Icon(root, "Avatar", "defaultAvatar", new Vector2(-size.X / 2f + 70f, 0f), size.Y - 24f);
        // The width must be above 420, or the name and score get no room. At 900 they span -280 to
        // 200, between the avatar centred at -380 and the place label, which starts at 245.
        widget.NameLabel = Label(root, "Name", new Vector2(-40f, 20f), new Vector2(size.X - 420f, 50f), UiKit.BodySize, UiPalette.WoodDark, TextAlignment.Left, bold: true);
        widget.ScoreLabel = Label(root, "Score", new Vector2(-40f, -26f), new Vector2(size.X - 420f, 44f), UiKit.SmallSize, UiPalette.Ink, TextAlignment.Left);
        widget.PositionLabel = Label(root, "Position", new Vector2(size.X / 2f - 110f, 0f), new Vector2(190f, 64f), UiKit.TitleSize, UiPalette.KingdomBlue, bold: true);
        // Has the same centre and size as the Position label, so the two overprint when both are
        // visible with text. The widget keeps the scene object, which can be switched on and off
        // as a whole.
        widget.PositionWithoutScore = Label(root, "NotRanked", new Vector2(size.X / 2f - 110f, 0f), new Vector2(190f, 64f), UiKit.SmallSize, UiPalette.Stone).SceneObject;
        return widget;
    }
}
