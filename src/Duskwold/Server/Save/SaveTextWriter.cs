using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Duskwold.Framework.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Duskwold.Server.Save;

/// <summary>
/// Writes a save document's JSON text straight into a pooled UTF-8 buffer through writers compiled once per type,
/// byte for byte the text the program's JSON system writes (compact, nulls written, enumerations as numbers, a type
/// name only where a value's type differs from its declared one). The members, their names and their order are the
/// JSON system's own (its contract resolver's); the writers only leave out its per-value look-ups and the text's
/// detours through a string. A value of a type other than its member declares is written, as the JSON system writes
/// it, with its "$type" tag first, when the type binder allows that type (its writer is compiled when first met).
/// What they cannot write exactly (a converter, a type name the binder does not give, a callback, a default value
/// left out, a framework type other than numbers, texts and the plain collections) makes the type unsupported, and
/// the caller goes the JSON system's way. Compiling takes a while for a large document, so it runs on a worker.
/// </summary>
public sealed class SaveTextWriter
{
    private static readonly MethodInfo ValueMethod = typeof(SaveJsonWriter).GetMethod(nameof(SaveJsonWriter.Value))!;
    private static readonly HashSet<Type> Signed = [typeof(sbyte), typeof(short), typeof(int), typeof(long)];
    private static readonly Type[] TokenTypes = [typeof(JObject), typeof(JArray), typeof(JValue), typeof(JRaw), typeof(JProperty), typeof(JConstructor)];
    private static readonly HashSet<Type> Unsigned = [typeof(byte), typeof(ushort), typeof(uint), typeof(ulong)];

    private static readonly ConditionalWeakTable<JsonSystem, SaveTextWriter> BySystem = new();

    private readonly IReadOnlyList<JsonConverter> _converters;
    private readonly JsonConverter[] _tokenConverters;

    /// <summary>Whether a converter writes a token itself, in place of the token's own writing.</summary>
    private readonly bool _tokensConverted;

    /// <summary>Whether a converter writes a text value, which the JSON system would ask to write a raw token's text.</summary>
    internal bool TextsConverted { get; }

    /// <summary>Whether a converter writes <see cref="JsonBytes"/>, which the JSON system would ask to write a raw token's bytes.</summary>
    internal bool JsonBytesConverted { get; }

    /// <summary>The JSON system's own resolver, so the contracts it has made are not made again here; no naming strategy,
    /// so dictionary keys and extension-data names are written as they are.</summary>
    private readonly IContractResolver _resolver = GameContractResolver.Instance;
    private readonly ConcurrentDictionary<Type, Slot> _slots = new();
    private readonly ConcurrentDictionary<Type, Slot> _tagged = new();
    private readonly JsonTypeBinder? _binder;
    private readonly Lock _compiling = new();

    /// <summary>The writers for a JSON system's configuration, shared by every save service on it, so that a new game
    /// scene does not compile them again.</summary>
    public static SaveTextWriter For(JsonSystem system) => BySystem.GetValue(system, static s => new SaveTextWriter(s.Converters, s.Binder));

    /// <param name="converters">The JSON system's converters: a type one of them writes is left to the JSON system.</param>
    /// <param name="binder">The JSON system's type binder: the types it names may stand where a base type is declared.</param>
    public SaveTextWriter(IReadOnlyList<JsonConverter> converters, JsonTypeBinder? binder = null)
    {
        _converters = converters;
        _binder = binder;
        _tokenConverters = converters.ToArray();
        _tokensConverted = TokenTypes.Any(token => converters.Any(c => c.CanConvert(token)));
        TextsConverted = converters.Any(c => c.CanConvert(typeof(string)));
        JsonBytesConverted = converters.Any(c => c.CanConvert(typeof(JsonBytes)));
    }

    /// <summary>A type's writer, filled in once compiled (a type may hold itself, so the slot comes first).</summary>
    public sealed class Slot(Type type)
    {
        public Type Type { get; } = type;

        public Action<SaveJsonWriter, object>? Plan { get; internal set; }
    }

    /// <summary>Compiles the writers of a document type and of everything it declares. False, with the reason, when
    /// its text cannot be made here.</summary>
    public bool Prepare(Type document, out string? reason)
    {
        try
        {
            lock (_compiling)
                SlotOf(document);
            reason = null;
            return true;
        }
        catch (Exception e)
        {
            // Anything the writers were not made for (a member reflection or the expressions refuse, too) leaves the
            // document to the JSON system rather than failing its saves.
            reason = e.Message;
            return false;
        }
    }

    /// <summary>The document's text, or null with the reason when a value in it cannot be written here (its type
    /// was not prepared, a member holds a value of another type than declared, or reading a member failed). Reads
    /// the document once, on the calling thread, into a buffer rented at <paramref name="capacity"/> bytes.</summary>
    public PooledBuffer? TryWrite(object document, out string? reason, int capacity = 1024)
    {
        if (!_slots.TryGetValue(document.GetType(), out var slot) || slot.Plan is null)
        {
            reason = "The writer of a " + document.GetType().FullName + " is not compiled.";
            return null;
        }
        var text = new PooledBuffer(capacity);
        try
        {
            new SaveJsonWriter(text, this).Value(document, slot);
            reason = null;
            return text;
        }
        catch (Exception e)
        {
            // Whatever stopped the writers (also a member that throws when read), the JSON system's way gives the
            // result it always gave, its error included.
            text.Dispose();
            reason = e.Message;
            return null;
        }
    }

    /// <summary>The writer of a value of <paramref name="type"/> where <paramref name="declared"/> is declared: its own
    /// members after its "$type" tag, compiled when first met; null when the binder names no tag for it.</summary>
    public Slot? TaggedSlotOf(Type type, Type declared)
    {
        if (_tagged.TryGetValue(type, out var known))
            return known;
        if (_binder is null || !_binder.IsAllowed(type) || !declared.IsAssignableFrom(type))
            return null;
        _binder.BindToName(type, out _, out var tag);
        lock (_compiling)
        {
            if (_tagged.TryGetValue(type, out known))
                return known;
            var contract = Contract(type);
            if (contract is not JsonObjectContract objectContract || !IsPlainData(type))
                throw Unsupported(type, "whose text the save's writer cannot make");
            var slot = new Slot(type) { Plan = ObjectPlan(type, objectContract, tag) };
            _tagged[type] = slot;
            return slot;
        }
    }

    private static NotSupportedException Unsupported(Type type, string why) =>
        new("The document holds a " + type.FullName + ", " + why + ".");

    private Slot SlotOf(Type type)
    {
        if (_slots.TryGetValue(type, out var known))
            return known;
        var slot = new Slot(type);
        _slots[type] = slot;
        try
        {
            slot.Plan = PlanOf(type);
            return slot;
        }
        catch
        {
            _slots.TryRemove(type, out _);
            throw;
        }
    }

    private JsonContract Contract(Type type)
    {
        var contract = _resolver.ResolveContract(type);
        if (contract.Converter != null || _converters.Any(c => c.CanConvert(type)))
            throw Unsupported(type, "which a converter writes");
        return contract;
    }

    private Action<SaveJsonWriter, object> PlanOf(Type type)
    {
        var contract = Contract(type);
        if (contract.OnSerializingCallbacks.Count > 0 || contract.OnSerializedCallbacks.Count > 0 || contract.IsReference != null)
            throw Unsupported(type, "whose writing has callbacks or references");
        if (contract is JsonContainerContract container && (container.ItemConverter != null || container.ItemTypeNameHandling != null
                || container.ItemIsReference != null || container.ItemReferenceLoopHandling != null))
            throw Unsupported(type, "whose items are written in a way of their own");
        switch (contract)
        {
            case JsonArrayContract when type.IsArray && type.GetArrayRank() == 1:
                return SequencePlan(type, type.GetElementType()!);
            case JsonArrayContract when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                return SequencePlan(type, type.GetGenericArguments()[0]);
            case JsonArrayContract when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>):
                return Generic(nameof(SetPlan), type.GetGenericArguments());
            case JsonDictionaryContract when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
                                                        && type.GetGenericArguments()[0] is var key
                                                        && (key == typeof(string) || key == typeof(int) || key == typeof(long)):
                Contract(key);
                return Generic(nameof(DictionaryPlan), type.GetGenericArguments());
            case JsonObjectContract objectContract when IsPlainData(type):
                return ObjectPlan(type, objectContract);
            default:
                throw Unsupported(type, "whose text the save's writer cannot make");
        }
    }

    /// <summary>A class of the game's own on bases of the game's own (a framework class's text is its converter's or its contract's business).</summary>
    private static bool IsPlainData(Type type)
    {
        if (!type.IsClass || type.IsAbstract || type == typeof(object) || typeof(IEnumerable).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type))
            return false;
        for (var current = type; current != null && current != typeof(object); current = current.BaseType)
        {
            if (current.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)
                                                || ns.StartsWith("Microsoft.", StringComparison.Ordinal) || ns.StartsWith("Newtonsoft.", StringComparison.Ordinal)))
                return false;
        }
        return true;
    }

    /// <summary><c>w.Raw("{\"a\":"); write(o.a); w.Raw(",\"b\":"); write(o.b); … w.Byte('}')</c>, over the properties the
    /// contract writes, in its order; a value named by its type opens with <c>"$type":tag</c>.</summary>
    private Action<SaveJsonWriter, object> ObjectPlan(Type type, JsonObjectContract contract, string? typeTag = null)
    {
        if (contract.ItemRequired != null || contract.ItemNullValueHandling != null || contract.CreatedType != type)
            throw Unsupported(type, "whose members are written in a way of their own");
        var writer = Expression.Parameter(typeof(SaveJsonWriter), "writer");
        var value = Expression.Parameter(typeof(object), "value");
        var typed = Expression.Variable(type, "typed");
        var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(value, type)) };
        var first = true;
        if (typeTag != null)
        {
            body.Add(Raw(writer, "{" + Name("$type") + ":" + Name(typeTag)));
            first = false;
        }
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Readable)
                continue;
            if (property.Converter != null || property.ShouldSerialize != null || property.GetIsSpecified != null
                || property.TypeNameHandling != null || property.ItemTypeNameHandling != null || property.ItemConverter != null
                || property.IsReference != null || property.ItemIsReference != null || property.ReferenceLoopHandling != null
                || property.ItemReferenceLoopHandling != null || property.Required != Required.Default
                || property.NullValueHandling is { } nulls && nulls != NullValueHandling.Include
                || property.DefaultValueHandling is { } defaults && (defaults & DefaultValueHandling.Ignore) != 0)
                throw Unsupported(type, "whose member \"" + property.PropertyName + "\" is written in a way of its own");
            body.Add(Raw(writer, (first ? "{" : ",") + Name(property.PropertyName!) + ":"));
            body.Add(ValueWriter(property.PropertyType!, Member(type, typed, property), writer));
            first = false;
        }
        if (contract.ExtensionDataGetter != null)
            body.Add(Expression.Call(writer, nameof(SaveJsonWriter.Extension), null, ExtensionData(type, typed),
                Expression.Constant(!first), Expression.Constant(_tokenConverters)));
        else
            body.Add(first ? Raw(writer, "{}") : Expression.Call(writer, nameof(SaveJsonWriter.Byte), null, Expression.Constant((byte)'}')));
        return Expression.Lambda<Action<SaveJsonWriter, object>>(Expression.Block([typed], body), writer, value).Compile();
    }

    /// <summary>The one member marked as extension data, a dictionary of tokens by name, read as such.</summary>
    private Expression ExtensionData(Type type, Expression typed)
    {
        var members = new List<MemberInfo>();
        for (var current = type; current != null && current != typeof(object); current = current.BaseType)
        {
            members.AddRange(current.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m is FieldInfo or PropertyInfo && m.IsDefined(typeof(JsonExtensionDataAttribute))));
        }
        var member = members.Count == 1 ? members[0] : null;
        var memberType = member switch { FieldInfo f => f.FieldType, PropertyInfo { GetMethod: not null } p => p.PropertyType, _ => null };
        if (member is null || (memberType != typeof(IDictionary<string, JToken>) && memberType != typeof(Dictionary<string, JToken>)) || _tokensConverted)
            throw Unsupported(type, "whose extension data is not one dictionary of tokens by name that the tokens write");
        var read = member is FieldInfo field ? Expression.Field(typed, field) : Expression.Property(typed, (PropertyInfo)member);
        return Expression.Convert(read, typeof(IDictionary<string, JToken?>));
    }

    private static Expression Member(Type type, Expression typed, JsonProperty property)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var declaring = property.DeclaringType ?? type;
        if (declaring.GetField(property.UnderlyingName!, flags) is { } field)
            return Expression.Field(typed, field);
        if (declaring.GetProperty(property.UnderlyingName!, flags) is { GetMethod: not null } member && member.GetIndexParameters().Length == 0)
            return Expression.Property(typed, member);
        throw Unsupported(type, "whose member \"" + property.PropertyName + "\" cannot be read directly");
    }

    /// <summary>Writes a value of the declared type: numbers, texts and enumerations inline, everything else through
    /// its type's plan.</summary>
    private Expression ValueWriter(Type type, Expression value, ParameterExpression writer)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            // The JSON system looks for a converter of the declared nullable type and of the value's own.
            Contract(type);
            Contract(inner);
            return Expression.Condition(Expression.Property(value, "HasValue"),
                Plain(inner, Expression.Property(value, "Value"), writer) ?? throw Unsupported(type, "whose text the save's writer cannot make"),
                Expression.Call(writer, nameof(SaveJsonWriter.Null), null), typeof(void));
        }
        if (typeof(JToken).IsAssignableFrom(type))
        {
            // A token is written as it is, whatever its kind: no type name is ever written for one.
            Contract(type);
            if (_tokensConverted)
                throw Unsupported(type, "which a converter writes");
            return Expression.Call(writer, nameof(SaveJsonWriter.Token), null, value, Expression.Constant(_tokenConverters));
        }
        if (Plain(type, value, writer) is { } plain)
        {
            Contract(type);
            return plain;
        }
        if (type.IsValueType)
            throw Unsupported(type, "a structure whose text the save's writer cannot make");
        return Expression.Call(writer, ValueMethod, Expression.Convert(value, typeof(object)), Expression.Constant(SlotOf(type)));
    }

    /// <summary>The write of a number, a text or an enumeration; null for any other type.</summary>
    private static Expression? Plain(Type type, Expression value, ParameterExpression writer)
    {
        var numeric = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        if (type.IsEnum)
            value = Expression.Convert(value, numeric);
        if (Signed.Contains(numeric))
            return Expression.Call(writer, nameof(SaveJsonWriter.Int), null, Expression.Convert(value, typeof(long)));
        if (Unsigned.Contains(numeric))
            return Expression.Call(writer, nameof(SaveJsonWriter.UInt), null, Expression.Convert(value, typeof(ulong)));
        if (type.IsEnum)
            return null;
        if (type == typeof(string))
            return Expression.Call(writer, nameof(SaveJsonWriter.String), null, value);
        if (type == typeof(bool))
            return Expression.Call(writer, nameof(SaveJsonWriter.Bool), null, value);
        if (type == typeof(double))
            return Expression.Call(writer, nameof(SaveJsonWriter.Double), null, value);
        if (type == typeof(float))
            return Expression.Call(writer, nameof(SaveJsonWriter.Float), null, value);
        if (type == typeof(char))
            return Expression.Call(writer, nameof(SaveJsonWriter.Char), null, value);
        return null;
    }

    private static Expression Raw(ParameterExpression writer, string text) =>
        Expression.Call(writer, nameof(SaveJsonWriter.Raw), null, Expression.Constant(System.Text.Encoding.UTF8.GetBytes(text)));

    /// <summary>A member's name as the text writes it: quoted and escaped like any text.</summary>
    private static string Name(string name)
    {
        using var buffer = new PooledBuffer(name.Length * 6 + 2);
        new SaveJsonWriter(buffer).Text(name);
        return buffer.ToString();
    }

    /// <summary>
    /// <c>w.Byte('['); for (i = 0; i &lt; items.Count; i++) { if (i &gt; 0) w.Byte(','); write(items[i]); } w.Byte(']')</c>
    /// for an array or a list, compiled with the element's write inline.
    /// </summary>
    private Action<SaveJsonWriter, object> SequencePlan(Type type, Type elementType)
    {
        var writer = Expression.Parameter(typeof(SaveJsonWriter), "writer");
        var value = Expression.Parameter(typeof(object), "value");
        var items = Expression.Variable(type, "items");
        var index = Expression.Variable(typeof(int), "index");
        var end = Expression.Label("end");
        var count = type.IsArray ? (Expression)Expression.ArrayLength(items) : Expression.Property(items, "Count");
        var item = type.IsArray ? (Expression)Expression.ArrayIndex(items, index) : Expression.Property(items, "Item", index);
        var body = Expression.Block([items, index],
            Expression.Assign(items, Expression.Convert(value, type)),
            Expression.Call(writer, nameof(SaveJsonWriter.Byte), null, Expression.Constant((byte)'[')),
            Expression.Loop(Expression.Block(
                Expression.IfThen(Expression.GreaterThanOrEqual(index, count), Expression.Break(end)),
                Expression.IfThen(Expression.GreaterThan(index, Expression.Constant(0)),
                    Expression.Call(writer, nameof(SaveJsonWriter.Byte), null, Expression.Constant((byte)','))),
                ValueWriter(elementType, item, writer),
                Expression.PreIncrementAssign(index)), end),
            Expression.Call(writer, nameof(SaveJsonWriter.Byte), null, Expression.Constant((byte)']')));
        return Expression.Lambda<Action<SaveJsonWriter, object>>(body, writer, value).Compile();
    }

    /// <summary>The write of one element of type <typeparamref name="TElement"/>, compiled.</summary>
    private Action<SaveJsonWriter, TElement> Element<TElement>()
    {
        var writer = Expression.Parameter(typeof(SaveJsonWriter), "writer");
        var item = Expression.Parameter(typeof(TElement), "item");
        return Expression.Lambda<Action<SaveJsonWriter, TElement>>(ValueWriter(typeof(TElement), item, writer), writer, item).Compile();
    }

    private Action<SaveJsonWriter, object> Generic(string name, params Type[] arguments) =>
        (Action<SaveJsonWriter, object>)typeof(SaveTextWriter).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!
            .MakeGenericMethod(arguments).Invoke(this, BindingFlags.DoNotWrapExceptions, null, null, null)!;

    private Action<SaveJsonWriter, object> SetPlan<TElement>()
    {
        var element = Element<TElement>();
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (writer, value) =>
        {
            writer.Byte((byte)'[');
            var first = true;
            foreach (var item in (HashSet<TElement>)value)
            {
                if (!first)
                    writer.Byte((byte)',');
                element(writer, item);
                first = false;
            }
            writer.Byte((byte)']');
        };
    }

    /// <summary>Entries in the dictionary's order, each key as a text (a number key in its invariant digits).</summary>
    private Action<SaveJsonWriter, object> DictionaryPlan<TKey, TValue>() where TKey : notnull
    {
        var element = Element<TValue>();
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (writer, value) =>
        {
            writer.Byte((byte)'{');
            var first = true;
            foreach (var (key, item) in (Dictionary<TKey, TValue>)value)
            {
                if (!first)
                    writer.Byte((byte)',');
                writer.Text(key as string ?? Convert.ToString(key, System.Globalization.CultureInfo.InvariantCulture));
                writer.Byte((byte)':');
                element(writer, item);
                first = false;
            }
            writer.Byte((byte)'}');
        };
    }
}
