using Duskwold.Engine.Injection;

namespace Duskwold.TestSupport;

/// <summary>
/// A running weekly event with the shipped battles (or the ones given), for the battle tests and benchmarks that need
/// an event without the event module: it keeps every score it is given and can be made to end.
/// </summary>
public sealed class TestRotatingEvent(IReadOnlyList<string>? battles = null)
    : RunningEventFake(battles ?? ["EVENT_BATTLE_01", "EVENT_BATTLE_02", "EVENT_BATTLE_03"]), IInstaller
{
    public List<int> Scores { get; } = [];

    public override int Score => Scores.Sum();

    public override void AddScore(int amount) => Scores.Add(amount);

    public void InstallBindings(DiContainer container) => container.Bind<Duskwold.Modules.RotatingEvents.Domain.IRotatingEventsSystem>().FromInstance(this);
}
