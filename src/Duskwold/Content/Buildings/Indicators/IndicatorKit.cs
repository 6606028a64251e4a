using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>The pieces the world indicator is built of, none of which takes a tap.</summary>
internal static class IndicatorKit
{
    public static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = false)
    {
        var text = UiKit.Label(UiKit.Placed(parent, name, position, size), "", fontSize, color);
        if (bold) text.Style = FontStyle.Bold;
        return text;
    }

    public static Image Pill(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = UiKit.Placed(parent, name, position, size).AddComponent<Image>();
        image.RaycastTarget = false;
        return UiKit.Slice(image, UiSprites.Pill, color);
    }

    public static Image Bar(SceneObject parent, string name, Vector2 position, Vector2 size, Color fill)
    {
        var bar = GameKit.ProgressBar(parent, name, position, size, 0f, fill);
        foreach (var image in bar.SceneObject.Parent!.Parent!.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = false;
        return bar;
    }

    /// <summary>
    /// Writes a countdown, taken up to the next whole second, in at most two units ("1m 2s") in the player's language,
    /// when its whole seconds differ from <paramref name="shown"/>: read every frame, it makes a text once a second.
    /// </summary>
    public static void ShowCountdown(Text label, ref int shown, float seconds, Localization? texts)
    {
        var whole = (int)Math.Ceiling(Math.Max(0f, seconds));
        if (whole == shown) return;
        shown = whole;
        label.Value = whole.ToShortReadableTime(2, texts: texts);
    }

    /// <summary>Sets a progress bar's fill (0 to 1) by the width of its fill.</summary>
    public static void SetFill(Image fill, float value)
    {
        var anchor = new Vector2(Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f), 1f);
        if (fill.RectTransform.AnchorMax != anchor) fill.RectTransform.AnchorMax = anchor;
    }
}
