using System.Globalization;

namespace Duskwold.Server.Configuration;

/// <summary>A witch multiplier (id "x" + multiplier) and the power it needs. Table "witchMultipliers"; the field names are the row's JSON keys.</summary>
public class WitchMultiplierGameStaticModel
{
    public string id = "";
    public int power_required;

    /// <summary>The multiplier: the whole number after the id's first character ("x3" gives 3); 0 when there is none.</summary>
    public int Multiplier =>
        id.Length > 1 && int.TryParse(id.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
