using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Main.Popups;

/// <summary>
/// The frame of a popup that is a menu of the UI system: a dim cover that takes every tap behind it, a parchment
/// panel that scales in and out, a ribbon title, a wrapped body text and, at the bottom left, a red refusal button
/// beside which the popup puts its own action button.
/// </summary>
public static class PopupMenuFrame
{
    public static readonly Vector2 PanelSize = new(900f, 700f);

    /// <summary>Builds the hidden frame under a root named <paramref name="name"/> and adds the view to it.</summary>
    public static TMenu Build<TMenu>(string name, string rejectName, out SceneObject content, out Text title, out Text body, out DuskwoldButtonBase reject)
        where TMenu : DuskwoldMenu, new()
    {
        var root = UiKit.Screen(name, null, 0);
        var menu = root.AddComponent<TMenu>();
        menu.backgroundType = EBackground.Transparent;
        UiKit.Stretch(UiKit.Child(root, "Dim")).AddComponent<Image>().Color = UiPalette.Dim;
        var panel = UiKit.Placed(root, "Panel", Vector2.Zero, PanelSize);
        var animation = root.AddComponent<ScaleFadeMenuAnimation>();
        animation.panel = panel.Transform;
        menu._menuAnimation = animation;
        content = UiKit.Panel(panel);
        var ribbon = UiKit.Placed(panel, "Title", new Vector2(0f, PanelSize.Y / 2f), new Vector2(640f, 120f));
        UiKit.Backdrop(ribbon, "Ribbon", UiSprites.Ribbon, UiPalette.KingdomBlue);
        title = UiKit.Label(UiKit.Inset(UiKit.Child(ribbon, "Text"), 40f, 6f, 40f, 6f), "", UiKit.HeaderSize, Color.White);
        title.Style = FontStyle.Bold;
        var text = UiKit.Anchored(content, "Body", new Vector2(0.04f, 0.42f), new Vector2(0.96f, 0.9f));
        body = UiKit.Label(text, "", UiKit.BodySize, UiPalette.Ink);
        body.Wrap = true;
        body.Alignment = TextAlignment.Center;
        reject = GameKit.Button<DuskwoldButtonBase>(content, rejectName, "", ButtonStyle.Danger, new Vector2(-200f, -230f), new Vector2(340f, 130f));
        root.SetActive(false);
        return menu;
    }

    /// <summary>The label of a kit button, to write its text after it is built.</summary>
    public static Text? Label(DuskwoldButtonBase button) => button.SceneObject.Find("Face/Content/Label")?.GetComponent<Text>();
}
