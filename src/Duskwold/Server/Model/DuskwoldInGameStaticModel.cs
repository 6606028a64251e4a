namespace Duskwold.Server.Model;

/// <summary>The game's in-game product row: the framework row plus its text key, first-purchase extras and extra data.</summary>
public class DuskwoldInGameStaticModel : InGameStaticModel
{
    public string localization_key = "";
    public List<int> first_purchase_extra_resources = [];
    public string extra = "";

    /// <summary>The first-purchase extra of the first result entry equal to <paramref name="res"/>; 0 when it is no result.</summary>
    public int GetResultResourceFirstPurchaseExtraAmount(string res)
    {
        var index = resultResources.IndexOf(res);
        return index >= 0 && index < first_purchase_extra_resources.Count ? first_purchase_extra_resources[index] : 0;
    }
}
