using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Platform;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// An information button: opens the one-button popup with "&lt;key&gt;_TITLE" and "&lt;key&gt;_DESC", and shows its
/// new-mark until it has been pressed once on this device (the key is also the preference the press is kept under),
/// read again whenever it shows.
/// </summary>
public sealed class InfoButton : SceneComponent
{
    public DuskwoldButtonBase? Button { get; private set; }
    public SceneObject? NewIndicator { get; set; }
    public string LocalizationKey { get; set; } = "";
    private string _langSheet = "UI";
    private string _buttonLabelLocalizationKey = "UI_ACCEPT";
    private readonly Subscriptions _untilDisposed = new();

    [Inject(Optional = true)] private PreferenceStore? _preferences = null;
    [Inject(Optional = true)] private Localization? _localization = null;
    [Inject(Optional = true)] private IGenericPopup? _popup = null;

    /// <summary>A small round "i" button with a red new-mark at its top right.</summary>
    public static InfoButton Create(SceneObject parent, string name, string localizationKey, Vector2 position, float diameter)
    {
        var button = GameKit.RoundButton<DuskwoldButtonBase>(parent, name, "icon_info", "", position, diameter);
        var info = button.SceneObject.AddComponent<InfoButton>();
        info.Button = button;
        info.LocalizationKey = localizationKey;
        info.NewIndicator = Indicator.Mark(button.SceneObject, "NewMark", new Vector2(diameter * 0.36f), UiPalette.Danger, "!");
        return info;
    }

    public void Inject(PreferenceStore? preferences, Localization? localization, IGenericPopup? popup) =>
        (_preferences, _localization, _popup) = (preferences, localization, popup);

    public void Initialize()
    {
        Button?.Initialize();
        _untilDisposed.Listen(Button?.onClick, OnClick);
        RefreshNewMark();
    }

    public void Dispose()
    {
        _untilDisposed.Clear();
        Button?.Dispose();
    }

    /// <summary>Read again each time the button shows: another button of the same key may have been pressed meanwhile.</summary>
    protected override void OnEnable() => RefreshNewMark();

    public void RefreshNewMark() => NewIndicator?.SetActive((_preferences?.GetInt(LocalizationKey) ?? 0) == 0);

    public void OnClick()
    {
        _preferences?.SetInt(LocalizationKey, 1);
        RefreshNewMark();
        _popup?.Show(Text(LocalizationKey + "_TITLE"), Text(LocalizationKey + "_DESC"), Text(_buttonLabelLocalizationKey));
    }

    private string Text(string key) => _localization?.Get(key, _langSheet) ?? key;
}
