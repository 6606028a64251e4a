using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Playthrough;

/// <summary>
/// A running weekly event with the shipped battles, for the battle playthroughs while the event module is not part
/// of the game: it counts the score it is given and can be made to end.
/// </summary>
public sealed class TestRotatingEvent : IRotatingEventsSystem, IRotatingEventController, IRotatingEventModel, IRotatingEventStaticModel, IInstaller
{
    public const string TemplateId = "TEST_EVENT";

    public int Score { get; private set; }

    public int ScoreCalls { get; private set; }

    public bool HasEvent => true;

    public IRotatingEventController? EventController => this;

    public IRotatingEventModel Model => this;

    public bool HasFinished { get; set; }

    public bool HasStarted => true;

    public IRotatingEventStaticModel StaticModel => this;

    public string Id => TemplateId;

    public string CityId => "CITY_50";

    public IReadOnlyList<string> Battles { get; init; } = ["EVENT_BATTLE_01", "EVENT_BATTLE_02", "EVENT_BATTLE_03"];

    public void AddScore(int amount)
    {
        Score += amount;
        ScoreCalls++;
    }

    public void InstallBindings(DiContainer container) => container.Bind<IRotatingEventsSystem>().FromInstance(this);
}
