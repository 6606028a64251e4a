using Duskwold.Tests.Architecture.Planted.Server;

namespace Duskwold.Tests.Architecture;

/// <summary>The layering check over small planted layers in this test assembly: it must name every upward
/// reference, whatever form it takes, and nothing that points down.</summary>
public class LayeringPlantTests
{
    private const string Root = "Duskwold.Tests.Architecture.Planted.";

    private static readonly List<string> Violations = LayeringChecker.Check(
        typeof(Session).Assembly.GetTypes().Where(t => t.Namespace?.StartsWith(Root, StringComparison.Ordinal) == true),
        Locate);

    /// <summary>A planted type's folder is its namespace below "Planted"; everything else is not checked.</summary>
    private static SourceLocation? Locate(Type type) =>
        type.Namespace?.StartsWith(Root, StringComparison.Ordinal) == true
            ? new SourceLocation(type.Namespace[Root.Length..].Replace('.', '/') + "/" + type.Name + ".cs")
            : null;

    [Theory]
    [InlineData("Framework.ByField", "Server.Session", "its field _session: Framework must not use Server")]
    [InlineData("Framework.ByBase", "Server.Session", "its base type: Framework must not use Server")]
    [InlineData("Framework.BySignature", "Server.Session", "its signature of Give: Framework must not use Server")]
    [InlineData("Framework.ByBody", "Server.Session", "its body of Run: Framework must not use Server")]
    [InlineData("Framework.ByLambda", "Server.Session", "body of <Later>b__0_0: Framework must not use Server")]
    [InlineData("Framework.ByGenericArgument", "Server.Session", "its field <Sessions>k__BackingField: Framework must not use Server")]
    [InlineData("Modules.Castle.Domain.CastleRoom", "Modules.Heroes.Services.HeroSystem",
        "its field System: the domain of Castle must not reach Heroes/Services")]
    public void An_upward_reference_is_named_with_the_type_and_where_it_is(string from, string to, string where)
    {
        var line = Violations.SingleOrDefault(v => v.StartsWith(Root + from + " (", StringComparison.Ordinal)
                                                   && v.Contains(" uses " + Root + to + " (", StringComparison.Ordinal));

        Assert.NotNull(line);
        Assert.Contains(where, line);
    }

    [Fact]
    public void References_that_point_down_or_to_another_modules_domain_are_allowed()
    {
        Assert.DoesNotContain(Violations, v => v.StartsWith(Root + "Server.UsesFramework ", StringComparison.Ordinal));
        Assert.DoesNotContain(Violations, v => v.Contains("uses " + Root + "Modules.Heroes.Domain.IHero", StringComparison.Ordinal));
        Assert.Equal(7, Violations.Count);
    }
}
