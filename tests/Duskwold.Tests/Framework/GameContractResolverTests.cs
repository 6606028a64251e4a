using Duskwold.Framework.Json;
using Newtonsoft.Json;

namespace Duskwold.Tests.Framework;

/// <summary>The game's serializer reads and writes fields by reflection and makes objects by the runtime's activator:
/// what it reads and writes must be what the serializer's own contracts read and write.</summary>
public sealed class GameContractResolverTests
{
    public sealed class Row<TMarker>
    {
        public string? id;
        public int level;
        public long since;
        public double share;
        public bool premium;
        public DateTime when;
        public List<string> tags = [];
        public Dictionary<string, int> amounts = [];
        public int Count { get; set; }
    }

    public sealed class Kept
    {
        [JsonProperty] private int _secret = -1;
        [JsonProperty] public readonly string Fixed = "made";
        public Row<Kept>? Inner;

        [JsonConstructor]
        private Kept()
        {
        }

        [JsonIgnore] public int Secret => _secret;
    }

    /// <summary>Made by its private constructor where the settings allow one.</summary>
    public sealed class Hidden
    {
        public int value = -1;

        private Hidden()
        {
        }
    }

    private sealed class FirstFieldRead;

    private sealed class FirstPlainRead;

    public static TheoryData<Type, string> Documents => new()
    {
        { typeof(Row<Kept>), "{\"id\":\"a\",\"level\":3,\"since\":5,\"share\":0.5,\"premium\":true,\"when\":\"2026-12-30T06:00:00Z\",\"tags\":[\"t\",\"u\"],\"amounts\":{\"gold\":2},\"Count\":4}" },
        { typeof(Row<Kept>), "{\"id\":null,\"tags\":[],\"amounts\":{}}" },
        { typeof(Kept), "{\"_secret\":7,\"Fixed\":\"read\",\"Inner\":{\"level\":1,\"amounts\":{\"a\":1,\"b\":2}}}" },
        { typeof(Dictionary<string, Row<Kept>>), "{\"x\":{\"level\":9},\"y\":null}" },
        { typeof(List<Kept>), "[{\"_secret\":1},{\"Fixed\":\"other\"}]" },
        { typeof(Hidden), "{\"value\":3}" },
        { typeof(Dictionary<string, Hidden>), "{\"h\":{}}" },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_document_reads_and_writes_as_the_serializers_own_contracts_read_and_write_it(Type type, string document)
    {
        var plain = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None, ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor };
        var game = new JsonSerializerSettings
        {
            DateParseHandling = DateParseHandling.None,
            ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
            ContractResolver = GameContractResolver.Instance,
        };

        var expected = JsonConvert.SerializeObject(JsonConvert.DeserializeObject(document, type, plain), plain);
        var read = JsonConvert.DeserializeObject(document, type, game);

        Assert.IsType(type, read);
        Assert.Equal(expected, JsonConvert.SerializeObject(read, game));
        Assert.Equal(expected, JsonConvert.SerializeObject(read, plain));
    }

    [Fact]
    public void A_private_constructor_and_a_private_field_are_used_as_the_serializer_uses_them()
    {
        var kept = new JsonSystem(new JsonTypeBinder()).DeserializeObject<Kept>("{\"_secret\":7,\"Inner\":{\"Count\":2}}")!;

        Assert.Equal((7, "made", 2), (kept.Secret, kept.Fixed, kept.Inner!.Count));
    }

    /// <summary>The serializer's own contracts compile a getter and a setter for each member and a maker for each type at
    /// their first use; the game's compile none for its fields and makers (a thousand-odd compilations in the start).</summary>
    [Fact]
    public void A_first_read_of_a_type_compiles_nothing_for_its_fields()
    {
        const string document = "{\"id\":\"a\",\"level\":3,\"since\":5,\"share\":0.5,\"premium\":true,\"tags\":[\"t\"],\"amounts\":{\"g\":1}}";
        // What any first read of the row's shape compiles once (the generic row's own code) is compiled here.
        JsonConvert.DeserializeObject<Row<Kept>>(document, new JsonSerializerSettings { ContractResolver = GameContractResolver.Instance });

        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        JsonConvert.DeserializeObject<Row<FirstPlainRead>>(document);
        var plain = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var read = new JsonSystem(new JsonTypeBinder()).DeserializeObject<Row<FirstFieldRead>>(document)!;
        var game = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(("a", 3, 1), (read.id, read.level, read.amounts["g"]));
        Assert.True(plain >= 8, $"the serializer's own contracts compiled {plain} methods for the first read");
        Assert.True(game * 4 < plain, $"the game's contracts compiled {game} methods for the first read, the serializer's own {plain}");
    }
}
