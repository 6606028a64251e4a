using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.TestSupport;

/// <summary>
/// A running weekly event with the shipped battles (or the ones given), for the battle tests and benchmarks while the
/// event module is not part of the game: it keeps every score it is given and can be made to end.
/// </summary>
public sealed class TestRotatingEvent : IRotatingEventsSystem, IRotatingEventController, IRotatingEventModel, IRotatingEventStaticModel, IInstaller
{
    public const string TemplateId = "TEST_EVENT";

    public List<int> Scores { get; } = [];

    public int Score => Scores.Sum();

    public bool HasEvent => true;

    public IRotatingEventController? EventController => this;

    public IRotatingEventModel Model => this;

    public bool HasFinished { get; set; }

    public bool HasStarted => true;

    public IRotatingEventStaticModel StaticModel => this;

    public string Id => TemplateId;

    public string CityId => "CITY_50";

    public IReadOnlyList<string> Battles { get; init; } = ["EVENT_BATTLE_01", "EVENT_BATTLE_02", "EVENT_BATTLE_03"];

    public void AddScore(int amount) => Scores.Add(amount);

    public void InstallBindings(DiContainer container) => container.Bind<IRotatingEventsSystem>().FromInstance(this);
}
