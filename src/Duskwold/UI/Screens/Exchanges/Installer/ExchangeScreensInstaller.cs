using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Screens.Exchanges.Views;
using Duskwold.UI.Screens.Friends.Domain;
namespace Duskwold.UI.Screens.Exchanges.Installer;

/// <summary>The exchange screens: their models and actions, TRADE for a new proposal and for an existing exchange, and the card picker.</summary>
[ScreenFeature(260)]
public sealed class ExchangeScreensInstaller : ScreenInstaller
{
    public override void InstallViews(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<ExchangeUIModelsService>().AsSingle();
        container.Bind<ExchangeFlows>().AsSingle();
        container.Bind<IExchangeScreens>().To<ExchangeScreens>().AsSingle();
        var texts = container.TryResolve<Localization>(out var found) ? found : null;
        RegisterMenus(container,
            (ExchangeMenu.TemplateName, () => ExchangeMenu.Build(texts)),
            (ExchangeDoneMenu.TemplateName, () => ExchangeDoneMenu.Build(texts)),
            (SelectCardPopup.TemplateName, () => SelectCardPopup.Build(texts)));
    }
}
