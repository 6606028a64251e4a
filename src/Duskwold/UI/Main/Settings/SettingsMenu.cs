/*
 * Lays out the settings screen: Build takes a frame from FramedMenu, adds four switch rows and a
 * version line, and keeps them in public fields. It reads and saves no preference itself.
 * SettingsMenuController fills the fields before the menu shows and listens to the switches, so a
 * new option needs a row here and a read, a listener and a handler there.
 */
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
    public const string VibrationToggleName = "VibrationToggle";
    public const string CloseButtonName = "SettingsCloseButton";

    public ToggleButton? _musicToggle;
    public ToggleButton? _soundToggle;
    public ToggleButton? _dayNightToggle;
    public ToggleButton? _vibrationToggle;
    public Text? _versionLabel;

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<SettingsMenu>("Settings", new Vector2(920f, 1000f), new Vector2(0f, 60f), CloseButtonName, titleWidth: 640f, showFooter: true);
        var content = frame.Content;
        // Rows step down by 160 from 250 to -230, so at 130 high they leave gaps of 30. The
        // version line at -360 is 60 high and clears the last row by 35.
        menu._musicToggle = Row(content, "Music", MusicToggleName, 250f);
        menu._soundToggle = Row(content, "Sound", SoundToggleName, 90f);
        menu._dayNightToggle = Row(content, "Day and night", DayNightToggleName, -70f);
        menu._vibrationToggle = Row(content, "Vibration", VibrationToggleName, -230f);
        var version = UiKit.Placed(content, "Version", new Vector2(0f, -360f), new Vector2(780f, 60f));
        // Stays empty until the controller writes the version before a show.
        menu._versionLabel = UiKit.Label(version, "", UiKit.SmallSize, UiPalette.WoodDark);
        return frame.Root;
    }

    /// <summary>
    /// The caption also names the row object, so "Music" gives "MusicRow"; the switch has its own
    /// name, which a changed caption leaves alone.
    /// </summary>
    private static ToggleButton Row(SceneObject content, string caption, string toggleName, float y)
    {
        var row = UiKit.Placed(content, caption + "Row", new Vector2(0f, y), new Vector2(800f, 130f));
        UiKit.Backdrop(row, "Inset", UiSprites.Inset, Color.White);
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(row, "Label"), 40f, 0f, 220f, 0f), caption, UiKit.BodySize, UiPalette.Ink);
        label.Alignment = TextAlignment.Left;
        label.Style = FontStyle.Bold;
        // On is only the starting state; the controller overwrites it with the stored value before
        // the menu shows.
        return GameKit.Switch(row, toggleName, new Vector2(290f, 0f), isOn: true);
    }
}
