/*
 * Checks two promises of SaveDocumentCopier.TryCopy: the copy serializes to the same JSON as its
 * source and keeps that text while the source changes, and a graph that is not plain data is
 * refused with a reason that names the type or the loop. Filled builds the accepted sample from
 * the nested types, and Json builds the serializer whose text is the measure of equality.
 * NotPlainData supplies the refused graphs to the theory, each paired with a fragment its reason
 * must contain.
 */
using Duskwold.Framework.Json;
using Duskwold.Server.Save;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Save;

public class SaveDocumentCopierTests
{
    public class Record
    {
        public string id = "";
        public int level;
        public int[] workers = [];
        public Record? child;
    }

    public sealed class Tower : Record
    {
        public List<string> guards = [];
    }

    /// <summary>
    /// The data sits in a private field behind a private property of a base class, so a copier that
    /// looked only at the public members of Shapes would lose it. The list holds 7, then 8 from
    /// Filled, and the 9 added after the copy must not show up there.
    /// </summary>
    public class Base
    {
        private readonly List<int> _hidden = [7];

#pragma warning disable IDE0051 // only the copier reads it, through its attribute
        [JsonProperty] private List<int> Hidden => _hidden;
#pragma warning restore IDE0051

        public void AddHidden(int value) => _hidden.Add(value);
    }

    public sealed class Shapes : Base
    {
        public readonly List<Record> records = [];
        public Dictionary<string, Record> byId = new();
        public Dictionary<string, double> costs = new();
        /// <summary>
        /// Filled sets slot 0 only, so the array is copied with a null element, and the test fills
        /// slot 1 afterwards.
        /// </summary>
        public Record[] slots = new Record[2];
        public HashSet<string> seen = [];
        /// <summary>
        /// Declared as Record but filled with a Tower: the copy must follow the runtime type, or
        /// the "$type" tag and the guards would drop out of the text.
        /// </summary>
        public Record? polymorphic;
        public Record? none;
        public DateTime when = new(2026, 12, 27, 6, 0, 0, DateTimeKind.Utc);
        public System.Numerics.Vector2 point = new(1, 2);
        public List<int> Numbers { get; private set; } = [1, 2];
        [JsonExtensionData] public IDictionary<string, JToken> parts = new Dictionary<string, JToken>();
        [JsonIgnore] public List<string> ignored = ["not data"];
    }

    private static JsonSystem Json()
    {
        var binder = new JsonTypeBinder();
        binder.Register<Tower>("tower");
        return new JsonSystem(binder);
    }

    private static Shapes Filled()
    {
        var shapes = new Shapes();
        // This record is reached twice, through records[0] and byId["keep"]. That is sharing and
        // not a loop, so the copier has to accept it.
        var keep = new Record { id = "keep", level = 3, workers = [1, 2], child = new Record { id = "cellar" } };
        shapes.records.Add(keep);
        shapes.records.Add(new Tower { id = "north", guards = ["a", "b"] });
        shapes.byId["keep"] = keep;
        shapes.costs["wood"] = 12.5;
        shapes.slots[0] = new Record { id = "slot" };
        shapes.seen.Add("intro");
        shapes.polymorphic = new Tower { id = "west" };
        shapes.parts["castle"] = JObject.Parse("{\"rooms\":[{\"id\":\"hall\",\"tier\":2}]}");
        shapes.AddHidden(8);
        return shapes;
    }

    [Fact]
    public void The_copy_writes_the_same_text_and_keeps_it_while_every_part_of_the_original_changes()
    {
        var json = Json();
        var original = Filled();
        var before = json.SerializeObject(original);

        Assert.True(SaveDocumentCopier.TryCopy(original, out var copy, out var reason), reason);
        Assert.Equal(before, json.SerializeObject(copy));
        Assert.Contains("\"$type\":\"tower\"", before);

        // The changes go into nested arrays, lists and records as well as the top level; a shallow
        // copy would share the workers array and show 99 here.
        original.records[0].workers[0] = 99;
        original.records[0].child!.id = "changed";
        ((Tower)original.records[1]).guards.Add("c");
        original.records.Add(new Record { id = "new" });
        original.byId["keep"].level = 40;
        original.byId["other"] = new Record();
        original.costs["wood"] = 0;
        original.slots[1] = new Record { id = "filled" };
        original.seen.Add("later");
        original.polymorphic!.id = "moved";
        original.Numbers.Add(3);
        ((JArray)original.parts["castle"]["rooms"]!).Add(new JObject());
        original.parts["new"] = new JValue(1);
        original.AddHidden(9);

        Assert.Equal(before, json.SerializeObject(copy));
        // Proves that the changes do reach the text, without which the equality above would say
        // nothing.
        Assert.NotEqual(before, json.SerializeObject(original));
        // What the text never holds is shared, not copied.
        Assert.Same(original.ignored, copy.ignored);
    }

    public sealed class Looped
    {
        public Looped? next;
    }

    public sealed class WithCallback
    {
        public Action? changed;
    }

    public sealed class WithQueue
    {
        public Queue<string> queue = new();
    }

    /// <summary>
    /// A struct with a list inside: assigning it copies only the reference, so both sides would
    /// share the items. Vector2 in Shapes holds plain numbers and is accepted.
    /// </summary>
    public struct Holder
    {
        public List<int> items;
    }

    public sealed class WithHolder
    {
        public Holder holder = new() { items = [1] };
    }

    public sealed class WithAnything
    {
        /// <summary>
        /// The declared type tells nothing, so the refusal has to come from the value found at run
        /// time.
        /// </summary>
        public object? value;
    }

    public sealed class GameFailure(string message) : Exception(message);

    public static TheoryData<object, string> NotPlainData() => new()
    {
        { Loop(), "loop" },
        { new WithCallback { changed = () => { } }, "WithCallback" },
        { new WithQueue(), "Queue" },
        { new WithHolder(), "WithHolder" },
        { new WithAnything { value = new MemoryStream() }, "MemoryStream" },
        { new WithAnything { value = new LinkedList<int>() }, "LinkedList" },
        { new WithAnything { value = new GameFailure("a framework class's insides") }, "GameFailure" },
    };

    /// <summary>
    /// The loop closes at the second node (first, second, first), so comparing a node with its own
    /// next would not find it.
    /// </summary>
    private static Looped Loop()
    {
        var first = new Looped();
        first.next = new Looped { next = first };
        return first;
    }

    [Theory]
    [MemberData(nameof(NotPlainData))]
    public void What_is_not_plain_data_is_refused_with_the_reason(object document, string named)
    {
        Assert.False(SaveDocumentCopier.TryCopy<object>(document, out _, out var reason));
        Assert.Contains(named, reason);
    }
}
