namespace Duskwold.Rules.Gacha;

/// <summary>A prize category: a list of interchangeable prizes.</summary>
public class Category
{
    private readonly IRandomSource random;

    public List<PrizeCategory> prizes = new();

    public Category(IRandomSource random) => this.random = random;

    /// <summary>A prize at a uniform random index, or null for a category without prizes.</summary>
    public PrizeCategory? GetRandomPrize() => prizes.Count == 0 ? null : prizes[random.Below(prizes.Count)];

    /// <summary>Removes every prize whose json is exactly the given text.</summary>
    public void RemoveJsonFromPrizes(string json) => prizes.RemoveAll(prize => prize.json == json);
}
