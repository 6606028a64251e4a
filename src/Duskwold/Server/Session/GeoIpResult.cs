/*
 * Maps the lookup's JSON answer onto string fields, each tied by a Json.NET attribute to its
 * "geoplugin_" key. A key absent from the answer leaves its field at the initial value, so an
 * instance can be read before it is filled.
 */
using Newtonsoft.Json;

namespace Duskwold.Server.Session;

/// <summary>The geo-IP lookup's answer; only the country code is used (sent as "country").</summary>
public class GeoIpResult
{
    [JsonProperty("geoplugin_request")] public string request = "";
    [JsonProperty("geoplugin_status")] public string status = "";
    [JsonProperty("geoplugin_credit")] public string credit = "";
    [JsonProperty("geoplugin_city")] public string city = "";
    [JsonProperty("geoplugin_region")] public string region = "";
    [JsonProperty("geoplugin_areaCode")] public string areaCode = "";
    [JsonProperty("geoplugin_dmaCode")] public string dmaCode = "";
    /// <summary>
    /// Login and register are handed this object even when the lookup fails, so an unfilled
    /// instance gives "ND" as the country.
    /// </summary>
    [JsonProperty("geoplugin_countryCode")] public string countryCode = "ND";
    [JsonProperty("geoplugin_countryName")] public string countryName = "No disp";
    [JsonProperty("geoplugin_continentCode")] public string continentCode = "ND";
    /// <summary>
    /// Text even where the JSON holds a number: Json.NET converts it to a string.
    /// </summary>
    [JsonProperty("geoplugin_latitude")] public string latitude = "";
    [JsonProperty("geoplugin_longitude")] public string longitude = "";
    [JsonProperty("geoplugin_regionCode")] public string regionCode = "";
    [JsonProperty("geoplugin_regionName")] public string regionName = "";
    [JsonProperty("geoplugin_currencyCode")] public string currencyCode = "";
    [JsonProperty("geoplugin_currencySymbol")] public string currencySymbol = "";
    [JsonProperty("geoplugin_currencySymbol_UTF8")] public string currencySymbolUTF8 = "";
    [JsonProperty("geoplugin_currencyConverter")] public string currencyConverter = "";
}
