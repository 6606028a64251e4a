using BenchmarkDotNet.Attributes;
using Duskwold.Framework.Json;
using Duskwold.Server.Model;

namespace Duskwold.Bench.Configuration;

/// <summary>
/// Reading the whole shipped game-data bundle into the typed configuration tables, as the login does with the
/// built-in copy: the bundle's text is poured into the "gameData" member of a reply. Target: under 50 ms.
/// </summary>
[MemoryDiagnoser]
public class BundleParsingBenchmarks
{
    public sealed class Reply
    {
        public DuskwoldGameStaticModel gameData = new();
    }

    private JsonSystem _json = null!;
    private string _bundle = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _json = new JsonSystem(new JsonTypeBinder());
        _bundle = new EmbeddedBundleSource().Read("duskwold_gamedata")
                  ?? throw new InvalidOperationException("the client build carries no built-in bundle");
    }

    [Benchmark]
    public int ParseWholeBundle()
    {
        var reply = new Reply();
        _json.PopulateObject(_bundle, reply);
        return reply.gameData.buildingTiers!.Count;
    }
}
