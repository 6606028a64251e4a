namespace Duskwold.Server.Model;

/// <summary>The game's store product row: the framework row plus texts, shown values, managers and slots 4 and 5.</summary>
public class DuskwoldInAppStaticModel : InAppStaticModel
{
    public string localization_key = "";
    public float fake_discount;
    public List<string> managers = [];
    public string extra = "";
    public float fake_value;
    public string resource4 = "";
    public int amount4;
    public string resource5 = "";
    public int amount5;

    /// <summary>The five resource slots in order, empty ones included.</summary>
    public IReadOnlyList<(string Resource, int Amount)> Slots =>
    [
        (resource1, amount1), (resource2, amount2), (resource3, amount3), (resource4, amount4), (resource5, amount5),
    ];

    /// <summary>The granted (resource, amount) pairs in slot order 1 to 5, without empty, "none" or sub-1 slots.</summary>
    public IReadOnlyList<(string Resource, int Amount)> ResourceRewards =>
        Slots.Where(slot => !string.IsNullOrEmpty(slot.Resource) && slot.Resource != "none" && slot.Amount >= 1).ToList();

    /// <summary>The sum of the amounts of every slot whose resource is exactly <paramref name="rewardType"/>.</summary>
    public int GetResourceReward(string rewardType) =>
        Slots.Where(slot => slot.Resource == rewardType).Sum(slot => slot.Amount);
}
