using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.UI.Screens.Heroes;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Screens.Currency.Services;

namespace Duskwold.Tests.UI.Screens.Castle;

/// <summary>The "{target}" of a castle improvement's or advisor's text, over a real city and the game's texts.</summary>
public sealed class CastleTargetTextTests
{
    [Theory]
    // a subtype reads as the plural name of its buildings
    [InlineData(eCastleImprovementBonusTargetType.BUILDINGSUBTYPE, "CARPENTRY", "Raises Carpentries.", null)]
    // a category reads as the glyphs of what the city's buildings of it make, each once: a workshop's recipe items too
    [InlineData(eCastleImprovementBonusTargetType.CURRENCYCATEGORY, "refined",
        "Raises <sprite name=\"icon_currency_plank\"> <sprite name=\"icon_currency_iron_ingot\"> <sprite name=\"icon_currency_tool\"> <sprite name=\"icon_currency_nail\">.", null)]
    // a subtype no building has is unknown, and said so in the log
    [InlineData(eCastleImprovementBonusTargetType.BUILDINGSUBTYPE, "WINDMILL", "Raises ???.", "Not possible to find building with subtype WINDMILL")]
    public void A_target_reads_as_its_buildings_plural_name_or_its_category_s_glyphs(eCastleImprovementBonusTargetType type, string target, string expected,
        string? logged)
    {
        using var city = HeroSkillUIModelsTests.RefinedCity();
        var container = new DiContainer(city.Container, "castle target text test");
        container.BindInstance(GameTexts.Load()).AsSingle();
        container.Bind<IBonusesUIService>().To<BonusesUIService>().AsSingle();
        container.Bind<IBuildingsUIModelsService>().To<BuildingsUIModelsService>().AsSingle();
        container.Bind<ICurrencyUIModelsService>().To<CurrencyUIModelsService>().AsSingle();
        container.Bind<CastleTexts>().AsSingle();
        var texts = container.Resolve<CastleTexts>();
        var lines = new List<string>();
        using var log = FrameworkLog.Listen((_, line) => lines.Add(line));

        Assert.Equal(expected, texts.EnrichTarget("Raises {target}.", target, type));
        Assert.Equal(logged == null ? [] : [logged], lines.Where(l => l.Contains("subtype", StringComparison.Ordinal)));
    }
}
