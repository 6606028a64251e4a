/*
 * Builds the settings window and holds its controls, while SettingsMenuController supplies the
 * behaviour. Build makes the frame, stacks the captioned rows in it and stores each control in a
 * property of the menu. The controller listens to those controls and, at each opening, sets the
 * switches and the version text from the services. The menu itself neither reads nor saves a
 * setting, so a new option needs a row here and its reading and writing there.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Hud.Settings;

/// <summary>
/// The player's options: the sign-in, music, sound, the day/night lighting and vibration, each a switch, the help
/// desk's button, and the running version with a button to what is new in it. The footer's back bar shows under it; Escape, the back button and the
/// red cross close it.
/// </summary>
public sealed class SettingsMenu : DuskwoldMenu
{
    /// <summary>
    /// BurgerMenu's entry table opens the settings by this id.
    /// </summary>
    public const string Id = "SETTINGS";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(SettingsMenu);
    public const string MusicToggleName = "MusicToggle";
    public const string SoundToggleName = "SoundToggle";
    public const string DayNightToggleName = "DayNightToggle";
    public const string VibrationToggleName = "VibrationToggle";
    public const string SignInToggleName = "SignInToggle";
    public const string SupportButtonName = "SupportButton";
    public const string PatchNotesButtonName = "PatchNotesButton";
    public const string CloseButtonName = "SettingsCloseButton";

    /// <summary>
    /// The controls are null until Build assigns them; the controller reaches them null-tolerantly,
    /// so one left out is skipped rather than failing the menu.
    /// </summary>
    public ToggleButton? MusicToggle { get; private set; }
    public ToggleButton? SoundToggle { get; private set; }
    public ToggleButton? DayNightToggle { get; private set; }
    public ToggleButton? VibrationToggle { get; private set; }
    public ToggleButton? SignInToggle { get; private set; }
    public DuskwoldButtonBase? SupportButton { get; private set; }
    public Text? VersionLabel { get; private set; }
    public DuskwoldButtonBase? PatchNotesButton { get; private set; }

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        // Row centres step down by 150 from 375 to -375; with rows 130 high that leaves 20 between
        // neighbours, so an added row means shifting the others.
        var (menu, frame) = FramedMenu.Build<SettingsMenu>("Settings", new Vector2(920f, 1240f), new Vector2(0f, 60f), CloseButtonName, titleWidth: 640f, showFooter: true);
        var content = frame.Content;
        // Built off, unlike the other switches, matching what the controller shows when no sign-in
        // has been stored.
        menu.SignInToggle = GameKit.Switch(Row(content, "Sign in", 375f), SignInToggleName, new Vector2(290f, 0f), isOn: false);
        menu.MusicToggle = ToggleRow(content, "Music", MusicToggleName, 225f);
        menu.SoundToggle = ToggleRow(content, "Sound", SoundToggleName, 75f);
        menu.DayNightToggle = ToggleRow(content, "Day and night", DayNightToggleName, -75f);
        menu.VibrationToggle = ToggleRow(content, "Vibration", VibrationToggleName, -225f);
        menu.SupportButton = GameKit.Button<DuskwoldButtonBase>(Row(content, "Help", -375f), SupportButtonName, "Contact us", ButtonStyle.Confirm,
            new Vector2(230f, 0f), new Vector2(300f, 100f));
        var version = UiKit.Placed(content, "Version", new Vector2(-170f, -490f), new Vector2(440f, 60f));
        // Empty here because the controller writes the version text each time the menu opens.
        menu.VersionLabel = UiKit.Label(version, "", UiKit.SmallSize, UiPalette.WoodDark);
        menu.PatchNotesButton = GameKit.Button<DuskwoldButtonBase>(content, PatchNotesButtonName, "What's new", ButtonStyle.Neutral,
            new Vector2(230f, -490f), new Vector2(300f, 90f));
        return frame.Root;
    }

    /// <summary>
    /// The starting value shows only until the controller's first update, made without animation
    /// before the menu appears.
    /// </summary>
    private static ToggleButton ToggleRow(SceneObject content, string caption, string toggleName, float y) =>
        GameKit.Switch(Row(content, caption, y), toggleName, new Vector2(290f, 0f), isOn: true);

    /// <summary>A row with its caption on the left; its control goes on the right.</summary>
    private static SceneObject Row(SceneObject content, string caption, float y)
    {
        // The caption also names the object ("Music" gives "MusicRow"), so rewording a caption
        // renames its row.
        var row = UiKit.Placed(content, caption + "Row", new Vector2(0f, y), new Vector2(800f, 130f));
        UiKit.Backdrop(row, "Inset", UiSprites.Inset, Color.White);
        // The 380 kept free on the right of the 800 wide row ends the caption at x 20, clear of
        // the help button, which starts at 230 - 150 = 80.
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(row, "Label"), 40f, 0f, 380f, 0f), caption, UiKit.BodySize, UiPalette.Ink);
        label.Alignment = TextAlignment.Left;
        label.Style = FontStyle.Bold;
        return row;
    }
}
