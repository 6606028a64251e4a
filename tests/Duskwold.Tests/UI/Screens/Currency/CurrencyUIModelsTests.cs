/*
 * Checks the icon names and the description that the currency model service gives, over the loaded
 * game texts. Service builds a new container on each call, so the cases share no service.
 */
using Duskwold.Engine.Injection;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.Currency.Services;

namespace Duskwold.Tests.UI.Screens.Currency;

/// <summary>A currency's picture and words as every screen reads them: the icon by the naming rule, the description by its key.</summary>
public sealed class CurrencyUIModelsTests
{
    private static ICurrencyUIModelsService Service()
    {
        var container = new DiContainer();
        container.BindInstance(GameTexts.Load()).AsSingle();
        container.Bind<ICurrencyUIModelsService>().To<CurrencyUIModelsService>().AsSingle();
        return container.Resolve<ICurrencyUIModelsService>();
    }

    /// <summary>
    /// Each flag adds its own suffix, with _big before _outline: "Wood" with both becomes
    /// icon_currency_wood_big_outline, while "gems" with the outline alone skips _big and becomes
    /// icon_currency_gems_outline.
    /// </summary>
    [Theory]
    [InlineData("Wood", true, true, "icon_currency_wood_big_outline")]
    [InlineData("Wood", false, false, "icon_currency_wood")]
    [InlineData("gems", true, false, "icon_currency_gems_big")]
    [InlineData("gems", false, true, "icon_currency_gems_outline")]
    public void A_currency_s_icon_is_named_by_its_lower_case_id_then_big_then_outline(string id, bool big, bool outline, string sprite) =>
        Assert.Equal(sprite, Service().GetCurrencyIcon(id, big, outline));

    [Fact]
    public void A_currency_s_description_is_its_upper_case_id_s_text_in_the_currency_sheet() =>
        Assert.Equal("The precious currency of the realm.", Service().GetCurrencyDescription("gems"));
}
