/*
 * Build creates the widget with its button, SetData hands it a model, and Refresh copies that
 * model's state onto the screen. Nothing here watches the model, so the owner calls Refresh after
 * a change. A press goes through OnPressed, which asks in a popup and calls the workers service
 * only on a yes.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// Sends every worker of a building home after a yes in the two-button popup. Its "Enabled" state is the pressable
/// button, its "Disabled" state the same button greyed; the whole widget hides when the model says so.
/// </summary>
public sealed class StopWorkingWidget : BaseWidget
{
    public const string ButtonName = "StopWorkingButton";
    public const string PopupName = "StopWorkingPopup";

    public DuskwoldButtonBase? Button { get; private set; }

    [Inject] private PopupLayer? _popups = null;
    [Inject] private IWorkersUIService? _workers = null;
    [Inject] private BuildingScreenTexts? _texts = null;

    private IStopWorkingUIModel? _model;

    public static StopWorkingWidget Build(SceneObject parent, Vector2 position)
    {
        var root = UiKit.Placed(parent, "StopWorking", position, new Vector2(520f, 110f));
        var widget = root.AddComponent<StopWorkingWidget>();
        widget.Button = GameKit.Button<DuskwoldButtonBase>(root, ButtonName, "Send everyone home", ButtonStyle.Neutral, Vector2.Zero, new Vector2(520f, 110f));
        return widget;
    }

    public void SetData(IStopWorkingUIModel model)
    {
        _model = model;
        Refresh();
    }

    public void Refresh()
    {
        if (_model == null)
        {
            return;
        }

        // Hides the widget's own object, button included; a later Refresh shows it again once
        // ShouldShow is true.
        SceneObject.SetActive(_model.ShouldShow);
        if (Button != null)
        {
            Button.Interactable = _model.State == StopWorkingState.Enabled;
        }
    }

    protected override void InitializeInternal()
    {
        Button?.Initialize();
    }

    protected override void DisposeInternal()
    {
        Button?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnPressed);

    private void OnPressed()
    {
        // The state is read again at the press, because Interactable only reflects the last
        // Refresh and the model may have changed since.
        if (_model is not { State: StopWorkingState.Enabled } model || _popups == null)
        {
            return;
        }

        // Taken before the popup opens, so a yes frees the building the question was about even if
        // SetData swaps the model meanwhile.
        var buildingId = model.BuildingId;
        _popups.ShowQuestion(PopupName, Text("UI_STOP_TITLE"), Text("UI_STOP_DESC"), Text("UI_ACCEPT"), Text("UI_CANCEL"), UiPalette.Danger, yes =>
        {
            if (yes)
            {
                _workers?.FreeAllAssignedWorkersFromBuilding(buildingId);
            }
        });
    }

    /// <summary>
    /// Without injected texts the key itself is shown, such as "UI_ACCEPT".
    /// </summary>
    private string Text(string key) => _texts?.Ui(key) ?? key;
}
