using System.Globalization;
using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Services;
using Duskwold.Modules.LocalQuests.UseCases;

namespace Duskwold.Bench.Quests;

/// <summary>
/// A statistic report through the quests' entry in the running game (headless, the first city), with three active
/// groups showing 40 quests in all: a chain group of 20 steps shown, a daily and a weekly draw of 10 each, every
/// quest on a statistic of its own. Targets: a report re-reads every shown quest in under 50 µs with 0 B. The floor
/// is the least that work can be: reading the 40 statistics once.
/// </summary>
[MemoryDiagnoser]
public class QuestsRefreshBenchmark
{
    public const int Chains = 20;
    public const int Drawn = 10;

    private PlayingGame? _game;
    private ILocalQuestsSystem _quests = null!;
    private IUpdateQuestsUseCases _entry = null!;
    private IQuestStatistics _statistics = null!;
    private string[] _parameters = [];
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("quests", seed: 4);
        // the module made anew over the game's services, with the bench's groups in place of the content's
        var container = new DiContainer(_game.Container, "bench quests");
        container.BindInstance<ILocalQuestsRepository>(new Groups());
        container.Bind<ILocalQuestsSystem>().To<LocalQuestsSystem>().AsSingle();
        container.Bind<ILocalQuestsControllerFactory>().To<LocalQuestsControllerFactory>().AsSingle();
        container.Bind<ILocalQuestsEventsListener>().To<LocalQuestsEventsEmitter>().AsSingle();
        container.Bind<UpdateQuestsUseCases>().AsSingle();
        _quests = container.Resolve<ILocalQuestsSystem>();
        _entry = container.Resolve<UpdateQuestsUseCases>();
        _statistics = container.Resolve<IQuestStatistics>();
        _quests.Initialize();
        _quests.RefreshQuestGroups();
        _parameters = [.. _quests.ActiveQuestGroups.SelectMany(g => g.ActiveQuests).Select(q => q.Model.StaticModel.Goal.Parameter)];
        if (_quests.ActiveQuestGroups.Count != 3 || _parameters.Length != Chains + 2 * Drawn)
            throw new InvalidOperationException($"{_quests.ActiveQuestGroups.Count} groups and {_parameters.Length} quests shown");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _quests.Dispose();
        _game?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public double ReadTheStatistics()
    {
        var sum = 0d;
        foreach (var parameter in _parameters)
            sum += _statistics.GetInt(parameter, eStatisticType.Global);
        return sum;
    }

    /// <summary>A statistic none of the shown quests measures: every shown quest is read again.</summary>
    [Benchmark]
    public void ReportAStatistic() => _entry.AddQuestStatisticIntValue("BENCH_ELSEWHERE", 1, eStatisticType.Global, true);

    /// <summary>A statistic a shown quest measures: that quest moves, and the open screens (the header and footer)
    /// hear of it.</summary>
    [Benchmark]
    public void ReportAShownStatistic() => _entry.SetQuestStatisticIntValue(_parameters[0], ++_value % 50, eStatisticType.Global, true);

    /// <summary>A chain group of <see cref="Chains"/> two-step chains and two timed groups of <see cref="Drawn"/> drawn
    /// from twice as many, every quest on a statistic of its own.</summary>
    private sealed class Groups : ILocalQuestsRepository
    {
        private readonly List<LocalQuestGroupStaticModel> _groups =
        [
            Group("BENCH_GLOBAL", eQuestGroupType.GLOBAL, 1, Chains, steps: 2),
            Group("BENCH_DAILY", eQuestGroupType.DAILY, Drawn, 2 * Drawn, steps: 1),
            Group("BENCH_WEEKLY", eQuestGroupType.WEEKLY, Drawn, 2 * Drawn, steps: 1),
        ];

        public IEnumerable<LocalQuestGroupStaticModel> LocalQuestGroups => _groups;

        private static LocalQuestGroupStaticModel Group(string id, eQuestGroupType type, int shown, int statistics, int steps)
        {
            var group = new LocalQuestGroupStaticModel { Id = id, Type = type, Enabled = true, ActiveQuestsAmount = shown };
            for (var s = 0; s < statistics; s++)
            {
                for (var step = 0; step < steps; step++)
                {
                    var parameter = string.Create(CultureInfo.InvariantCulture, $"{id}_{s:00}");
                    var goal = new LocalQuestGoalStaticModel { Context = eQuestContext.GLOBAL, Parameter = parameter, Value = 100 * (step + 1) };
                    var reward = new LocalQuestRewardStaticModel { Id = "gold", Amount = 10 };
                    group.AddQuest(new LocalQuestStaticModel([reward], group, goal) { Id = parameter + "_" + step, Type = parameter });
                }
            }
            return group;
        }
    }
}
