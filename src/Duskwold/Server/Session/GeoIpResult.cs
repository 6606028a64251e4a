using Newtonsoft.Json;

namespace Duskwold.Server.Session;

/// <summary>The geo-IP lookup's answer; only the country code is used (sent as "country").</summary>
public class GeoIpResult
{
    [JsonProperty("request")] public string request = "";
    [JsonProperty("status")] public string status = "";
    [JsonProperty("credit")] public string credit = "";
    [JsonProperty("city")] public string city = "";
    [JsonProperty("region")] public string region = "";
    [JsonProperty("areaCode")] public string areaCode = "";
    [JsonProperty("dmaCode")] public string dmaCode = "";
    [JsonProperty("countryCode")] public string countryCode = "ND";
    [JsonProperty("countryName")] public string countryName = "No disp";
    [JsonProperty("continentCode")] public string continentCode = "ND";
    [JsonProperty("latitude")] public string latitude = "";
    [JsonProperty("longitude")] public string longitude = "";
    [JsonProperty("regionCode")] public string regionCode = "";
    [JsonProperty("regionName")] public string regionName = "";
    [JsonProperty("currencyCode")] public string currencyCode = "";
    [JsonProperty("currencySymbol")] public string currencySymbol = "";
    [JsonProperty("currencySymbol_UTF8")] public string currencySymbolUTF8 = "";
    [JsonProperty("currencyConverter")] public string currencyConverter = "";
}
