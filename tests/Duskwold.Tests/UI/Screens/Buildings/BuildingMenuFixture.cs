using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Improvements.Installer;
using Duskwold.Modules.Units.Installer;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>
/// The building screens on a screen fixture over the buildings' test world with its real improvements (the game's
/// texts, real), the named buildings built before the screens show.
/// </summary>
public sealed class BuildingMenuFixture : IDisposable
{
    public BuildingMenuFixture(BuildingsWorld.Config city, bool window = false, params string[] buildings)
    {
        Screen = new ScreenFixture(window);
        World = city.Start(w =>
        {
            w.Container.Install(new ImprovementsInstaller());
            w.Container.BindInstance<IImprovementCastleLockService>(Locks).AsSingle();
            w.Container.BindInstance(CallLog.Create<Duskwold.Server.Save.ISaveService>([])).AsSingle();
            w.Container.BindInstance(CallLog.Create<INavigationUIService>(Navigations)).AsSingle();
            w.Container.BindInstance(CallLog.Create<ICurrencyPopups>(CurrencyPopups)).AsSingle();
            // the castle's research as the castle screens name it
            w.Container.BindInstance(CallLog.Create<ICastleResearchRequirements>([], log =>
            {
                log.Answers[nameof(ICastleResearchRequirements.GetCastleImprovementIcon)] = a => "icon_castle_improvement_" + a[0];
                log.Answers[nameof(ICastleResearchRequirements.GetCastleImprovementRequirementDescription)] = a => a[0] + ", in its room";
            })).AsSingle();
            // the game's sounds, which the screens' audio plays
            w.Container.BindInstance(CallLog.Create<IDuskSoundService>(Sounds)).AsSingle();
            w.Container.BindInstance(CallLog.Create<Duskwold.Framework.Audio.ISoundService>(Sounds)).AsSingle();
            // the battle screens' description of a battle skill an improvement gives: which level ids it was asked for
            w.Container.BindInstance(CallLog.Create<IBattleSkillDescriptionService>(SkillDescriptions, log =>
            {
                log.Answers[nameof(IBattleSkillDescriptionService.GetDescription)] = a => a[0] + " of " + a[1];
                log.Answers[nameof(IBattleSkillDescriptionService.GetDescriptionWithDelta)] = a => a[0] + " of " + a[1] + " to " + a[2];
            })).AsSingle();
            // the barracks' panel reads the unit catalogue
            w.Container.Install(new UnitsInstaller());
            // the store the busy builders' foreman offer buys from and reads its offer from (none here)
            w.Container.BindInstance(CallLog.Create<IShopUIService>(Purchases)).AsSingle();
            w.Container.BindInstance(CallLog.Create<Duskwold.UI.Screens.Shop.Services.IShopUIModelsService>([])).AsSingle();
        }, Screen.Engine);
        World.Container.Resolve<IImprovementsGameService>().Initialize();
        foreach (var id in buildings)
            World.Buildings.Create(id);
        BuildingScreensOnFixture.Show(Screen, World.Container);
    }

    public ScreenFixture Screen { get; }

    /// <summary>What every improvement's next level waits for (nothing unless the test says).</summary>
    public BonusSourcesWorld.FixedLocks Locks { get; } = new();

    public BuildingsWorld World { get; }

    /// <summary>Where the screens asked to go.</summary>
    public List<string> Navigations { get; } = [];

    /// <summary>The not-enough-currency popups the pay buttons asked for.</summary>
    public List<string> CurrencyPopups { get; } = [];

    /// <summary>What the battle skill descriptions were asked.</summary>
    public List<string> SkillDescriptions { get; } = [];

    /// <summary>What the screens asked the store to sell.</summary>
    public List<string> Purchases { get; } = [];

    /// <summary>The sounds the screens played.</summary>
    public List<string> Sounds { get; } = [];

    public T Building<T>(string id) where T : class, IBuildingController => (T)World.Buildings.Find(id)!;

    public BuildingMenu View => (BuildingMenu)Screen.Controller<BuildingMenuController>().View;

    public void Open(string buildingId)
    {
        Screen.Controller<BuildingMenuController>().ShowOrRefreshMenu(buildingId);
        Screen.StepUntil(() => Screen.CanTap(BuildingMenuBuilder.CloseButtonName), "the building's menu opening");
    }

    public void Dispose()
    {
        World.Dispose();
        Screen.Dispose();
    }
}
