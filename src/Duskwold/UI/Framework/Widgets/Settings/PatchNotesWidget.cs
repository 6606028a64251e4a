/*
 * Opens a popup with the current version's notes when its button is pressed. The lifecycle
 * overrides initialise, subscribe and dispose the button, and OnPressed does the rest. With no
 * version model or no popup, a press shows nothing.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Framework.Widgets.Settings;

/// <summary>The patch-notes row: shows the current version's notes in the one-button popup, its title "UI_PATCH_NOTES_FORMAT" with the version.</summary>
public sealed class PatchNotesWidget : BaseWidget
{
    public const string TitleKey = "UI_PATCH_NOTES_FORMAT";

    public DuskwoldButtonBase? Button { get; }

    [Inject(Optional = true)] private IVersionUIModelsService? _versionModelsService = null;
    [Inject(Optional = true)] private IGenericPopup? _popup = null;
    [Inject(Optional = true)] private Localization? _localization = null;

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnPressed);

    private void OnPressed()
    {
        // Asked for at each press rather than cached, so the popup follows whatever the service
        // then reports.
        if (_versionModelsService?.GetCurrentVersionModel() is not { } version)
        {
            return;
        }

        // Without localization the title is the version text alone.
        var title = _localization?.Format(TitleKey, "UI", version.VersionLiteral) ?? version.VersionLiteral;
        _popup?.Show(title, version.PatchNotes, "");
    }
}
