using Duskwold.Framework.Time.Timers;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Game.Playtime.Domain;
using Duskwold.Game.ProgressGoals.Domain;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Game.VersionCompensation;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Navigation.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.SocialRefresh.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.WitchCardOffers.Domain;
using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Game.Loop;

/// <summary>
/// Where each game system runs in the game loop, by the port its feature binds it as
/// (<see cref="GameLoopBindings.BindGameSystem{TPort}"/>). A feature adds its port to each phase its port takes part in;
/// a system bound to the loop with no place in one of its phases stops the game scene's composition with its name.
/// A port listed here whose feature is not in the composition is passed over.
/// </summary>
public static class GameSystemOrder
{
    /// <summary>
    /// The features first, from the clocks (play time, timers) and the city to the tutorials; the path graphs
    /// (<see cref="IPathfindingSystem"/>) after the camera, though the same system already initialised as
    /// <see cref="IPathfindingGameService"/>; then the walk job, which the villagers set walking, and last the UI, which
    /// reads every feature.
    /// </summary>
    public static readonly IReadOnlyList<Type> Initialize =
    [
        typeof(IPlaytimeGameService), typeof(ITimersGameService), typeof(IJewelsGameUseCases),
        typeof(ITimeToGemsService), typeof(IGameplayLimitsGameService), typeof(INavigationGameService),
        typeof(ICitySystem), typeof(ICurrencyGameService), typeof(IStatisticsGameService),
        typeof(IPathfindingGameService), typeof(ISelect2dGameService), typeof(IBuildingsGameService),
        typeof(ICastleGameService), typeof(ICastleImprovementsGameService), typeof(ICastleRoomAdvisorsGameService),
        typeof(IBuildersGameService), typeof(IAttackGameService), typeof(IFriendsGameService),
        typeof(IFriendshipRewardsGameService), typeof(IResourceGeneratorGameService),
        typeof(IVideoMultiplierGameService), typeof(IFreeTimedChestGameService), typeof(IGemsMultiplierGameService),
        typeof(IVillagersGameService), typeof(IVillagersWorldGameService), typeof(ISlotsGameService),
        typeof(IPurchaseGameService), typeof(IDeckSystem), typeof(IManagersGameService), typeof(IWitchGameService),
        typeof(ICollectionGameService), typeof(IFriendsExchangeGameService), typeof(INewsGameService),
        typeof(IPrestigeGameService), typeof(IMailGameService), typeof(ITutorialsSystem), typeof(ICameraGameService),
        typeof(IPathfindingSystem), typeof(ICyclicOffersGameService), typeof(IImprovementsGameService),
        typeof(IRequirementsGameService), typeof(IProgressGoalsExtraDataService), typeof(IGlobalBonusesGameService),
        typeof(IWitchCardOffersGameService), typeof(IChestsGameService), typeof(IVipsGameService),
        typeof(ITimeSimulationGameService), typeof(IDungeonsGameService), typeof(IPointsOfInterestGameService),
        typeof(IDailyGeneratorsGameService), typeof(ILocationsGameService), typeof(ILocalQuestsGameService),
        typeof(IHeroesGameService), typeof(IBattlesGameService), typeof(IUnitsGameService),
        typeof(IRotatingEventsGameService), typeof(IArtifactsGameService), typeof(ICurrencyRewardsGameService),
        typeof(IVisualBattleGameService), typeof(IVideoRewardsBoosterGameService), typeof(IDayNightCycleGameService),
        typeof(IVersionCompensationGameService), typeof(ISocialRefreshGameService),
        typeof(INotificationsGameService), typeof(IClimateEffectsGameService), typeof(ITutorialsGameService),
        typeof(UnitWalkJob), typeof(IUIGameService),
    ];

    /// <summary>
    /// The clocks first, then selection and the UI, the features, and the city and weather; the walk job last, so the
    /// walks the frame asked for are computed while the next frame runs.
    /// </summary>
    public static readonly IReadOnlyList<Type> Tick =
    [
        typeof(IPlaytimeGameService), typeof(ITimersGameService), typeof(ISelect2dGameService),
        typeof(IUIGameService), typeof(IBuildingsGameService), typeof(ICastleGameService),
        typeof(IResourceGeneratorGameService), typeof(IVideoMultiplierGameService),
        typeof(IFreeTimedChestGameService), typeof(IGemsMultiplierGameService), typeof(IWitchGameService),
        typeof(IVillagersWorldGameService), typeof(ICyclicOffersGameService), typeof(IProgressGoalsExtraDataService),
        typeof(IWitchCardOffersGameService), typeof(IVipsGameService), typeof(IVillagersGameService),
        typeof(IPointsOfInterestGameService), typeof(IHeroesGameService), typeof(IRotatingEventsGameService),
        typeof(IVisualBattleGameService), typeof(IDayNightCycleGameService), typeof(ISocialRefreshGameService),
        typeof(INotificationsGameService), typeof(ICitySystem), typeof(IClimateEffectsGameService),
        typeof(UnitWalkJob),
    ];

    /// <summary>The camera follows what the frame moved, before initialisation and after disposal too.</summary>
    public static readonly IReadOnlyList<Type> LateTick = [typeof(ICameraGameService)];

    /// <summary>
    /// The UI first (it reads every feature), then the walk job, then the features about in reverse of their
    /// initialisation, and the city, whose world the others stand in, last.
    /// </summary>
    public static readonly IReadOnlyList<Type> Dispose =
    [
        typeof(IUIGameService), typeof(UnitWalkJob), typeof(ITutorialsGameService),
        typeof(INotificationsGameService), typeof(IClimateEffectsGameService), typeof(ISocialRefreshGameService),
        typeof(IVersionCompensationGameService), typeof(IDayNightCycleGameService),
        typeof(IVideoRewardsBoosterGameService), typeof(IVisualBattleGameService),
        typeof(ICurrencyRewardsGameService), typeof(IArtifactsGameService), typeof(IRotatingEventsGameService),
        typeof(IUnitsGameService), typeof(IBattlesGameService), typeof(IHeroesGameService),
        typeof(ILocalQuestsGameService), typeof(ILocationsGameService), typeof(IDailyGeneratorsGameService),
        typeof(IPointsOfInterestGameService), typeof(IDungeonsGameService), typeof(ITimeSimulationGameService),
        typeof(IVipsGameService), typeof(IChestsGameService), typeof(IWitchCardOffersGameService),
        typeof(IGlobalBonusesGameService), typeof(IProgressGoalsExtraDataService), typeof(IRequirementsGameService),
        typeof(IImprovementsGameService), typeof(ICyclicOffersGameService), typeof(IPathfindingSystem),
        typeof(ICameraGameService), typeof(ITutorialsSystem), typeof(IManagersGameService), typeof(IMailGameService),
        typeof(IPrestigeGameService), typeof(INewsGameService), typeof(IFriendsExchangeGameService),
        typeof(ICollectionGameService), typeof(IWitchGameService), typeof(IDeckSystem), typeof(IPurchaseGameService),
        typeof(ISlotsGameService), typeof(IVillagersWorldGameService), typeof(IVillagersGameService),
        typeof(IResourceGeneratorGameService), typeof(IGemsMultiplierGameService),
        typeof(IVideoMultiplierGameService), typeof(IFreeTimedChestGameService),
        typeof(IFriendshipRewardsGameService), typeof(IFriendsGameService), typeof(IAttackGameService),
        typeof(IBuildersGameService), typeof(ICastleRoomAdvisorsGameService), typeof(ICastleImprovementsGameService),
        typeof(ICastleGameService), typeof(IBuildingsGameService), typeof(ISelect2dGameService),
        typeof(IPathfindingGameService), typeof(IStatisticsGameService), typeof(ICurrencyGameService),
        typeof(INavigationGameService), typeof(IGameplayLimitsGameService), typeof(IJewelsGameUseCases),
        typeof(ITimersGameService), typeof(ITimeToGemsService), typeof(IPlaytimeGameService), typeof(ICitySystem),
    ];

    /// <summary>
    /// The systems among <paramref name="members"/> whose port takes part in the phase <typeparamref name="TPhase"/>,
    /// in the phase's <paramref name="order"/>. A port bound to the loop twice, or one of the phase with no place in
    /// its order, is a composition fault and throws with the port's name: left out, it would never run, silently.
    /// </summary>
    public static TPhase[] Place<TPhase>(IEnumerable<GameLoopMember> members, IReadOnlyList<Type> order) where TPhase : class
    {
        var placed = new SortedList<int, TPhase>();
        foreach (var member in members.Where(m => typeof(TPhase).IsAssignableFrom(m.Port)))
        {
            var place = IndexOf(order, member.Port);
            if (place < 0)
                throw new InvalidOperationException($"{member.Port.Name} is bound to the game loop as {typeof(TPhase).Name} but has no place in its order (GameSystemOrder)");
            if (!placed.TryAdd(place, (TPhase)member.System))
                throw new InvalidOperationException($"{member.Port.Name} is bound to the game loop twice");
        }
        return [.. placed.Values];
    }

    private static int IndexOf(IReadOnlyList<Type> order, Type port)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i] == port)
                return i;
        }
        return -1;
    }
}
