using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Server.Save;
using static Duskwold.Modules.VideoMultiplier.Domain.VideoMultiplierConstants;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.VideoMultiplier.Services;

/// <summary>
/// Added time counts one multiplier video against the day's quota and in the city's statistics; added or ended, the
/// boost changes every producer's output, so the game is saved, the producers' indicators are drawn again and the
/// open screens that show the multipliers are told.
/// </summary>
public sealed class VideoMultiplierEventsEmitter : IVideoMultiplierEventsListener
{
    [Inject] private IVideoMultiplierLimits _limits = null!;
    [Inject] private ISaveService _save = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject(Optional = true)] private IOpenScreens? _screens = null;

    public void OnTimeAdded(float deltaAmount, float totalAmount)
    {
        _limits.IncreaseLimitCounter(VIDEO_MULTIPLIER_X2_LIMIT_ID);
        _limits.AddCityStatistic(X2_VIDEO_WATCHED_STATISTIC);
        _save.Save();
        RefreshProductionIndicators();
        foreach (var menu in Menus())
            menu.OnMultiplierTimeAdded(deltaAmount, totalAmount);
    }

    public void OnTimeEnded()
    {
        _save.Save();
        RefreshProductionIndicators();
        foreach (var menu in Menus())
            menu.OnMultiplierTimeEnded();
    }

    public void OnDailyRewardClaimed()
    {
        _limits.IncreaseLimitCounter(VIDEO_MULTIPLIER_REWARD_LIMIT_ID);
        _limits.AddCityStatistic(X2_VIDEO_REWARD_STATISTIC);
        _save.Save();
    }

    private void RefreshProductionIndicators()
    {
        foreach (var building in _buildings.FindAll<IOutputBuildingController>(b => b.Model.IsBuilt))
            building.RefreshWorldIndicator();
    }

    private List<IResourceMultipliersRefreshMenu> Menus() => [.. _screens?.GetListeningMenus<IResourceMultipliersRefreshMenu>() ?? []];
}
