using System.Runtime.Serialization;
using Duskwold.Framework;
using Newtonsoft.Json;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>
/// The arguments of one applicator, read from its JSON object by key name (any case; unknown keys are ignored,
/// missing keys keep the defaults). After reading, the text keys become values ("chance" and "amount" numeric
/// values, "area" axial coordinates).
/// </summary>
public abstract class ApplicatorData
{
    [JsonProperty("area")] private List<string>? _area = null;

    [JsonIgnore] public List<AxialCoordinates> Area { get; } = [];

    /// <summary>How often this applicator may succeed on one and the same stack; 0 or less is no limit.</summary>
    [JsonProperty("targetUses")] public int TargetUses { get; private set; }

    [OnDeserialized]
    private void OnRead(StreamingContext context)
    {
        Area.Clear();
        if (_area != null)
            foreach (var text in _area) Area.Add(ParseArea(text));
        ReadTexts();
    }

    /// <summary>Turns the kind's own text keys into values.</summary>
    protected virtual void ReadTexts()
    {
    }

    /// <summary>"(q,r)": at least three characters, the outer two dropped, two whole numbers; anything else (0, 0).</summary>
    public static AxialCoordinates ParseArea(string? raw)
    {
        if (raw == null || raw.Length < 3)
        {
            FrameworkLog.Error("RawVector should have at least three characters: \"" + raw + "\"");
            return new AxialCoordinates(0, 0);
        }
        var parts = raw[1..^1].Split(',');
        if (parts.Length != 2)
        {
            FrameworkLog.Error("Invalid token amount: \"" + raw + "\"");
            return new AxialCoordinates(0, 0);
        }
        return new AxialCoordinates(ParseInt(parts[0].Trim()), ParseInt(parts[1].Trim()));
    }

    private static int ParseInt(string part)
    {
        if (int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
            return value;
        FrameworkLog.Error("could not parse " + part + " as int");
        return 0;
    }
}
