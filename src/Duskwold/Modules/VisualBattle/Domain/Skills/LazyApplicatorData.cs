using Duskwold.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>
/// An applicator's id with its raw JSON object and the argument class its id chose; <see cref="Value"/> reads the
/// object into that class on first use and keeps the result, value or none.
/// </summary>
public sealed class LazyApplicatorData(string id, JObject raw, Type applicatorDataType)
{
    private static readonly JsonSerializer Reader = JsonSerializer.Create(new JsonSerializerSettings
    {
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        Converters = [new StringEnumConverter()],
    });

    private ApplicatorData? _value;
    private bool _read;

    public string Id { get; } = id;

    public JObject Raw { get; } = raw;

    public Type ApplicatorDataType { get; } = applicatorDataType;

    public ApplicatorData? Value
    {
        get
        {
            if (_read) return _value;
            _read = true;
            try
            {
                _value = Raw.ToObject(ApplicatorDataType, Reader) as ApplicatorData;
            }
            catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException)
            {
                FrameworkLog.Error("#VisualBattleSimulation# could not read the arguments of applicator " + Id + ": " + e.Message);
            }
            return _value;
        }
    }
}
