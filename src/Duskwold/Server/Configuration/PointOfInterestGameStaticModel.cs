using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Server.Configuration;

/// <summary>A point of interest of the map: an adventure or a dungeon. Table "pointsOfInterest"; the field names are the row's JSON keys.</summary>
public class PointOfInterestGameStaticModel
{
    public string id = "";
    public ePointOfInterestType type;
    public ePointOfInterestGameplay gameplay;
    public bool is_event;
    public int min_city;
    public int max_city;
    public int duration;
    public string localization = "";
    public string min_options = "";
    public string map_pin = "";
    public string banner = "";
    public string icon = "";

    /// <summary>How many options are offered: the integer range text "min_options" (an absent text offers one).</summary>
    public (int Min, int Max) MinOptions => string.IsNullOrEmpty(min_options) ? (1, 1) : IntUtils.ParseAsRange(min_options, 1);
}
