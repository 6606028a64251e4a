/*
 * Tests that each A/B test service reads its own game variable and answers variant or legacy
 * accordingly. The real services come from ABTestsInstaller, and the dynamic model beneath them is
 * a recorder that answers from the _variables dictionary. A test writes to that dictionary, then
 * calls IsVariant, which resolves the service for the variable's name and asks it both questions.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.ABTests.Installer;
using Duskwold.Server.Model;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.ABTests;

public sealed class ABTestsTests
{
    /// <summary>
    /// Looked up on each call, so a test can change an entry after the services exist.
    /// </summary>
    private readonly Dictionary<string, string> _variables = new();
    private readonly DiContainer _container = new();

    public ABTestsTests()
    {
        var dynamicModel = Recorder.Create<IGameDynamicModel>([]);
        // args[0] is the variable's name and args[1] the default passed by the caller. An unset
        // variable returns that default, so the outcome then rests on the service's own choice.
        Recorder.Of(dynamicModel).Answers[nameof(IGameDynamicModel.GetVariableString)] =
            args => _variables.TryGetValue((string)args[0]!, out var value) ? value : args[1];
        _container.BindInstance(dynamicModel);
        _container.Install(new ABTestsInstaller());
    }

    /// <summary>Asks the named test whether its variant is on, and checks that legacy is always the other answer.</summary>
    private bool IsVariant(string variable)
    {
        (bool variant, bool legacy) = variable switch
        {
            "CASTLE_TYPE" => Ask(_container.Resolve<ICastleTypeABTestService>(), s => s.IsNew(), s => s.IsLegacy()),
            "HEROES_TYPE" => Ask(_container.Resolve<IHeroTypeABTestService>(), s => s.IsNew(), s => s.IsLegacy()),
            "SHOP_TYPE" => Ask(_container.Resolve<IShopTypeABTestService>(), s => s.IsNew(), s => s.IsLegacy()),
            "WITCH_TYPE" => Ask(_container.Resolve<IWitchTypeABTestsService>(), s => s.IsNew(), s => s.IsLegacy()),
            "NO_ADS_TYPE" => Ask(_container.Resolve<INoAdsTypeAbTestService>(), s => s.IsRoyal(), s => s.IsLegacy()),
            _ => throw new ArgumentException(variable),
        };
        // Exactly one of the two answers may be true; both true or both false fails here, whatever
        // the calling test expects.
        Assert.NotEqual(variant, legacy);
        return variant;
    }

    private static (bool, bool) Ask<T>(T service, Func<T, bool> variant, Func<T, bool> legacy) => (variant(service), legacy(service));

    /// <summary>
    /// The match is exact in case and spacing: "New" and "new " both count as legacy. The winning
    /// word differs by test: NO_ADS_TYPE wants "royal" and treats "new" as legacy, and HEROES_TYPE
    /// the reverse.
    /// </summary>
    [Theory]
    [InlineData("CASTLE_TYPE", "new", true)]
    [InlineData("CASTLE_TYPE", "New", false)]
    [InlineData("CASTLE_TYPE", "new ", false)]
    [InlineData("CASTLE_TYPE", "legacy", false)]
    [InlineData("CASTLE_TYPE", null, false)]
    [InlineData("HEROES_TYPE", "new", true)]
    [InlineData("HEROES_TYPE", "royal", false)]
    [InlineData("SHOP_TYPE", "new", true)]
    [InlineData("SHOP_TYPE", "", false)]
    [InlineData("WITCH_TYPE", "new", true)]
    [InlineData("WITCH_TYPE", null, false)]
    [InlineData("NO_ADS_TYPE", "royal", true)]
    [InlineData("NO_ADS_TYPE", "new", false)]
    [InlineData("NO_ADS_TYPE", "Royal", false)]
    [InlineData("NO_ADS_TYPE", null, false)]
    public void Each_test_reads_its_variable_exactly(string variable, string? value, bool variant)
    {
        // A null row leaves the variable unset instead of storing null, so the lookup takes the
        // default path.
        if (value != null)
            _variables[variable] = value;

        Assert.Equal(variant, IsVariant(variable));
    }

    [Fact]
    public void A_changed_variable_takes_effect_without_a_restart()
    {
        // All three questions go to the same container. A service that kept its first answer would
        // fail at the second check, and one that kept the second would fail at the third.
        Assert.False(IsVariant("SHOP_TYPE"));
        _variables["SHOP_TYPE"] = "new";
        Assert.True(IsVariant("SHOP_TYPE"));
        _variables["SHOP_TYPE"] = "legacy";
        Assert.False(IsVariant("SHOP_TYPE"));
    }

    [Fact]
    public void One_test_does_not_read_another_tests_variable()
    {
        // "new" is also the winning word of the three tests asked below, so a service reading the
        // wrong variable would answer true.
        _variables["CASTLE_TYPE"] = "new";

        Assert.True(IsVariant("CASTLE_TYPE"));
        Assert.False(IsVariant("HEROES_TYPE"));
        Assert.False(IsVariant("SHOP_TYPE"));
        Assert.False(IsVariant("WITCH_TYPE"));
    }
}
