namespace Duskwold.Modules.Chests.Domain;

/// <summary>The keys held (the currency "key"), rounded as chests are.</summary>
public interface IKeysAmountService
{
    int GetStoredKeysAmount();
}
