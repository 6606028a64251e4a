/*
 * Registers the purchases module with the container: shop logic, store flow, save section,
 * start-up tasks and game-loop entry. The bindings are single instances where state is shared, as
 * the purchase counts are between shop and save.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Server.Calls;
using Duskwold.Server.Save;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Purchases.Persistence;
using Duskwold.Modules.Purchases.Services;
using Duskwold.Modules.Purchases.UseCases;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Entities.Purchases;

namespace Duskwold.Modules.Purchases.Installer;

[SceneInstaller(270)]
public sealed class PurchaseInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IPurchaseService>().To<PurchaseService>().AsSingle();
        // Resolves IPurchaseService only when saving or loading, which avoids a construction cycle
        // with the save service.
        Container.Bind<IPurchasePersistenceService>().To<PurchasePersistenceService>().AsSingle();
        Container.BindSaveSection<PurchasesSaveSection>();
        Container.Bind<IPurchaseEventsListener>().To<PurchaseEventsEmitter>().AsSingle();
        Container.Bind<IPurchaseDailyResourcesService>().To<PurchaseDailyResources>().AsSingle();
        // Must stay single: the one-purchase-at-a-time check reads LastPurchaseResult on the
        // instance, so a second instance would not see a running purchase.
        Container.Bind<IInAppSystem>().To<InAppSystem>().AsSingle();
        // InAppSystem adds a paid ticket here before reporting it and removes it once the server
        // confirms.
        Container.Bind<PendingInAppPurchases>().AsSingle();
        Container.BindSceneTask<TaskInitNativeInApps>(SceneTaskSlot.Entered);
        Container.BindSceneTask<TaskRetryPendingInApps>(SceneTaskSlot.Playing);
        // idle once the start-up has started the store (TaskInitNativeInApps), not when the container starts
        Container.Bind<InGameSystem>().AsSingle();
        Container.BindCallCreator<CallUsePremiumName>();
        Container.BindInterfacesAndSelfTo<PurchaseGameUseCases>().AsSingle();
        Container.BindGameSystem<IPurchaseGameService>();
    }
}
