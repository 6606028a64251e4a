using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// A popup that is a menu of the UI system: the kit's framed menu with a wrapped body text and, at the bottom left, a
/// red refusal button beside which the popup puts its own action button.
/// </summary>
public static class PopupMenuFrame
{
    public static readonly Vector2 PanelSize = new(900f, 700f);

    /// <summary>Builds the hidden popup, in the kit's framed menu under a root named <paramref name="name"/>, its panel
    /// <paramref name="offset"/> from the screen's centre.</summary>
    public static TMenu Build<TMenu>(string name, string rejectName, out SceneObject content, out Text title, out Text body, out DuskwoldButtonBase reject,
        Vector2 offset = default)
        where TMenu : DuskwoldMenu, new()
    {
        var (menu, frame) = FramedMenu.Build<TMenu>("", PanelSize, offset, titleWidth: 640f, name: name);
        content = frame.Content;
        title = frame.Title;
        // a long question ("Bring the hero back now?") is written smaller on the ribbon rather than cut short
        title.Wrap = false;
        title.AutoSize = true;
        title.FontSizeMax = title.FontSize;
        title.FontSizeMin = title.FontSize * 0.7f;
        var text = UiKit.Anchored(content, "Body", new Vector2(0.04f, 0.42f), new Vector2(0.96f, 0.9f));
        body = UiKit.Label(text, "", UiKit.BodySize, UiPalette.Ink);
        body.Wrap = true;
        body.Alignment = TextAlignment.Center;
        reject = GameKit.Button<DuskwoldButtonBase>(content, rejectName, "", ButtonStyle.Danger, new Vector2(-200f, -230f), new Vector2(340f, 130f));
        return menu;
    }

    /// <summary>The label of a kit button, to write its text after it is built.</summary>
    public static Text? Label(DuskwoldButtonBase button) => button.SceneObject.Find("Face/Content/Label")?.GetComponent<Text>();
}
