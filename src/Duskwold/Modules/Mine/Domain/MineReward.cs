namespace Duskwold.Modules.Mine.Domain;

/// <summary>
/// What a prize of the mine grants: the currency, the amount, whether it is the premium currency (granted by the
/// server) and, for a tool, which tool (it flies to its button).
/// </summary>
public sealed record MineReward(string Currency, double Amount, bool IsPremium)
{
    public eToolType? Tool => ResourceUtils.ToolOf(Currency);
}
