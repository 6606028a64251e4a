using Newtonsoft.Json;

namespace Duskwold.Server.Model;

/// <summary>One prize of a server reply (spin, chest, inbox claim, purchase), handed on unchanged.</summary>
public class GachaPrizesModel
{
    public string type = "";
    public string json = "";
    public int value;
    public bool highlight;
    public string[] items_created = [];
    public string[] characters_created = [];
    public int extraValue;
    public int extraGems;

    public GachaPrizesModel()
    {
    }

    public GachaPrizesModel(string type, string json, int value, bool highlight, string[] items_created,
        string[] characters_created, int extraValue, int extraGems)
    {
        this.type = type;
        this.json = json;
        this.value = value;
        this.highlight = highlight;
        this.items_created = items_created;
        this.characters_created = characters_created;
        this.extraValue = extraValue;
        this.extraGems = extraGems;
    }

    /// <summary>The kind named by <see cref="type"/>, read as written, in upper case or in lower case; NONE when it names none.</summary>
    [JsonIgnore]
    public GachaType Type
    {
        get
        {
            foreach (var candidate in new[] { type, type.ToUpperInvariant(), type.ToLowerInvariant() })
            {
                if (Enum.GetNames<GachaType>().Contains(candidate))
                    return Enum.Parse<GachaType>(candidate);
            }
            return GachaType.NONE;
        }
        set => type = value.ToString();
    }
}
