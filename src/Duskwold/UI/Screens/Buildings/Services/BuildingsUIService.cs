/*
 * Carries out the building screens' actions: previewing an unbuilt building, levelling one up,
 * paying resources into a wonder and dismissing notifications. Each looks the building up by id
 * and changes nothing when it is unknown; only the wonder payment logs that as an error. The state
 * kept here is one stored building id, which must be set for RestoreBuildingPreview to redraw
 * anything.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BuildingsUIService : IBuildingsUIService
{
    public const string ItemType = "Buildings";

    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject(Optional = true)] private INotificationsService? _notifications = null;

    public void ClearStoredBuildingId() => StoredBuildingId = null;

    public string? StoredBuildingId { get; private set; }

    public void StoreBuildingId(string buildingId) => StoredBuildingId = buildingId;

    /// <summary>
    /// A building that is built or has a job in progress keeps its normal view.
    /// </summary>
    public void ShowBuildingPreview(string buildingId)
    {
        if (Find(buildingId) is { } building && !building.Model.IsBuilt && !building.LevelUpSubController.IsJobInProgress)
            building.UpdateViewForceSuffix(BuildingsConstants.PREVIEW_SUFFIX);
    }

    /// <summary>
    /// The stored id only acts as a switch; the building redrawn is the one passed in. Clearing the
    /// stored id before this call would leave the preview on screen.
    /// </summary>
    public void RestoreBuildingPreview(string? buildingId)
    {
        if (StoredBuildingId != null && buildingId != null && Find(buildingId) is { } building)
            building.UpdateView();
    }

    /// <summary>
    /// For an unknown id the task gives false and the callback is not called.
    /// </summary>
    public Task<bool> LevelUpBuilding(string buildingId, Action<bool>? callback = null) =>
        Find(buildingId) is { } building ? building.LevelUpSubController.TryLevelUp(callback) : Task.FromResult(false);

    public void AddWonderResource(string wonderId, string resourceType)
    {
        if (Find(wonderId) is not { } found)
        {
            FrameworkLog.Error("could not find building with id = " + wonderId);
            return;
        }

        if (found is not IWonderBuildingController wonder)
        {
            FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "building with id = {0} is not {1}!", wonderId, "wonder"));
            return;
        }

        // Read once and used for the check, the payment and the storage, so the wonder receives
        // exactly what was paid.
        var amount = wonder.GetDeltaRequiredResourceAmount(resourceType);
        if (!_currencies.CanAfford(resourceType, amount))
        {
            FrameworkLog.Info(string.Format(CultureInfo.InvariantCulture, "cannot afford {0} {1} (has {2})", resourceType, amount, _currencies.Get(resourceType)));
            return;
        }

        _currencies.Subtract(resourceType, amount, ItemType, wonderId);
        wonder.AddToStorage(resourceType, amount, true);
    }

    public void TryDismissNotifications(string buildingId)
    {
        if (_notifications == null || Find(buildingId) is not { } building)
            return;
        var type = building.StaticModel.Type;
        // Gacha buildings keep their notifications, even the one for an upgrade.
        if (type == eBuildingType.Gacha)
            return;
        Dismiss(building, eNotificationType.BUILDING_UPGRADED);
        if (type == eBuildingType.Recruitment)
            Dismiss(building, eNotificationType.RECRUITMENT_QUEUE_COMPLETED);
        else if (type == eBuildingType.Workshop)
            Dismiss(building, eNotificationType.WORKSHOP_QUEUE_COMPLETED);
    }

    /// <summary>
    /// Removes the first match only, compared by controller instance and kind. The caller must have
    /// checked _notifications for null.
    /// </summary>
    private void Dismiss(IBuildingController building, eNotificationType kind) =>
        _notifications!.DismissFirst(n => ReferenceEquals(n.Source, building) && n.NotificationType == kind);

    private IBuildingController? Find(string buildingId) => _buildings.TryFind(buildingId, out var building) ? building : null;
}
