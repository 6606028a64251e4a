/*
 * Checks that the server's SHOP_TYPE variable chooses the controller registered for "SHOP": a
 * recorded dynamic model supplies the variant, the A/B tests installer is added over it, and the
 * injected shop menu is then read through a resolver.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.ABTests.Installer;
using Duskwold.Server.Model;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Shop.Installer;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Tests.UI;

/// <summary>The shop's A/B test as the screens read it: the variant the server gives decides which shop opens.</summary>
public sealed class ShopVariantTests
{
    [Theory]
    [InlineData("new", "ShopMenuNewController")]
    [InlineData("legacy", "ShopMenuController")]
    public void The_shop_test_s_variant_decides_which_shop_navigation_opens(string variant, string controller)
    {
        var container = new DiContainer();
        var dynamicModel = Recorder.Create<IGameDynamicModel>([]);
        // Only SHOP_TYPE gets the row's variant; a query for another name gets its own second
        // argument back.
        Recorder.Of(dynamicModel).Answers[nameof(IGameDynamicModel.GetVariableString)] = args => (string)args[0]! == "SHOP_TYPE" ? variant : args[1];
        container.BindInstance(dynamicModel);
        container.Install(new ABTestsInstaller());
        var shop = new ShopNavigableMenu();
        container.Inject(shop);
        var resolver = new MenuControllerResolver([shop]);

        Assert.Equal(controller, resolver.Resolve("SHOP")?.Name);
    }
}
