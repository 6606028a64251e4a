using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Main.Settings;

/// <summary>
/// The player's options: music, sound and the day/night lighting, each a switch, and the running version. The
/// footer's back bar shows under it; Escape, the back button and the red cross close it.
/// </summary>
public sealed class SettingsMenu : DuskwoldMenu
{
    public const string Id = "SETTINGS";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(SettingsMenu);
    public const string MusicToggleName = "MusicToggle";
    public const string SoundToggleName = "SoundToggle";
    public const string DayNightToggleName = "DayNightToggle";
    public const string CloseButtonName = "SettingsCloseButton";

    public ToggleButton? _musicToggle;
    public ToggleButton? _soundToggle;
    public ToggleButton? _dayNightToggle;
    public Text? _versionLabel;

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(SettingsMenu), null, 0);
        var menu = root.AddComponent<SettingsMenu>();
        menu.backgroundType = EBackground.Transparent;
        menu._footerGroupSettings = new FooterGroupSettings { ShowFooter = true };
        UiKit.Stretch(UiKit.Child(root, "Dim")).AddComponent<Image>().Color = UiPalette.Dim;
        var panel = UiKit.Placed(root, "Panel", new Vector2(0f, 60f), new Vector2(920f, 1000f));
        var animation = root.AddComponent<ScaleFadeMenuAnimation>();
        animation.panel = panel.Transform;
        menu._menuAnimation = animation;
        var content = UiKit.Panel(panel);
        GameKit.Ribbon(panel, "Title", "Settings", new Vector2(0f, 500f), new Vector2(640f, 120f), UiPalette.KingdomBlue);
        menu._duskCloseButton = GameKit.RoundButton<DuskwoldButtonBase>(panel, CloseButtonName, "ui_cross", "", new Vector2(420f, 470f), 110f);
        menu._duskCloseButton._background!.Color = UiPalette.Danger;
        menu._duskCloseButton._enabledColor = UiPalette.Danger;

        menu._musicToggle = Row(content, "Music", MusicToggleName, 250f);
        menu._soundToggle = Row(content, "Sound", SoundToggleName, 90f);
        menu._dayNightToggle = Row(content, "Day and night", DayNightToggleName, -70f);
        var version = UiKit.Placed(content, "Version", new Vector2(0f, -330f), new Vector2(780f, 60f));
        menu._versionLabel = UiKit.Label(version, "", UiKit.SmallSize, UiPalette.WoodDark);
        root.SetActive(false);
        return root;
    }

    private static ToggleButton Row(SceneObject content, string caption, string toggleName, float y)
    {
        var row = UiKit.Placed(content, caption + "Row", new Vector2(0f, y), new Vector2(800f, 130f));
        UiKit.Backdrop(row, "Inset", UiSprites.Inset, Color.White);
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(row, "Label"), 40f, 0f, 220f, 0f), caption, UiKit.BodySize, UiPalette.Ink);
        label.Alignment = TextAlignment.Left;
        label.Style = FontStyle.Bold;
        return GameKit.Switch(row, toggleName, new Vector2(290f, 0f), isOn: true);
    }
}
