/*
 * Describes one product whose results are two parallel lists, paired by index.
 */
namespace Duskwold.Server.Model;

/// <summary>A product bought with a game currency.</summary>
public class InGameStaticModel
{
    public string id = "";
    public string code = "";
    public string resource = "";
    public int amount;
    [Newtonsoft.Json.JsonProperty("result_resources")] public List<string> resultResources = [];
    [Newtonsoft.Json.JsonProperty("amount_results")] public List<int> amountResults = [];
    public string gacha = "";
    public string event_name = "";

    public int GetResultResourceBaseAmount(string resource)
    {
        var index = resultResources.IndexOf(resource);
        // An unlisted resource or a missing amount gives 0: with resources [a, b] and amounts [5],
        // a gives 5 and b gives 0.
        return index >= 0 && index < amountResults.Count ? amountResults[index] : 0;
    }
}
