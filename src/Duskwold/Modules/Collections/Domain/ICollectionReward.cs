using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Collections.Domain;

/// <summary>One reward of a collection's level-up: a kind, an id (currency, hero, card...) and an amount.</summary>
public interface ICollectionReward
{
    eRewardType Type { get; }

    string Id { get; }

    int Amount { get; }
}
