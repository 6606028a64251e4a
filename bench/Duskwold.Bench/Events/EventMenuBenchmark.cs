using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.UI.Main.Settings;
using Duskwold.UI.Screens.Events.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Bench.Events;

/// <summary>
/// Opening the event menu in the running game (headless, the first city taken to level 4 so the week's event is
/// open, its template grown to 20 steps on each track), its views made once already and its tweens run to their end
/// at once, then closing it. Target: the opening under 3 ms. The floor is the settings menu opened and closed the same
/// way: what any menu's opening and closing costs in the game.
/// </summary>
[MemoryDiagnoser]
public class EventMenuBenchmark
{
    public const int Steps = 20;

    private PlayingGame? _game;
    private RotatingEventsMenuController _event = null!;
    private SettingsMenuController _settings = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("event-menu", seed: 5);
        var container = _game.Container;
        container.Resolve<IDuskwoldCitySystem>().CurrentNormalCity!.Model.level = 4;
        GrowTheTemplate(container.Resolve<DuskwoldGameStaticModel>());
        var events = container.Resolve<IRotatingEventsSystem>();
        events.Dispose();
        events.Initialize();
        var ui = container.Resolve<DuskwoldUISystem>();
        _event = ui.GetMenuController<RotatingEventsMenuController>()!;
        _settings = ui.GetMenuController<SettingsMenuController>()!;
        for (var i = 0; i < 5; i++)
        {
            OpenAndCloseTheEvent();
            OpenAndCloseTheSettings();
        }
        _event.ShowMenu().Complete(withCallbacks: true);
        var rows = ((RotatingEventsMenu)_event.View).RewardsBoardWidget?.Rows.Count;
        _event.HideMenu().Complete(withCallbacks: true);
        if (rows != Steps)
            throw new InvalidOperationException($"the event menu showed {rows} steps, not {Steps}");
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public void OpenAndCloseTheSettings()
    {
        _settings.ShowMenu().Complete(withCallbacks: true);
        _settings.HideMenu().Complete(withCallbacks: true);
    }

    [Benchmark]
    public void OpenAndCloseTheEvent()
    {
        _event.ShowMenu().Complete(withCallbacks: true);
        _event.HideMenu().Complete(withCallbacks: true);
    }

    /// <summary>Each track repeats its steps up to <see cref="Steps"/>, each new step a new id of the same kind.</summary>
    private static void GrowTheTemplate(DuskwoldGameStaticModel configuration)
    {
        var template = configuration.rotatingEvents!.Values.Single();
        var rewards = configuration.rotatingEventsRewards!;
        foreach (var track in new[] { template.rewards, template.premium_rewards })
        {
            var shipped = track.ToList();
            for (var i = shipped.Count; i < Steps; i++)
            {
                var source = rewards[shipped[i % shipped.Count]];
                var id = source.id[..source.id.LastIndexOf('_')] + "_" + (i + 1);
                rewards[id] = new RotatingEventRewardGameStaticModel { id = id, category = source.category, type = source.type, amount = source.amount, internal_id = source.internal_id };
                track.Add(id);
            }
        }
        for (var i = template.progress_goals.Count; i < Steps; i++)
            template.progress_goals.Add(template.progress_goals[^1] + 500);
    }
}
