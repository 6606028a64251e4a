using Duskwold.Modules.News.Domain;

namespace Duskwold.Modules.ChestRewards.UseCases;

/// <summary>The new-card badge a card reward or a trade raises.</summary>
public sealed class ChestRewardsUseCases(INewsService newsService)
{
    public void RegisterCardAsNew(string cardId) => newsService.RegisterAsNew(cardId);
}
