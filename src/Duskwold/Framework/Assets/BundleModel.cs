using System.Globalization;
using Newtonsoft.Json;

namespace Duskwold.Framework.Assets;

/// <summary>A downloadable content bundle row; the asset provider fetches it from <see cref="URL"/>.</summary>
public class BundleModel
{
    [JsonProperty("name")] public string name { get; set; } = "";
    [JsonProperty("url")] public string url { get; set; } = "";
    [JsonProperty("hash")] public string hash { get; set; } = "";
    [JsonProperty("crc")] public string crc { get; set; } = "";
    [JsonProperty("gameVersion")] public string gameVersion { get; set; } = "";
    [JsonProperty("size")] public int size { get; set; }
    [JsonProperty("priority")] public int priority { get; set; }

    [JsonIgnore] public string URL => url + "/" + name;

    /// <summary>The 128-bit version hash written as 32 hexadecimal digits.</summary>
    [JsonIgnore] public UInt128 HASH => UInt128.Parse(hash, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    [JsonIgnore] public uint CRC => uint.Parse(crc, NumberStyles.None, CultureInfo.InvariantCulture);
}
