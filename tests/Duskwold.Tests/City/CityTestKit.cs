using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;

namespace Duskwold.Tests.City;

/// <summary>A container with a log that keeps its lines and a seeded random source, for the city features' tests.</summary>
public sealed class CityTestKit
{
    public CityTestKit(int seed = 7)
    {
        Log.MessageLogged += e => Lines.Add(e.Message);
        Container = new DiContainer(log: Log);
        Container.BindInstance(Log);
        Container.Bind<IRandom>().FromInstance(new SeededRandom(seed));
    }

    public Log Log { get; } = new();

    public List<string> Lines { get; } = [];

    public DiContainer Container { get; }

    public T Make<T>() => Container.Instantiate<T>();
}
