using Duskwold.Engine.UI;
using Duskwold.TestSupport;
using Duskwold.Tests.Content;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Rankings.Views;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.UI.Screens.Rankings;

/// <summary>
/// The podium of the event's ranking writes each of its three players as their place and name: every name the
/// server gives its invented players reads whole in every cell, at the longest place a podium shows.
/// </summary>
public sealed class RankingOverviewFitTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    public static TheoryData<string> Names()
    {
        var table = JObject.Parse(File.ReadAllText(Path.Combine(ContentSet.ContentRoot(), "bundle", "server", "rankingPlayers.json")));
        var names = new TheoryData<string>();
        foreach (var name in table.SelectTokens("$..names[*]").Select(n => ((string?)n ?? "").ToUpperInvariant()).Distinct())
            names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_invented_player_s_name_reads_whole_on_the_podium(string name)
    {
        var screen = UiKit.Screen("Event", null, 100);
        _ui.Scene.AddRoot(screen);
        var podium = RankingOverviewWidget.Build(screen, System.Numerics.Vector2.Zero);
        var labels = podium.SceneObject.GetComponentsInChildren<Text>().Where(t => t.SceneObject.Name == "Name").ToList();
        Assert.Equal(3, labels.Count);
        foreach (var label in labels)
            label.Value = RankingScreensKit.Place(3) + " " + name;
        _ui.Frames(2);

        var shown = _ui.Engine.Ui.VisibleElements.Where(e => e.Name == "Name").ToList();
        Assert.Equal(3, shown.Count);
        Assert.Empty(LabelFit.Misfits(shown).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));
    }
}
