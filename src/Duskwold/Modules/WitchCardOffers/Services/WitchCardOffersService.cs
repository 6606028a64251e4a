using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.DynamicIds;
using Duskwold.Framework.Time;
using Duskwold.Modules.WitchCardOffers.Domain;
using Duskwold.Modules.WitchCardOffers.Persistence;

namespace Duskwold.Modules.WitchCardOffers.Services;

/// <summary>
/// Draws the day's offers on the first tick of a new server day: passes over the rows with stock left in a fresh
/// shuffle, one offer per row a pass, until three are made or no stock is left, so fewer than three rows with stock
/// give the same card more than once but never beyond its stock. The list is ordered by row id.
/// </summary>
public sealed class WitchCardOffersService : IWitchCardOffersService
{
    public const int MaxCardsToOffer = 3;
    public const int SecondsPerDay = 86400;

    [Inject] private IServerTimeSource _time = null!;
    [Inject] private IWitchCardOffersEventsListener _events = null!;
    [Inject] private IWitchCardOffersRepository _repository = null!;
    [Inject] private IDynamicIdsSystem _dynamicIds = null!;
    [Inject] private IWitchCardOffersPurchaseService _purchases = null!;
    [Inject] private RandomSources _random = null!;

    private int _lastCurrentDay = -1;
    private List<IWitchCardOfferModel>? _currentOffers;

    public IEnumerable<IWitchCardOfferStaticModel> StaticModels => _repository.StaticModels;

    public bool HasOffers => _currentOffers is { Count: > 0 };

    public float TimeUntilNextOffers => (float)((CurrentDay + 1L) * SecondsPerDay - ServerSeconds);

    public IReadOnlyList<IWitchCardOfferModel> CurrentOffers => _currentOffers ?? [];

    private long ServerSeconds => new DateTimeOffset(DateTime.SpecifyKind(_time.GetServerTime(), DateTimeKind.Utc)).ToUnixTimeSeconds();

    private int CurrentDay => (int)(ServerSeconds / SecondsPerDay);

    public void Initialize()
    {
        _lastCurrentDay = -1;
        _currentOffers = [];
    }

    public void Tick(float deltaTime)
    {
        if (_currentOffers == null)
        {
            return;
        }

        var today = CurrentDay;
        if (_lastCurrentDay < today)
        {
            _lastCurrentDay = today;
            Regenerate();
        }
    }

    public void Dispose()
    {
        _currentOffers?.Clear();
        _currentOffers = null;
    }

    public void ClaimCurrentOffer(string dynamicId)
    {
        if (_currentOffers?.FirstOrDefault(o => o.DynamicId == dynamicId) is not { } offer)
        {
            FrameworkLog.Error("tried to mark as purchased an offer that is not current");
            return;
        }

        offer.IsPurchased = true;
        _events.OnOfferClaimed(offer);
    }

    public WitchCardOffersSaveModel Save() => new()
    {
        lastDay = _lastCurrentDay,
        lastOffers = CurrentOffers.Select(o => new WitchCardOfferSaveModel { id = o.StaticModel.Id, dynamicId = o.DynamicId, purchased = o.IsPurchased }).ToList(),
    };

    /// <summary>
    /// Restores the saved day's offers in their order. An offer whose row is gone from the configuration is dropped
    /// (the screens, the claim and the next save all read its row).
    /// </summary>
    public void Load(WitchCardOffersSaveModel? model)
    {
        if (model == null)
        {
            return;
        }

        _lastCurrentDay = model.lastDay;
        var offers = _currentOffers ??= [];
        offers.Clear();
        foreach (var saved in model.lastOffers)
        {
            if (_repository.Find(saved.id) is not { } row)
            {
                FrameworkLog.Warning("#WITCH_CARD_OFFERS# dropped the saved offer of the row " + saved.id + ", which is gone");
                continue;
            }

            offers.Add(new WitchCardOfferModel(string.IsNullOrEmpty(saved.dynamicId) ? _dynamicIds.GetDynamicId() : saved.dynamicId, row) { IsPurchased = saved.purchased });
        }
    }

    private void Regenerate()
    {
        var offers = new List<IWitchCardOfferModel>();
        var left = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in _repository.StaticModels)
        {
            var stock = row.Amount - _purchases.GetTimesPurchased(row);
            if (stock > 0)
            {
                left[row.Id] = stock;
            }
        }

        while (left.Count > 0 && offers.Count < MaxCardsToOffer)
        {
            var pass = left.Keys.ToList();
            pass.ShuffleInPlace(_random.Shuffle);
            foreach (var id in pass)
            {
                if (left[id] >= 1)
                {
                    offers.Add(new WitchCardOfferModel(_dynamicIds.GetDynamicId(), _repository.Find(id)!));
                    left[id]--;
                    if (offers.Count >= MaxCardsToOffer)
                    {
                        break;
                    }
                }

                if (left[id] < 1)
                {
                    left.Remove(id);
                }
            }
        }

        _currentOffers = offers.OrderBy(o => o.StaticModel.Id, StringComparer.Ordinal).ToList();
        _events.OnOffersRegenerated();
    }
}

public sealed class WitchCardOfferModel(string dynamicId, IWitchCardOfferStaticModel staticModel) : IWitchCardOfferModel
{
    public string DynamicId { get; } = dynamicId;

    public IWitchCardOfferStaticModel StaticModel { get; } = staticModel;

    public bool IsPurchased { get; set; }
}
