namespace Duskwold.Modules.Witch.Domain;

/// <summary>A reward paid in a currency (resources, monster eyes, pickaxes).</summary>
public interface IWitchRewardCurrencyController : IWitchRewardController
{
    string ResourceType { get; }
}
