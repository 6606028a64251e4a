using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.WidgetWithState;
using Duskwold.UI.Screens.VillageProgress.Domain;
using Task = System.Threading.Tasks.Task;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>The village's last chapter is done: the button leads to the next village on the map.</summary>
public sealed class VillageProgressWidgetCompletableState : StateWidget<IVillageProgressUIModel>
{
    public const string UnknownMarkerType = "Unknown";

    public DuskwoldButtonBase? CompleteButton { get; set; }

    [Inject(Optional = true)] private IVillageProgressUIModelsService? _models = null;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;
    [Inject(Optional = true)] private IPrestigeMenus? _menus = null;
    [Inject(Optional = true)] private GameCancellationTokenSource? _cancellation = null;

    public override string StateID => nameof(IVillageProgressUIModel.eState.Completable);

    /// <summary>
    /// To the map, then the next village's details. Without a next village the map's coming-soon page shows
    /// instead. A restart during the trip cancels the details; a failure ends the flow and is logged.
    /// </summary>
    public async Task GoToNextVillage()
    {
        if (Model is not { CanUpgrade: true } || _models == null)
        {
            return;
        }

        try
        {
            if (!_models.TryGetNextVillageId(out var cityId))
            {
                _models.ShowPrestigeMapComingSoon();
                return;
            }

            var token = _cancellation?.Token ?? CancellationToken.None;
            if (_navigation != null)
            {
                await _navigation.NavigateToMapMarker("", UnknownMarkerType);
            }

            if (!token.IsCancellationRequested)
            {
                _menus?.ShowInfoMenu(cityId);
            }
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("#VillageProgress# going to the next village failed: " + exception);
        }
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(CompleteButton?.onClick, OnCompleteButtonPressed);

    private void OnCompleteButtonPressed() => _ = GoToNextVillage();
}
