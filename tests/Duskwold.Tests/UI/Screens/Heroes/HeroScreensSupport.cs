using Duskwold.Content.Settings;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Modules.TimeToGems.Services;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Tests.UI.Screens.Heroes;

/// <summary>What the hero screens read from the main screens and the content, bound for a screen test.</summary>
public static class HeroScreensSupport
{
    /// <param name="navigations">Where the navigation's calls are written, for a test that follows a link out of the screens.</param>
    public static void BindDependencies(DiContainer c, ISelect2dUIService select, List<string>? navigations = null)
    {
        c.BindInstance(Duskwold.Tests.Game.CallLog.Create<INavigationUIService>(navigations ?? [])).AsSingle();
        c.BindInstance(HeroesSettingsAssets.Stars()).AsSingle();
        c.BindInstance(HeroesSettingsAssets.HeroesUISprites()).AsSingle();
        c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        c.BindInstance(select).AsSingle();
        c.Bind<PopupLayer>().AsSingle();
        c.Bind<ICurrencyUIService>().To<CurrencyUIService>().AsSingle();
        // a skill's or an advisor's target glyphs
        c.Bind<Duskwold.UI.Screens.Currency.Services.ICurrencyUIModelsService>().To<Duskwold.UI.Screens.Currency.Services.CurrencyUIModelsService>().AsSingle();
        c.BindInstance<ICurrencyRewardsInFlight>(new NothingInFlight()).AsSingle();
        // a screen test that prices time its own way (the castle's) binds it first
        if (!c.HasBinding<ITimeToGemsService>())
        {
            c.Bind<ITimeToGemsService>().To<TimeToGemsService>().AsSingle();
        }
        // the battle screens' unit information, which the hero popup's battle-info button opens in the game
        c.BindInstance<Duskwold.UI.Shell.Ports.IBattleUnitPopup>(new NoUnitPopup()).AsSingle();
        // a battle skill's figures, written by the battle screens' service over the world's combat rows
        if (!c.HasBinding<Duskwold.UI.Screens.Battles.Services.IBattlesUIService>())
        {
            c.BindInstance(Duskwold.Tests.Game.CallLog.Create<Duskwold.UI.Screens.Battles.Services.IBattlesUIService>([])).AsSingle();
        }
        c.Bind<Duskwold.UI.Shell.Ports.IBattleSkillDescriptionService>().To<Duskwold.UI.Screens.Battles.Services.BattleSkillDescriptionService>().AsSingle();
    }

    /// <summary>The same for the hero screens' models read without a screen, adding the colours a screen's scene holds.</summary>
    public static void BindOffScreen(DiContainer c)
    {
        BindDependencies(c, new FakeSelect());
        c.Install(new Duskwold.UI.Framework.Game.Colors.DIColorLibraryInstaller());
    }

    public sealed class NoUnitPopup : Duskwold.UI.Shell.Ports.IBattleUnitPopup
    {
        public void ShowBattleUnitPopup(string unitId, bool playerSide)
        {
        }

        public void ShowBattleUnitPopup(string unitId, bool playerSide, Duskwold.Framework.Shared.Bonuses.BattleContext context)
        {
        }
    }

    /// <summary>
    /// In the game the screens' ports and the roster share the scene's container; in a screen test the roster's
    /// container is the screens' parent, so its events reach the screens' scene through this binding.
    /// </summary>
    public static void BindScreensOf(DiContainer heroes, Func<ScreenFixture> screen) =>
        heroes.Bind<IHeroScreens>().FromMethod(_ => screen().Resolve<IHeroScreens>()).AsSingle();

    public sealed class NothingInFlight : ICurrencyRewardsInFlight
    {
        public double InFlight(string currencyType) => 0;

        public event Action<string>? InFlightChanged { add { } remove { } }
    }

    /// <summary>The selection lock as one name, like the game's: whoever unlocks clears it.</summary>
    public sealed class FakeSelect : ISelect2dUIService
    {
        public bool IsLocked => LockedElementName.Length > 0;

        public string LockedElementName { get; set; } = "";

        public void Lock() => LockedElementName = Select2dUIService.UI_SELECT_LOCK_ID;

        public void Unlock() => LockedElementName = "";
    }

    /// <summary>Several screen features loaded as one, in the game's order, phase by phase.</summary>
    public sealed class Features(params ScreenInstaller[] features) : ScreenInstaller
    {
        public override void InstallPorts(DiContainer container)
        {
            foreach (var feature in features)
            {
                feature.InstallPorts(container);
            }
        }

        public override void InstallViews(DiContainer container)
        {
            foreach (var feature in features)
            {
                feature.InstallViews(container);
            }
        }
    }
}
