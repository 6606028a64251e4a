using System.Reflection;
using System.Xml.Linq;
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
        var violations = LayeringChecker.Check(LayeringChecker.TypesOf(Game), Sources.Locate)
            .Concat(SourceReferences.Check(Sources, LayeringChecker.TypesOf(Game)))
            .ToList();

        Assert.True(violations.Count == 0, string.Join("\n", violations));
    }

    [Fact]
    public void No_two_screen_slices_reach_each_other()
    {
        var loops = FolderCycles.Slices(Sources, LayeringChecker.TypesOf(Game));

        Assert.True(loops.Count == 0, "a slice reaches another only through a port it does not call back:\n" + string.Join("\n", loops));
    }

    [Fact]
    public void No_two_modules_reach_each_other()
    {
        var loops = FolderCycles.Modules(Sources, LayeringChecker.TypesOf(Game));

        Assert.True(loops.Count == 0, "a module reaches another only through a port it does not call back:\n" + string.Join("\n", loops));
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
    [InlineData("Duskwold.Engine.Raylib")]
    [InlineData("Duskwold.Rules")]
    public void The_engine_and_the_rules_know_nothing_of_the_game(string name)
    {
        var compiled = name switch
        {
            "Duskwold.Engine" => typeof(EngineLoop).Assembly,
            "Duskwold.Rules" => typeof(ErrorCodes).Assembly,
            _ => null,
        };
        var projectFile = XDocument.Load(Path.Combine(SourceTree.Checkout(), "src", name, name + ".csproj"));

        var violations = ProjectRules.Violations(name, projectFile,
            compiled?.GetReferencedAssemblies().Select(a => a.Name!) ?? []);

        Assert.Empty(violations);
    }
}
