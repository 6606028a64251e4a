/*
 * Builds the rank plate of the header, and only in the event context. Build lays out the backdrop,
 * medal, points icon and three text lines, and stores the medal and labels in an
 * EventRankPlateWidget. The texts start empty; the returned HudPart carries the widget's Refresh,
 * which fills them in.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>The event city's header: left of its battle button, the player's nick, place and points in the event's
/// ranking, the medal of the place's tier before them.</summary>
public sealed class EventRankPlateEntry : IHeaderEntry
{
    public const string PlateName = "EventRankPlate";

    public eHeaderPlace Place => eHeaderPlace.Content;

    /// <summary>After the battle button.</summary>
    public int Order => 30;

    public HudPart? Build(HeaderLayout header)
    {
        // Null tells the header that this entry adds no part in the current context.
        if (header.Context != UIContextData.EVENT)
        {
            return null;
        }

        var plate = UiKit.Placed(header.Content, PlateName, new Vector2(-355f, HeaderLayout.MiddlePosition.Y - 6f), new Vector2(330f, 118f));
        var widget = plate.AddComponent<EventRankPlateWidget>();
        UiKit.Backdrop(plate, "Backdrop", UiSprites.Pill, UiPalette.WoodDark.WithAlpha(0.85f));
        widget.MedalImage = UiKit.Icon(plate, "Medal", "icon_medal_gold_small", new Vector2(-125f, 0f), 60f);
        // Hidden until Refresh finds a medal for the player's tier, so the icon named at creation
        // is not shown as theirs.
        widget.MedalImage.SceneObject.SetActive(false);
        Text Line(string name, float x, float y, float size, Color color)
        {
            // Half of the 220 width is added so that x names the left edge: -90 puts the centre at
            // 20 and the line from -90 to 130.
            var line = UiKit.Placed(plate, name, new Vector2(x + 110f, y), new Vector2(220f, 36f));
            var label = UiKit.Label(line, "", size, color);
            label.Alignment = TextAlignment.Left;
            // Long texts shrink from the given size down to the minimum.
            label.AutoSize = true;
            label.FontSizeMin = UiKit.SmallSize - 8f;
            label.FontSizeMax = size;
            return label;
        }
        widget.NickLabel = Line("Nick", -90f, 34f, UiKit.SmallSize, Color.White);
        widget.NickLabel.Style = FontStyle.Bold;
        widget.RankLabel = Line("Rank", -90f, -2f, UiKit.SmallSize - 4f, UiPalette.KingdomGold);
        UiKit.Icon(plate, "PointsIcon", ScreenIconNames.Currency("victory_points"), new Vector2(-75f, -36f), 32f);
        widget.PointsLabel = Line("Points", -52f, -36f, UiKit.SmallSize - 4f, Color.White);
        return new HudPart(widget) { Refresh = widget.Refresh };
    }
}
