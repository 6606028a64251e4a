using Duskwold.Content.Settings;
using Duskwold.Engine.Injection;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.Services;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.UI.Screens.Buildings.Installer;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Ports;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The building screens shown on a screen fixture over a buildings test world, with the game's texts.</summary>
public static class BuildingScreensOnFixture
{
    public static void Show(ScreenFixture screen, DiContainer world) =>
        screen.Show(new BuildingScreensInstaller(), world, c =>
        {
            c.BindInstance(GameTexts.Load()).AsSingle();
            c.BindInstance<IRequirementsSystem>(new FakeRequirements()).AsSingle();
            c.BindInstance<ITimeToGemsService>(new SecondsToGems()).AsSingle();
            // the main screens' reading of the purse, which the cost lines and the currencies bar show; no reward flies here
            c.Bind<ICurrencyUIService>().To<CurrencyUIService>().AsSingle();
            c.BindInstance<ICurrencyRewardsInFlight>(new NothingInFlight()).AsSingle();
            // the resources' bar looks of the game's content
            c.BindInstance(ResourcesSettingsAssets.ProduceResources()).AsSingle();
            // what a tooltip's link reaches: the scripts' events and, where the world has none, the battle unit's popup and the navigation
            c.Bind<ITxtEventService>().To<TxtEventService>().AsSingle();
            if (!c.HasBinding<IBattleUnitPopup>())
            {
                c.BindInstance(CallLog.Create<IBattleUnitPopup>([])).AsSingle();
            }

            if (!c.HasBinding<INavigationUIService>())
            {
                c.BindInstance(CallLog.Create<INavigationUIService>([])).AsSingle();
            }
        });

    private sealed class NothingInFlight : ICurrencyRewardsInFlight
    {
        public double InFlight(string currencyType) => 0;

        public event Action<string>? InFlightChanged { add { } remove { } }
    }
}
