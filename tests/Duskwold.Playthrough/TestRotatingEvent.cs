using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.TestSupport;

namespace Duskwold.Playthrough;

/// <summary>
/// A running weekly event with the shipped battles, for the battle playthroughs while the event module is not part
/// of the game: it counts the score it is given and can be made to end.
/// </summary>
public sealed class TestRotatingEvent() : RunningEventFake(["EVENT_BATTLE_01", "EVENT_BATTLE_02", "EVENT_BATTLE_03"]), IInstaller
{
    private int _score;

    public override int Score => _score;

    public int ScoreCalls { get; private set; }

    public override void AddScore(int amount)
    {
        _score += amount;
        ScoreCalls++;
    }

    public void InstallBindings(DiContainer container) => container.Bind<IRotatingEventsSystem>().FromInstance(this);
}
