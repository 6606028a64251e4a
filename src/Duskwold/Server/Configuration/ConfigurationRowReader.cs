using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Configuration;

/// <summary>
/// Reads configuration rows strictly, one field at a time, so that a bad value names its table, row and field.
/// A field is matched by its exact JSON key (the field name, or its <see cref="JsonPropertyAttribute"/> name);
/// keys no field has are ignored. Whole numbers go to whole-number fields only, any number to a floating field,
/// texts to text fields, true and false to flags; an enumeration takes an exact member name or the number of a
/// member (or, for bit-flag enumerations, a combination of members). An absent key leaves the field's default.
/// </summary>
public static class ConfigurationRowReader
{
    /// <summary>
    /// Builds a row of <paramref name="rowType"/> from <paramref name="token"/>, or null with the reason (the field
    /// and what is wrong with it) in <paramref name="failure"/>. <paramref name="fields"/> is <see cref="FieldsOf"/>
    /// of the row type, made once per table.
    /// </summary>
    public static object? Read(Type rowType, IReadOnlyDictionary<string, FieldInfo> fields, JToken token, out string failure)
    {
        failure = "";
        if (token is not JObject json)
        {
            failure = "the row is not a JSON object";
            return null;
        }
        var row = Activator.CreateInstance(rowType)!;
        foreach (var property in json.Properties())
        {
            if (!fields.TryGetValue(property.Name, out var field))
                continue;
            if (!TryConvert(field.FieldType, property.Value, out var value, out var problem))
            {
                failure = "field \"" + property.Name + "\": " + problem;
                return null;
            }
            if (value != null)
                field.SetValue(row, value);
        }
        return row;
    }

    /// <summary>Converts one JSON value to <paramref name="type"/>; a JSON null keeps the field's default (null value).</summary>
    public static bool TryConvert(Type type, JToken token, out object? value, out string problem)
    {
        value = null;
        problem = "";
        if (token.Type == JTokenType.Null)
            return true;
        if (type == typeof(string))
            return Expect(token.Type == JTokenType.String, token, "a text", static t => (string)t!, out value, out problem);
        if (type == typeof(bool))
            return Expect(token.Type == JTokenType.Boolean, token, "true or false", static t => (bool)t, out value, out problem);
        if (type == typeof(int))
            return WholeNumber(token, int.MinValue, int.MaxValue, v => (int)v, out value, out problem);
        if (type == typeof(long))
            return WholeNumber(token, long.MinValue, long.MaxValue, v => v, out value, out problem);
        if (type == typeof(float))
            return Expect(IsNumber(token) && float.IsFinite((float)token), token, "a number", static t => (float)t, out value, out problem);
        if (type == typeof(double))
            return Expect(IsNumber(token) && double.IsFinite((double)token), token, "a number", static t => (double)t, out value, out problem);
        if (type.IsEnum)
            return ConfigurationEnum.TryRead(type, token, out value, out problem);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return TryConvertList(type, token, out value, out problem);
        if (type.IsArray)
        {
            if (!TryConvertList(typeof(List<>).MakeGenericType(type.GetElementType()!), token, out var list, out problem))
                return false;
            var items = (IList)list!;
            var array = Array.CreateInstance(type.GetElementType()!, items.Count);
            items.CopyTo(array, 0);
            value = array;
            return true;
        }
        problem = "the type " + type.Name + " cannot be read from the configuration";
        return false;
    }

    private static bool TryConvertList(Type type, JToken token, out object? value, out string problem)
    {
        value = null;
        if (token is not JArray array)
        {
            problem = "expected a list, found " + Describe(token);
            return false;
        }
        var itemType = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type)!;
        for (var i = 0; i < array.Count; i++)
        {
            if (!TryConvert(itemType, array[i], out var item, out problem))
            {
                problem = "item " + i + ": " + problem;
                return false;
            }
            if (item == null && itemType.IsValueType)
            {
                problem = "item " + i + ": expected a value, found null";
                return false;
            }
            list.Add(item);
        }
        value = list;
        problem = "";
        return true;
    }

    private static bool IsNumber(JToken token) => token.Type is JTokenType.Integer or JTokenType.Float;

    private static bool WholeNumber(JToken token, long min, long max, Func<long, object> box, out object? value, out string problem)
    {
        value = null;
        problem = "";
        if (token.Type != JTokenType.Integer || ((JValue)token).Value is not long number || number < min || number > max)
        {
            problem = "expected a whole number, found " + Describe(token);
            return false;
        }
        value = box(number);
        return true;
    }

    /// <summary>The value <paramref name="read"/> takes from the token when it is of the kind expected. The readers are
    /// given the token rather than closing over it: a closure was made for every field of every row read.</summary>
    private static bool Expect(bool ok, JToken token, string expected, Func<JToken, object> read, out object? value, out string problem)
    {
        value = ok ? read(token) : null;
        problem = ok ? "" : "expected " + expected + ", found " + Describe(token);
        return ok;
    }

    internal static string Describe(JToken token) =>
        token.Type switch
        {
            JTokenType.String => "the text \"" + (string)token! + "\"",
            JTokenType.Object => "an object",
            JTokenType.Array => "a list",
            _ => token.ToString(Formatting.None),
        };

    /// <summary>The row type's readable fields by JSON key.</summary>
    public static IReadOnlyDictionary<string, FieldInfo> FieldsOf(Type rowType)
    {
        var map = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in rowType.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || field.GetCustomAttribute<JsonIgnoreAttribute>() != null)
                continue;
            var key = field.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName ?? field.Name;
            map.TryAdd(key, field);
        }
        return map;
    }
}
