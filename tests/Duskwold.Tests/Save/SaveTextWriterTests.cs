/*
 * Compares the text of the compiled save writers with that of the JSON system, which is the
 * reference, and checks that the writers refuse what they cannot match. The nested types are
 * sample documents: Shapes gathers the supported members, and the small With classes each hold one
 * that must be refused. Serializer gives both texts as UTF-8 bytes for the same document. The
 * later tests follow a document through DocumentSaveContent, the encoder and SaveController, where
 * a refusal falls back to the JSON system. Writers have to be prepared for a type before they
 * write it.
 */
using System.Numerics;
using System.Text;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Json;
using Duskwold.Rules;
using Duskwold.Server.Save;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Save;

/// <summary>The save's compiled writers must make the JSON system's text byte for byte, or refuse the document.</summary>
public class SaveTextWriterTests
{
    /// <summary>
    /// The enums cover a negative value, a byte as underlying type, and a value above
    /// long.MaxValue, which a writer that converts through a signed long would get wrong.
    /// </summary>
    public enum Mood { Calm = 1, Wild = -3 }

    public enum Small : byte { Low = 1, High = 200 }

    public enum Huge : ulong { Top = ulong.MaxValue }

    /// <summary>
    /// Contains itself as a child, so the writer for this type has to refer to itself, and an
    /// object that is its own child gives a loop.
    /// </summary>
    public class Record
    {
        public string? id = "";
        public int level;
        public int[]? workers = [];
        public Record? child;
    }

    /// <summary>
    /// Tower and Keep are stored in members declared as Record. One test registers Tower with the
    /// binder, but Keep is never registered, so it shows an unnamed subtype.
    /// </summary>
    public sealed class Tower : Record
    {
        public List<string> guards = [];
    }

    public sealed class Keep : Record;

    public class Base
    {
        public int inherited = 4;
#pragma warning disable IDE0052 // only the writer reads it, through its attribute
        /// <summary>
        /// The attribute brings a private member into the text. It is declared on the base class,
        /// where a look at the derived type's members alone would miss it.
        /// </summary>
        [JsonProperty] private List<int> _hidden = [7];
#pragma warning restore IDE0052
        private int _notWritten = 5;

        public int NotWritten => _notWritten;
    }

    public sealed class Shapes : Base
    {
        public static int shared = 3;
        public string? text;
        public char letter = 'x';
        public bool flag = true;
        public sbyte tiny = -8;
        public short shortValue = short.MinValue;
        public long longValue = long.MinValue;
        public ulong biggest = ulong.MaxValue;
        public uint unsignedValue = uint.MaxValue;
        public double number;
        public float single;
        public Mood mood = Mood.Wild;
        /// <summary>
        /// 77 has no name in Mood, so the writer cannot rely on a table of the declared values.
        /// </summary>
        public Mood undefinedMood = (Mood)77;
        public Small small = Small.High;
        public Huge huge = Huge.Top;
        public int? maybe;
        public Mood? maybeMood = Mood.Calm;
        public double? maybeNumber;
        public List<Record> records = [];
        public List<List<int>> grid = [[1, 2], [], [3]];
        public Record?[] slots = new Record?[2];
        public HashSet<string> seen = ["b", "a"];
        public Dictionary<string, Record?> byId = new();
        /// <summary>
        /// JSON keys are strings, so numeric keys have to be written in quotes, including the
        /// negative one.
        /// </summary>
        public Dictionary<int, string?> byNumber = new() { [-5] = "minus", [12] = null };
        public Dictionary<long, List<double>> series = new() { [long.MaxValue] = [0.5, 2] };
        public Record? none;
        /// <summary>
        /// The name itself contains quotes and so has to be escaped like a value.
        /// </summary>
        [JsonProperty("renamed \"name\"")] public int original = 9;
        /// <summary>
        /// Members without an Order count as -1 in Newtonsoft.Json, so -5 moves this one ahead of
        /// them although it is declared late.
        /// </summary>
        [JsonProperty(Order = -5)] public string first = "first";
        [JsonIgnore] public List<string> ignored = ["not data"];
        public List<int> Numbers { get; private set; } = [1, 2];
        public string Computed => "made " + inherited;
        public JObject? data = JObject.Parse("{\"a\":[1,2.5,\"x\\u2028\"],\"b\":{\"c\":null,\"d\":true}}");
        public JToken? nothing;
        /// <summary>
        /// Extension data puts its entries directly among the members of the object, without a
        /// "parts" object around them.
        /// </summary>
        [JsonExtensionData] public IDictionary<string, JToken> parts = new Dictionary<string, JToken>();
    }

    public sealed class Document : GamePersistentModelBase
    {
        public int version = 9;
        public Shapes shapes = new();
    }

    /// <summary>
    /// Besides the escapes and all of ASCII, these hold characters near U+2028 and U+2029 and
    /// surrogates without their partner. In one text U+2028 stands between the two halves of a
    /// pair, so they must not be joined.
    /// </summary>
    private static readonly string[] Texts =
    [
        "", "plain", "quote \" and backslash \\ and slash /", "tab\tline\nreturn\rfeed\fback\b",
        new(Enumerable.Range(0, 128).Select(c => (char)c).ToArray()), "é中 and a pair 😀", "\u007f\u0080\u0085\u00a0\u2027\u2028\u2029\u202a\ufeff\uffff",
        "lone \ud800 high", "lone \udc00 low", "\ud83d", "\ud83d\u2028\ude00", "<html>&'</html>",
    ];

    /// <summary>
    /// Covers negative zero, whole numbers on both sides of the switch to exponents, the extremes
    /// of double, and the values for which JSON has no number.
    /// </summary>
    private static readonly double[] Numbers =
    [
        0, -0.0, 1, -1, 0.1, 1.0 / 3, 1e15, 1e16, 1e20, 1.5e-7, 123456789.125, double.MaxValue, double.MinValue,
        double.Epsilon, double.NaN, double.PositiveInfinity, double.NegativeInfinity,
    ];

    private sealed class Serializer<TDocument> : IDisposable where TDocument : GamePersistentModelBase, new()
    {
        private readonly DiContainer _container;

        public Serializer(JsonSystem json)
        {
            Json = json;
            var log = new Log();
            _container = new DiContainer(log: log);
            _container.BindInstance(log);
            _container.Bind<IJsonSystem>().FromInstance(json);
            _container.Bind<GameSaveSerializerService<TDocument>>().AsSingle();
            Service = _container.Resolve<GameSaveSerializerService<TDocument>>();
        }

        public JsonSystem Json { get; }

        public GameSaveSerializerService<TDocument> Service { get; }

        /// <summary>The compiled writers' text of the document, or null when they refuse it.</summary>
        public byte[]? Compiled(TDocument document)
        {
            // The writer is prepared first, so a null from WriteNow is a refusal of this document
            // and not a writer that is still missing. The bytes are copied out before the text is
            // disposed.
            Service.PrepareWriter().Wait();
            using var text = Service.WriteNow(document);
            return text?.Span.ToArray();
        }

        /// <summary>The JSON system's text as the file holds it: UTF-8, a lone surrogate as U+FFFD.</summary>
        public byte[] Expected(TDocument document) => Encoding.UTF8.GetBytes(Json.SerializeObject(document));

        public void Dispose() => _container.Dispose();
    }

    private static Document Filled()
    {
        var document = new Document { timestamp = 1800000000 };
        var shapes = document.shapes;
        // Joining the texts also puts the lone halves of neighbouring entries into one long
        // string, beside the same texts used singly as keys below.
        shapes.text = string.Concat(Texts);
        shapes.records.Add(new Record { id = "keep", level = 3, workers = [1, 2], child = new Record { id = null, workers = null } });
        shapes.records.Add(new Record());
        shapes.slots[1] = new Record { id = "slot" };
        // Texts of even length get null and the others a record: "" gives null, "plain" gives a
        // record of level 5. Both kinds of value thus appear under awkward keys.
        foreach (var text in Texts)
            shapes.byId[text] = text.Length % 2 == 0 ? null : new Record { id = text, level = text.Length };
        shapes.parts["buildings"] = new JArray(new JObject { ["id"] = "mill \"1\"", ["level"] = 3, ["rate"] = 0.1, ["whole"] = 2.0 });
        // A date inside a JSON token is allowed, whereas a DateTime member of a class is refused
        // further down.
        shapes.parts["built"] = new JValue(new DateTime(2026, 12, 27, 6, 0, 0, DateTimeKind.Utc));
        shapes.parts["none"] = JValue.CreateNull();
        shapes.parts["text \n"] = "é\ud800";
        // a part whose JSON was made already (a city's record parts), copied as it is
        shapes.parts["raw"] = new JRaw("{\"id\":\"mill \\\"2\\\"\",\"rate\":0.5,\"note\":\"é\"}");
        // The raw JSON of this part is made by JsonBytes.Of and not given as a string, so the
        // writer meets both forms of ready-made JSON.
        shapes.parts["bytes"] = new JRaw(JsonBytes.Of("{\"id\":\"mill \\\"3\\\"\",\"note\":\"é\ud83d\ude00\"}"));
        return document;
    }

    [Fact]
    public void A_document_of_every_supported_shape_is_written_as_the_json_system_writes_it()
    {
        // The binder names no types, so no value in this document gets a type tag.
        using var serializer = new Serializer<Document>(new JsonSystem(new JsonTypeBinder()));
        var document = Filled();

        Assert.Equal(serializer.Expected(document), serializer.Compiled(document));
    }

    [Fact]
    public void Every_text_and_number_is_written_as_the_json_system_writes_it()
    {
        using var serializer = new Serializer<Document>(new JsonSystem(new JsonTypeBinder()));
        var document = new Document();
        foreach (var text in Texts)
        {
            document.shapes.text = text;
            // The last character of the text also tests the single letter, which includes lone
            // surrogates. The empty text has none, so it gives the zero character.
            document.shapes.letter = text.Length > 0 ? text[^1] : '\0';
            Assert.Equal(serializer.Expected(document), serializer.Compiled(document));
        }
        foreach (var number in Numbers)
        {
            document.shapes.number = number;
            // The cast adds cases of its own: double.MaxValue becomes infinity and double.Epsilon
            // becomes zero.
            document.shapes.single = (float)number;
            document.shapes.maybeNumber = number;
            Assert.Equal(serializer.Expected(document), serializer.Compiled(document));
        }
    }

    public sealed class WithVector
    {
        public Vector2 point = new(1, 2);
    }

    /// <summary>
    /// The JSON system brings a converter for this member's type, and the writers cannot know what
    /// text a converter makes.
    /// </summary>
    public sealed class WithRuleArray
    {
        public RuleArray? values;
    }

    /// <summary>
    /// Holds a plain int, yet the declared type says nothing about what may stand there at the next
    /// save.
    /// </summary>
    public sealed class WithObject
    {
        public object? anything = 3;
    }

    /// <summary>
    /// The setting drops the member when its value is 0, so the members present depend on the
    /// values.
    /// </summary>
    public sealed class WithDefaults
    {
        [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)] public int skipped;
    }

    /// <summary>
    /// Newtonsoft.Json finds the condition by name, "ShouldSerialize" followed by the member's
    /// exact name, hence the lower-case h.
    /// </summary>
    public sealed class WithCondition
    {
        public int hidden;

        public bool ShouldSerializehidden() => hidden > 0;
    }

    public sealed class WithDate
    {
        public DateTime when = new(2026, 12, 27, 6, 0, 0, DateTimeKind.Utc);
    }

    public sealed class WithInterface
    {
        public IList<int> numbers = [1];
    }

    /// <summary>
    /// The member of this type is null in the test, so the refusal comes from the declared type and
    /// not from a value.
    /// </summary>
    public abstract class Shape;

    public sealed class WithAbstract
    {
        public Shape? shape;
    }

    /// <summary>A converter, a member of no fixed type, a default value left out, a condition, a framework type.</summary>
    [Theory]
    [InlineData(typeof(WithVector), "Vector2")]
    [InlineData(typeof(WithRuleArray), "converter")]
    [InlineData(typeof(WithObject), "System.Object")]
    [InlineData(typeof(WithDefaults), "\"skipped\"")]
    [InlineData(typeof(WithCondition), "\"hidden\"")]
    [InlineData(typeof(WithDate), "DateTime")]
    [InlineData(typeof(WithInterface), "IList")]
    [InlineData(typeof(WithAbstract), "Shape")]
    public void A_type_whose_text_the_writers_cannot_make_exactly_is_refused(Type type, string named)
    {
        var writer = new SaveTextWriter(new JsonSystem(new JsonTypeBinder()).Converters);

        // The reason has to name the culprit, because it is all a maintainer gets to find the
        // member that turned the writers off. TryWrite then gives null and not a partial text.
        Assert.False(writer.Prepare(type, out var reason));
        Assert.Contains(named, reason);
        Assert.Null(writer.TryWrite(Activator.CreateInstance(type)!, out _));
    }

    public sealed class WithMaybe
    {
        public int? maybe;
    }

    private sealed class MaybeConverter : JsonConverter
    {
        /// <summary>
        /// Claims int? and not int. A boxed int? is a plain int at run time, so a check of the
        /// value's own type would miss this converter.
        /// </summary>
        public override bool CanConvert(Type objectType) => objectType == typeof(int?);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteValue("maybe");

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) => null;
    }

    [Fact]
    public void A_converter_of_a_declared_nullable_type_is_the_json_systems_to_write()
    {
        var converters = new JsonConverter[] { new MaybeConverter() };
        var settings = new JsonSerializerSettings { Converters = converters };

        // Shows first that Newtonsoft.Json does use the converter for the declared type, writing
        // "maybe" for the value 1. Leaving it out would change the text.
        Assert.Equal("{\"maybe\":\"maybe\"}", JsonConvert.SerializeObject(new WithMaybe { maybe = 1 }, settings));
        Assert.False(new SaveTextWriter(converters).Prepare(typeof(WithMaybe), out var reason));
        Assert.Contains("converter", reason);
    }

    [Fact]
    public void A_value_of_a_type_the_binder_names_is_written_with_its_tag_and_one_it_does_not_and_a_loop_are_left_to_the_json_system()
    {
        var binder = new JsonTypeBinder();
        binder.Register<Tower>("tower");
        using var serializer = new Serializer<Document>(new JsonSystem(binder));
        var document = new Document();
        // The document can be written before any subtype is added, so a later null is due to the
        // value put in.
        Assert.NotNull(serializer.Compiled(document));

        // tagged values among the records, in a member, and in a dictionary: each its tag first, then its own members
        document.shapes.records.Add(new Tower { guards = ["north"], child = new Tower() });
        document.shapes.slots[1] = new Tower { id = "gate" };
        document.shapes.byId["watch"] = new Tower { level = 2 };
        var compiled = serializer.Compiled(document);
        Assert.Equal(serializer.Expected(document), compiled);
        Assert.Contains("{\"$type\":\"tower\",", Encoding.UTF8.GetString(compiled!));

        // a type the binder does not name is refused here, as the JSON system refuses it
        document.shapes.records.Add(new Keep());
        Assert.Null(serializer.Compiled(document));
        Assert.Throws<JsonSerializationException>(() => serializer.Json.SerializeObject(document));
        // The refused value is taken out again, so the next refusal can only come from the loop.
        document.shapes.records.RemoveAt(document.shapes.records.Count - 1);

        var loop = new Record();
        loop.child = loop;
        document.shapes.records[0] = loop;
        Assert.Null(serializer.Compiled(document));
        // The content falls back to the JSON system after the refusal, and that one reports the
        // loop as an error instead of writing a cut text.
        Assert.Throws<JsonSerializationException>(() => new DocumentSaveContent<Document>(serializer.Service, document).Text());
    }

    [Fact]
    public async Task A_save_in_a_frame_writes_the_text_of_the_game_as_it_was_at_its_call_to_the_file_and_the_server_copy()
    {
        using var serializer = new Serializer<Document>(new JsonSystem(new JsonTypeBinder()));
        // Null means that there is no reason for a refusal, so the save below uses the compiled
        // writers and not the fallback.
        Assert.Null(await serializer.Service.PrepareWriter());
        var folder = Path.Combine(Path.GetTempPath(), "duskwold-compiled-save-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "Save", "LocalSave.json");
        var settings = new SaveSettings();
        var encoder = new AESDataEncoder(settings.encodeKey, settings.encodeSalt);
        var remote = new FakeRemoteSaveService();
        var reports = new SaveReports();
        using var engine = new EngineLoop();
        var controller = new SaveController(encoder, reports, remote, reports, 0, new PreferenceStore(new DataFolder(folder), engine.Log), engine.Log);
        var document = Filled();
        // The expected text is taken before the save, as the document is changed right after it.
        var expected = serializer.Json.SerializeObject(document);
        var previous = SynchronizationContext.Current;
        // The save is called under the engine's main-thread context, as in a running game, and the
        // frames below give work posted there its turn.
        SynchronizationContext.SetSynchronizationContext(engine.MainThread);
        try
        {
            controller.Save(new DocumentSaveContent<Document>(serializer.Service, document), file, "data", eServerCopy.Now);
            // Changed while the write may still be under way. If the text were made later than the
            // call, these changes would show up in the file.
            document.shapes.records.Clear();
            document.shapes.text = "changed after the save";
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Frames run until the first report comes. The 30 seconds only keep a lost report from
            // hanging the test run.
            while (reports.Calls.Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(30))
            {
                engine.RunFrame();
                Thread.Sleep(1);
            }
        }
        finally
        {
            // The test's own context comes back before Flush, even if a frame throws, since no
            // more frames run after this point.
            SynchronizationContext.SetSynchronizationContext(previous);
            controller.Flush();
        }

        Assert.Equal(["saved"], reports.Calls);
        Assert.Equal(encoder.EncodeData(expected), File.ReadAllBytes(file));
        // The document contains lone surrogates, which UTF-8 replaces with U+FFFD. The expected
        // text takes the same trip through bytes before it is compared.
        Assert.Equal(Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(expected)), Assert.Single(remote.Uploads));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The type itself is supported, so the failure appears only when the member is read during
    /// writing.
    /// </summary>
    public sealed class Failing : GamePersistentModelBase
    {
        public string Value => throw new InvalidOperationException("cannot be read");
    }

    [Fact]
    public void A_member_that_throws_when_read_gives_the_json_systems_error()
    {
        using var serializer = new Serializer<Failing>(new JsonSystem(new JsonTypeBinder()));

        Assert.Null(serializer.Compiled(new Failing()));
        // The fallback makes the error, so the caller sees the usual exception of Newtonsoft.Json
        // with the getter's own exception inside it.
        var error = Assert.Throws<JsonSerializationException>(() => new DocumentSaveContent<Failing>(serializer.Service, new Failing()).Text());
        Assert.IsType<InvalidOperationException>(error.InnerException);
    }

    [Fact]
    public async Task The_file_of_a_save_is_the_file_of_the_json_systems_text_byte_for_byte()
    {
        using var serializer = new Serializer<Document>(new JsonSystem(new JsonTypeBinder()));
        var settings = new SaveSettings();
        var encoder = new AESDataEncoder(settings.encodeKey, settings.encodeSalt);
        var document = Filled();
        Assert.Null(await serializer.Service.PrepareWriter());

        // Goes the way of a save by hand: detach the content, take its UTF-8 text, encode those
        // bytes. Both results are disposable, so they are compared while still in scope.
        using var text = new DocumentSaveContent<Document>(serializer.Service, document).Detach().Text();
        using var file = encoder.EncodeUtf8(text.Span);

        Assert.Equal(serializer.Expected(document), text.Span.ToArray());
        // The path over bytes has to give the same file as the path over a string, lone surrogates
        // included, so that files from either path are interchangeable.
        Assert.Equal(encoder.EncodeData(serializer.Json.SerializeObject(document)), file.Span.ToArray());
    }
}
