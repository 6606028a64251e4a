/*
 * Turns the state of the running modules into one document that can be saved.
 * GeneratePersistentModel starts from the document the save service holds, or from a new one when
 * there is none, stamps it with time and version, then replaces the section of each module that is
 * present. CreateNewPersistentModel supplies the starting document of a new game, whose first city
 * can be set by a variable of the dynamic model. Sections of absent modules survive only because
 * the held document is the starting point.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.Statistics.Persistence;
using Duskwold.Server.Model;
using Duskwold.Server.Save.Versions;

namespace Duskwold.Server.Save;

/// <summary>Builds the game's save document from the modules, in one fixed order.</summary>
public sealed class DuskwoldPersistentModelGeneratorService : IPersistentModelGeneratorService<DuskwoldGamePersistentModel>
{
    /// <summary>
    /// Name of the variable looked up in the dynamic model, so changing it cuts the link to values
    /// configured under this name.
    /// </summary>
    public const string InitialCityVariable = "INITIAL_CITY";
    public const string DefaultInitialCity = "CITY_01";

    [Inject] private ISaveService _saveService = null!;
    [Inject] private ISaveTimeReader _timeReader = null!;
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    /// <summary>
    /// Not optional, unlike the modules: its section is written in every save with no null check.
    /// </summary>
    [Inject] private IVersionCompensationPersistenceService _versions = null!;
    [Inject] private DuskwoldPersistenceModules _modules = null!;

    /// <summary>
    /// Sets only the city ids; everything else keeps the defaults of the document type, so the
    /// timestamp stays 0 until a save stamps it.
    /// </summary>
    public DuskwoldGamePersistentModel CreateNewPersistentModel()
    {
        var document = new DuskwoldGamePersistentModel();
        var initialCity = _dynamicModel.GetVariableString(InitialCityVariable, DefaultInitialCity);
        // The normal city and the current level start as the same id: with the default, both are
        // CITY_01. The document type has to create its cities section itself, since it is used
        // here without a check.
        document.cities!.normalCityId = initialCity;
        document.cities.currentCityLevelId = initialCity;
        return document;
    }

    public DuskwoldGamePersistentModel GeneratePersistentModel()
    {
        // The held document comes first so that sections no module replaces are carried into the
        // next save. A null result means there is no document yet, and a new one is made.
        var document = _saveService.GetPersistentModel<DuskwoldGamePersistentModel>() ?? CreateNewPersistentModel();
        document.timestamp = _timeReader.GetCurrentTimestamp();
        // The sections below are written in this build's form, so the version has to say so: on
        // the next load Mail, CastleImprovements and Heroes get this number to decide what to
        // migrate.
        document.version = DuskwoldGamePersistentModel.CURRENT_VERSION;
        var m = _modules;
        // An if rather than a null-conditional assignment: writing m.Cities?.Save(...) into the
        // section would put null over the loaded data when the module is absent. The same holds
        // for every line below. Cities also gets its earlier section, and what it returns takes
        // that section's place.
        if (m.Cities != null) document.cities = m.Cities.Save(document.cities);
        if (m.Timers != null) document.timers = m.Timers.Save();
        if (m.Statistics != null) document.globalStatistics = m.Statistics.Save(eStatisticType.Global);
        if (m.Quests != null) document.globalQuests = m.Quests.SaveGlobalQuests();
        if (m.Improvements != null) document.globalImprovements = m.Improvements.SaveGlobalImprovements();
        if (m.Currencies != null) document.castleCurrencies = m.Currencies.SaveCastleCurrencies();
        if (m.Castle != null) document.castle = m.Castle.Save();
        if (m.Decks != null) document.decks = m.Decks.GeneratePersistentData();
        if (m.News != null) document.news = m.News.Save();
        if (m.PrestigeVillages != null) document.prestigeVillages = m.PrestigeVillages.Save();
        if (m.Mail != null) document.mail = m.Mail.GeneratePersistentModel();
        if (m.Managers != null) document.managers = m.Managers.Save();
        if (m.ResourceGenerators != null) document.resourceGenerators = m.ResourceGenerators.Save();
        if (m.Purchases != null) document.purchases = m.Purchases.Save();
        if (m.Tutorials != null) document.tutorials = m.Tutorials.GeneratePersistentData();
        if (m.CastleImprovements != null) document.castleImprovements = m.CastleImprovements.Save();
        if (m.VideoMultipliers != null) document.videoMultipliers = m.VideoMultipliers.Save();
        if (m.GemsMultipliers != null) document.gemsMultipliers = m.GemsMultipliers.Save();
        if (m.CyclicOffers != null) document.cyclicOffers = m.CyclicOffers.Save();
        if (m.Witch != null) document.witch = m.Witch.Save();
        if (m.WitchCardOffers != null) document.witchCardOffers = m.WitchCardOffers.Save();
        if (m.Collections != null) document.collections = m.Collections.Save();
        if (m.PointsOfInterest != null) document.pointsOfInterest = m.PointsOfInterest.Save();
        if (m.Attack != null) document.attack = m.Attack.Save();
        if (m.Locations != null) document.locations = m.Locations.Save();
        if (m.Heroes != null) document.heroes = m.Heroes.Save();
        if (m.RotatingEvents != null) document.rotatingEvents = m.RotatingEvents.Save();
        if (m.ChestPaths != null) document.chestPaths = m.ChestPaths.Save();
        if (m.VideoRewardsBooster != null) document.videoRewardsBooster = m.VideoRewardsBooster.Save();
        if (m.GameplayLimits != null) document.gameplayLimits = m.GameplayLimits.Save();
        if (m.Dungeons != null) document.dungeons = m.Dungeons.Save();
        if (m.DayNightCycle != null) document.dayNightCycle = m.DayNightCycle.Save();
        document.versions = _versions.Save();
        if (m.FreeTimedChest != null) document.freeTimedChest = m.FreeTimedChest.Save();
        // The same object that was filled, not a copy, so a caller that writes it on another
        // thread has to detach it first.
        return document;
    }
}
