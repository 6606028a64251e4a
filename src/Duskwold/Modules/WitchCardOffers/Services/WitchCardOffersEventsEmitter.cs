using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.WitchCardOffers.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.WitchCardOffers.Services;

/// <summary>
/// A new day's offers are saved and shown on the screens that list them; a claimed offer puts its card into the
/// witch's decks and is saved at once, so a restart after a paid offer neither loses its card nor offers it again.
/// </summary>
public sealed class WitchCardOffersEventsEmitter : IWitchCardOffersEventsListener
{
    [Inject] private ISaveService _save = null!;
    [Inject] private IWitchDecksService _decks = null!;
    [Inject(Optional = true)] private IWitchCardOffersScreens? _screens = null;

    public void OnOffersRegenerated()
    {
        _save.Save();
        _screens?.OnWitchCardOffersRegenerated();
    }

    public void OnOfferClaimed(IWitchCardOfferModel offer)
    {
        _decks.AddCard(offer.StaticModel.ArcaneId, 1);
        _save.Save();
    }
}
