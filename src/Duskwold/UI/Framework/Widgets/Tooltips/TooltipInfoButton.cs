/*
 * Opens the shared text tooltip above a round info button when it is pressed. Create makes the
 * button, adds this component to the same object and stores the key and sheet that the press
 * handler reads.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>An info button that explains itself in the text tooltip, above itself: the tooltip's point is the middle of
/// the button's top edge.</summary>
public class TooltipInfoButton : TooltipButtonWidget
{
    public string LocalizationKey { get; private set; } = "";
    private string _langSheet = "UI";

    [Inject(Optional = true)] private Localization? _texts = null;

    public static TooltipInfoButton Create(SceneObject parent, string name, string localizationKey, string langSheet, Vector2 position, float diameter)
    {
        var button = GameKit.RoundButton<DuskwoldButtonBase>(parent, name, "icon_info", "", position, diameter);
        var info = button.SceneObject.AddComponent<TooltipInfoButton>();
        info.Button = button;
        info.LocalizationKey = localizationKey;
        info._langSheet = langSheet;
        return info;
    }

    /// <summary>
    /// The text is looked up at each press, not at creation, and falls back to the key when the
    /// lookup gives null. Without a UI system or tooltip widget the press does nothing.
    /// </summary>
    protected override void OnButtonPressed() =>
        UISystem?.TooltipWidget?.ShowAt(_texts?.Get(LocalizationKey, _langSheet) ?? LocalizationKey, SceneObject, showUp: true);
}
