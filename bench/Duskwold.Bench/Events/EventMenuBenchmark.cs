using BenchmarkDotNet.Attributes;
using Duskwold.Bench.UI;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Events.Views;

namespace Duskwold.Bench.Events;

/// <summary>
/// Opening the event menu in the running game (headless, the first city taken to level 4 so the week's event is
/// open, its template grown to 20 steps on each track), its views made once already and its tweens run to their end
/// at once, then closing it. Target: the opening under 3 ms, beside the settings menu's floor.
/// </summary>
public class EventMenuBenchmark : MenuOpeningBenchmark
{
    public const int Steps = 20;

    private RotatingEventsMenuController _event = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartGame("event-menu");
        var container = Game.Container;
        container.Resolve<IDuskwoldCitySystem>().CurrentNormalCity!.Model.level = 4;
        GrowTheTemplate(container.Resolve<DuskwoldGameStaticModel>());
        var events = container.Resolve<IRotatingEventsSystem>();
        events.Dispose();
        events.Initialize();
        _event = Ui.GetMenuController<RotatingEventsMenuController>()!;
        WarmUp(OpenAndCloseTheEvent);
        _event.ShowMenu().Complete(withCallbacks: true);
        var rows = ((RotatingEventsMenu)_event.View).RewardsBoardWidget?.Rows.Count;
        _event.HideMenu().Complete(withCallbacks: true);
        if (rows != Steps)
            throw new InvalidOperationException($"the event menu showed {rows} steps, not {Steps}");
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
