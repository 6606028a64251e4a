using System.Reflection;
using Duskwold.Engine;
using Duskwold.Framework;
using Duskwold.Rules.Protocol;

namespace Duskwold.Tests.Architecture;

public class LayeringTests
{
    private static readonly Assembly Game = typeof(FrameworkLog).Assembly;
    private static readonly SourceTree Sources = SourceTree.OfTheGame();

    [Fact]
    public void No_arrow_of_the_game_points_up()
    {
        var violations = LayeringChecker.Check(LayeringChecker.TypesOf(Game), Sources.Locate);

        Assert.True(violations.Count == 0, string.Join("\n", violations));
    }

    [Fact]
    public void Every_type_of_the_game_is_found_in_its_source_folder()
    {
        var unplaced = LayeringChecker.TypesOf(Game)
            .Where(t => t.DeclaringType == null && !t.Name.StartsWith('<') && t.Namespace != null)
            .Where(t => Sources.Locate(t) == null)
            .Select(t => t.FullName)
            .ToList();

        Assert.True(unplaced.Count == 0, string.Join("\n", unplaced));
    }

    [Theory]
    [InlineData("Duskwold.Engine")]
    [InlineData("Duskwold.Rules")]
    public void The_engine_and_the_rules_know_nothing_of_the_game(string name)
    {
        var assembly = name == "Duskwold.Engine" ? typeof(EngineLoop).Assembly : typeof(ErrorCodes).Assembly;
        var ours = new[] { "Duskwold", "Duskwold.GameServer", "Duskwold.App", "Duskwold.Rules" }.Where(n => n != name);

        var references = assembly.GetReferencedAssemblies().Select(a => a.Name).Where(ours.Contains).ToList();

        Assert.Empty(references);
    }
}
