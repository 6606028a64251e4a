namespace Duskwold.Modules.SmartRewards.Domain;

/// <summary>One dealt reward: a currency id ready for granting and its amount.</summary>
public readonly record struct SmartReward(string CurrencyType, int Amount);
