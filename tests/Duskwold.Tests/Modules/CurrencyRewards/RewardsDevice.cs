using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Currencies.Installer;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Installer;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Jewels.Installer;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Modules.CurrencyRewards;

/// <summary>
/// A device logged in to the entity server with the currencies and the currency rewards bound (gems, the server's;
/// wood; rubies, the player's jewel), the popups and saves the test reads, and what the running event is told of gems
/// earned ("AddPremiumEarned(Quest, 7)"); <c>more</c> installs what a test builds over the rewards.
/// </summary>
public static class RewardsDevice
{
    public static EntityClient Start(EntityServer server, PurchaseWorld.Saves saves, PurchaseWorld.Popups popups, List<string> eventRecord, params Installer[] more)
    {
        var device = new EntityClient(server, [new Module(saves, popups, eventRecord), .. more]);
        var table = device.Resolve<DuskwoldGameStaticModel>();
        table.resources["gems"] = CurrencyWorld.Row("gems", 0, premium: true);
        table.resources["wood"] = CurrencyWorld.Row("wood", 1, primary: true);
        table.resources["ruby"] = CurrencyWorld.Row("ruby", 2, castle: true);
        device.User.jewel = "ruby";
        device.Resolve<IJewelsService>().Initialize();
        device.Resolve<ICurrencyService>().Initialize();
        device.Resolve<ICurrencyRewardsService>().Initialize();
        return device;
    }

    private sealed class Module(PurchaseWorld.Saves saves, PurchaseWorld.Popups popups, List<string> eventRecord) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<Scene>().FromMethod(c => c.Resolve<SceneLoader>().PersistentScene).AsSingle();
            Container.BindInstance<ICurrentCityStartingResources>(new CurrencyWorld.StartingAmounts());
            Container.BindInstance<IPurchasePopups>(popups);
            Container.BindInstance(CallLog.Create<IRotatingEventsProgressGoalsService>(eventRecord));
            Container.BindInstance<ISaveService>(saves);
            Container.BindInstance<IGlobalsSystem>(new DefaultGlobals());
            Container.Install(new JewelsInstaller());
            Container.Install(new CurrencyRewardsInstaller());
            Container.Install(new CurrencyModuleInstaller());
        }
    }
}
