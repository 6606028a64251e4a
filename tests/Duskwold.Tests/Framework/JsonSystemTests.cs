/*
 * Checks the text that JsonSystem writes and how it reads that text back into new or existing
 * objects. NewSystem builds one over a JsonTypeBinder that knows two tags, Square and Circle; the
 * binder acts as the allow-list for "$type" in both directions. Holder gathers the member kinds
 * that need special handling, Entry serves the populate tests, and Observed holds reactive
 * properties. Several tests write, inspect the text or its JObject tree, then read it back and
 * compare.
 */
using System.Numerics;
using Duskwold.Framework.Json;
using Duskwold.Rules;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Framework;

public sealed class JsonSystemTests
{
    public interface IShape
    {
        int Size { get; set; }
    }

    public class Square : IShape
    {
        public int Size { get; set; }
    }

    public sealed class Circle : IShape
    {
        public int Size { get; set; }

        public string? Colour { get; set; }
    }

    public enum Kind
    {
        Plain = 0,
        /// <summary>
        /// The gap in the values makes a written 3 provably the enumeration's value, since its
        /// position would be 1.
        /// </summary>
        Fancy = 3,
    }

    public sealed class Holder
    {
        public IShape? Shape;
        /// <summary>
        /// Declared as the concrete class, so a Square held here needs no type tag, unlike the same
        /// object behind IShape.
        /// </summary>
        public Square? Exact;
        public List<IShape> Shapes = new();
        public Dictionary<string, IShape> ByName = new();
        public Kind Kind;
        public string? Note;
        /// <summary>
        /// Given a value after 1970 because dates are written as seconds since then and earlier
        /// ones are refused; a default DateTime (year 1) would make a Holder impossible to write.
        /// </summary>
        public DateTime When = new(2026, 12, 26, 0, 0, 0, DateTimeKind.Utc);
        public Vector3 Position;
        public Vector2 Offset;
        public RuleArray? Values;
    }

    public sealed class Observed
    {
        public Duskwold.Server.Model.ReactiveProperty<int> level = new(3);
        public Duskwold.Server.Model.ReactiveProperty<string> name = new("old");
    }

    public sealed class Entry
    {
        public string? Text;
        public int Amount;
        public List<int> Items = new();
    }

    /// <summary>
    /// Builds a fresh binder for each call, so registrations made in one test cannot reach another.
    /// </summary>
    private static JsonSystem NewSystem()
    {
        var binder = new JsonTypeBinder();
        binder.Register<Square>("Square");
        binder.Register<Circle>("Circle");
        return new JsonSystem(binder);
    }

    [Fact]
    public void Type_names_are_written_only_where_the_runtime_type_differs_and_read_back()
    {
        var json = NewSystem();
        var holder = new Holder
        {
            Shape = new Circle { Size = 2, Colour = "red" },
            Exact = new Square { Size = 1 },
            Shapes = [new Square { Size = 3 }],
            ByName = { ["c"] = new Circle { Size = 4 } },
        };
        var text = json.SerializeObject(holder);
        var tree = JObject.Parse(text);
        Assert.Null(tree["$type"]);
        // The tag has to be the first property: by default Json.NET reads metadata such as "$type"
        // only at the start of an object.
        var first = (JProperty)tree["Shape"]!.First!;
        Assert.Equal(("$type", "Circle"), (first.Name, first.Value.ToString()));
        Assert.Null(tree["Exact"]!["$type"]);
        Assert.Equal("Square", tree["Shapes"]![0]!["$type"]!.ToString());
        Assert.Equal("Circle", tree["ByName"]!["c"]!["$type"]!.ToString());
        // The registered short tag is written in place of the .NET type name, so the test
        // namespace must not show up anywhere in the text.
        Assert.DoesNotContain("Duskwold.Tests", text);

        var back = json.DeserializeObject<Holder>(text)!;
        Assert.Equal("red", Assert.IsType<Circle>(back.Shape).Colour);
        Assert.IsType<Square>(Assert.Single(back.Shapes));
        Assert.Equal(4, Assert.IsType<Circle>(back.ByName["c"]).Size);
    }

    [Fact]
    public void Documents_are_compact_with_nulls_and_enumerations_as_numbers()
    {
        // 30 seconds after the start of 1970 is written as the bare number 30.
        var text = NewSystem().SerializeObject(new Holder { Kind = Kind.Fancy, When = new DateTime(1970, 1, 1, 0, 0, 30), Position = new Vector3(1, 2, 3), Offset = new Vector2(4, 5) });
        Assert.DoesNotContain("\n", text);
        Assert.Contains("\"Note\":null", text);
        Assert.Contains("\"Kind\":3", text);
        Assert.Contains("\"When\":30", text);
        Assert.Contains("\"Position\":{\"x\":1.0,\"y\":2.0,\"z\":3.0}", text);
        Assert.Contains("\"Offset\":{\"x\":4.0,\"y\":5.0}", text);
    }

    [Fact]
    public void Date_times_read_only_from_integers()
    {
        var json = NewSystem();
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 30), json.DeserializeObject<Holder>("{\"When\":30}")!.When);
        // Even a string of digits is refused: the token must be an integer, and the error names
        // the token type that was found.
        var error = Assert.Throws<JsonSerializationException>(() => json.DeserializeObject<Holder>("{\"When\":\"30\"}"));
        Assert.Contains("Unexpected token parsing date. Expected Integer, got String.", error.Message);
        Assert.Throws<JsonSerializationException>(() => json.SerializeObject(new Holder { When = new DateTime(1969, 12, 31) }));
    }

    [Fact]
    public void Vectors_and_rule_arrays_round_trip()
    {
        var json = NewSystem();
        // The values are a long, a string, a bool and a null. The number is given as 1L because
        // Json.NET reads integers as long, and an int 1 would not compare equal after the trip.
        var holder = new Holder { Position = new Vector3(1, 2, 3), Offset = new Vector2(-1, 0.5f), Values = new RuleArray([1L, "two", true, null]) };
        var back = json.DeserializeObject<Holder>(json.SerializeObject(holder))!;
        Assert.Equal(holder.Position, back.Position);
        Assert.Equal(holder.Offset, back.Offset);
        Assert.Equal([1L, "two", true, null], back.Values!);
    }

    [Fact]
    public void A_type_name_outside_the_allow_list_is_refused_and_the_rest_loads()
    {
        using var log = new LogCapture();
        // The first tag names a real framework type that was never registered. Only that member
        // ends up null, with an error logged; the members after it, including a tagged Square,
        // still load.
        var text = "{\"Shape\":{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"Size\":1},\"Note\":\"kept\",\"Shapes\":[{\"$type\":\"Square\",\"Size\":7}]}";
        var holder = NewSystem().DeserializeObject<Holder>(text)!;
        Assert.Null(holder.Shape);
        Assert.Equal("kept", holder.Note);
        Assert.Equal(7, Assert.IsType<Square>(Assert.Single(holder.Shapes)).Size);
        Assert.Contains(log.Errors, e => e.Contains("System.IO.FileInfo", StringComparison.Ordinal));
    }

    /// <summary>
    /// The empty binder has no tag for Square, and behind IShape one is required. Writing throws,
    /// since text without a tag could not be read back into the interface.
    /// </summary>
    [Fact]
    public void Writing_an_unregistered_subtype_fails_clearly() =>
        Assert.Contains("has no type tag", Assert.Throws<JsonSerializationException>(() =>
            new JsonSystem(new JsonTypeBinder()).SerializeObject(new Holder { Shape = new Square() })).Message);

    [Fact]
    public void Populate_keeps_unnamed_members_and_appends_to_lists()
    {
        var entry = new Entry { Text = "old", Amount = 5, Items = [1] };
        // Text is absent from the document and keeps "old", Amount is overwritten, and the list is
        // added to rather than replaced, so [1] and [2] give [1, 2].
        NewSystem().PopulateObject("{\"Amount\":6,\"Items\":[2]}", entry);
        Assert.Equal(("old", 6), (entry.Text, entry.Amount));
        Assert.Equal([1, 2], entry.Items);
    }

    [Fact]
    public void Populate_dictionary_keeps_entry_identity_and_old_values_under_nulls()
    {
        var kept = new Entry { Text = "old", Amount = 1 };
        var data = new Dictionary<string, Entry> { ["a"] = kept };
        var added = new Entry { Text = "new" };
        // For a key already present the values are copied into the object held there, so
        // references to it stay valid, and a null in the source leaves the old value. A new key
        // takes the given object itself.
        NewSystem().PopulateDictionary(data, new Dictionary<string, Entry> { ["a"] = new() { Text = null, Amount = 2 }, ["b"] = added });
        Assert.Same(kept, data["a"]);
        Assert.Equal(("old", 2), (kept.Text, kept.Amount));
        Assert.Same(added, data["b"]);
    }

    [Fact]
    public void Observables_are_their_plain_values_and_reading_sets_the_ones_held_telling_their_subscribers()
    {
        var json = NewSystem();
        var owner = new Observed();
        // Held on to so that the test can tell a property that was set from one that was replaced;
        // a replacement would leave the subscribers on the old object.
        var level = owner.level;
        var heard = new List<string>();
        using var levels = owner.level.Subscribe(value => heard.Add("level " + value));
        using var names = owner.name.Subscribe(value => heard.Add("name " + value));
        // Drops whatever subscribing itself reported, so that only notifications caused by the
        // populate are compared.
        heard.Clear();

        json.PopulateObject("{\"level\":5,\"name\":\"new\"}", owner);

        Assert.Same(level, owner.level);
        Assert.Equal(["level 5", "name new"], heard);
        Assert.Equal("{\"level\":5,\"name\":\"new\"}", json.SerializeObject(owner));
        Assert.Equal(7, json.DeserializeObject<Observed>("{\"level\":7}")!.level.Value);
    }

    [Fact]
    public void The_binder_refuses_conflicting_registrations()
    {
        var binder = new JsonTypeBinder();
        binder.Register<Square>("Square");
        // Repeating the same pair is accepted. A tag given to a second type, or a type given a
        // second tag, throws, which keeps the mapping one to one for reading and writing.
        binder.Register<Square>("Square");
        Assert.Throws<ArgumentException>(() => binder.Register<Circle>("Square"));
        Assert.Throws<ArgumentException>(() => binder.Register<Square>("Other"));
    }
}
