using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Framework.Shared;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.UI.Shell.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>
/// The header's row of currencies: the city's own resources (those it starts its player with and any other the
/// player holds), then
/// the premium gems with their "+". A pill shows the amount held less what is still flying to it, so a
/// reward credited at once climbs on screen as its pieces land, and what the city gains or loses of it a minute. Each
/// pill is bound to its amount while it is enabled (a change of what is held, the gems' set by the server's reply, or
/// of what flies to it shows in the call that made it). The rates a minute and the row's list are read again only in
/// the frame after something told the row they may have changed: the header shown or refreshed, a currency's amount
/// (a first income gives a resource its pill), a worker moved, a building levelled, the population grown, a
/// multiplier's time added or run out, an improvement or a castle research levelled. A frame with nothing told reads
/// and builds nothing. Each pill is the landing point of its currency's flights while the header lives.
/// </summary>
public sealed class HeaderCurrenciesWidget : BaseWidget, ICurrencyRefreshMenu, IWorkersRefreshMenu, IBuildingRefreshMenu,
    IVillagersRefreshMenu, IResourceMultipliersRefreshMenu, IImprovementRefreshMenu, ICastleImprovementRefreshMenu
{
    public const int MaxCityCurrencies = 4;
    /// <summary>The width the row's pills share, leaving a margin at each edge of the 1080-wide reference.</summary>
    public const float RowWidth = 1060f;
    public const float Spacing = 10f;

    public SceneObject? Row { get; set; }

    [Inject] private IHeaderCurrencies? _currencies = null;
    [Inject] private ICurrencyUIService? _shown = null;
    [Inject] private ICityUIService? _city = null;

    private readonly List<HeaderCurrencyPill> _pills = new();
    private readonly List<string> _wanted = new();
    private Comparison<string>? _order;
    private readonly Subscriptions _pillListeners = new();
    private bool _listChanged = true;
    private bool _ratesChanged = true;

    /// <summary>Pressed on the gems' "+" (the header leads it to the shop).</summary>
    public event Action? PremiumPlusClicked;

    public IReadOnlyList<HeaderCurrencyPill> Pills => _pills;

    /// <summary>
    /// Fills <paramref name="into"/> with the currencies the header shows for the current city, in the configured
    /// order, gems last. Read every frame, so it makes nothing.
    /// </summary>
    private void FillCityCurrencies(List<string> into)
    {
        into.Clear();
        if (_currencies is not { } currencies)
        {
            return;
        }

        // The city's starting resources keep their pills; others the player holds fill the slots left over, so
        // a new resource with an earlier place in the order does not push one of the city's own off the header.
        var ofCity = _city?.CurrentCityResources ?? [];
        var primary = currencies.PrimaryResourceTypes;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < primary.Count && into.Count < MaxCityCurrencies; i++)
            {
                var id = primary[i];
                var own = ofCity.Contains(id);
                if (pass == 0 ? own : !own && currencies.Get(id) > 0)
                {
                    into.Add(id);
                }
            }
        }

        into.Sort(_order ??= CompareInOrder);
        into.Add(CurrencyConstants.CURRENCY_GEMS);
    }

    /// <summary>
    /// Builds a pill for each currency; an id the currencies do not know is logged and gets none. The next frame
    /// checks the row against the city's list.
    /// </summary>
    public void SetCurrencies(IEnumerable<string> currencyTypes)
    {
        _listChanged = true;
        ClearPills();
        if (Row == null)
        {
            return;
        }

        var ids = currencyTypes.ToList();
        var width = PillWidth(ids.Count);
        foreach (var id in ids)
        {
            if (_currencies is not { } currencies || !currencies.IsCurrency(id, out var premium))
            {
                FrameworkLog.Error("#Header# unknown currency " + id + ", its pill is not shown");
                continue;
            }

            var pill = HeaderCurrencyPill.Create(Row, id, withPlus: premium, width);
            if (_shown is { } shown)
            {
                pill.Bind(() => shown.ObserveShownAmount(id, () => Show(pill, shown)));
            }

            _pillListeners.Listen(pill.PlusButton?.onClick, OnPlusClicked);
            _pills.Add(pill);
            _currencies?.RegisterTarget(id, pill.SceneObject);
        }

        Refresh();
    }

    /// <summary>How wide each of so many pills is so the row fits between the header's edges.</summary>
    public static float PillWidth(int count) =>
        count <= 0 ? HeaderCurrencyPill.Width : MathF.Min(HeaderCurrencyPill.Width, (RowWidth - Spacing * (count - 1)) / count);

    /// <summary>
    /// Each pill whose rate a minute changed shows it again; the amounts show as they change. Their texts are made
    /// again only when the numbers change.
    /// </summary>
    public void Refresh()
    {
        _ratesChanged = false;
        if (_shown is not { } shown)
        {
            return;
        }

        foreach (var pill in _pills)
        {
            if (!pill.ShowsRate(shown.GetRatePerMinute(pill.CurrencyType)))
            {
                Show(pill, shown);
            }
        }
    }

    /// <summary>The same amount, rate and writing of them as every other screen's.</summary>
    private static void Show(HeaderCurrencyPill pill, ICurrencyUIService shown)
    {
        var amount = shown.GetAvailableCurrencyAmount(pill.CurrencyType);
        var perMinute = shown.GetRatePerMinute(pill.CurrencyType);
        if (!pill.Shows(amount, perMinute))
        {
            // a currency the city neither makes nor eats shows no rate under its amount
            pill.Show(amount, shown.GetAmountFormatted(amount), perMinute, perMinute == 0d ? "" : shown.GetRateFormatted(perMinute));
        }
    }

    /// <summary>
    /// Rebuilds the pills when the city's list changed (the header is built before the save is loaded and the
    /// city is known, and a first income adds a resource, which gets its pill in the frame it is first held);
    /// otherwise only refreshes them.
    /// </summary>
    public void UpdateCurrencies()
    {
        FillCityCurrencies(_wanted);
        if (ShowsCurrencies(_wanted))
        {
            Refresh();
        }
        else
        {
            SetCurrencies(_wanted);
        }

        _listChanged = false;
    }

    /// <summary>What was told since the last frame is read now; a frame with nothing told reads nothing.</summary>
    protected override void TickInternal(float deltaTime)
    {
        if (_listChanged)
        {
            UpdateCurrencies();
        }
        else if (_ratesChanged)
        {
            Refresh();
        }
    }

    /// <summary>A currency held may give a resource its pill or take one away (the amounts themselves are bound).</summary>
    public void OnCurrencyUpdated(string currencyType, double delta, double total) => _listChanged = true;

    public void OnWorkerAssigned(string buildingId) => _ratesChanged = true;

    public void OnWorkerFreed(string buildingId) => _ratesChanged = true;

    public void OnBuildingTimedLevelUpStarted(string buildingId) => _ratesChanged = true;

    public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp) => _ratesChanged = true;

    public void OnPopulationIncreased(int population) => _ratesChanged = true;

    public void OnMultiplierTimeAdded(float deltaAmount, float totalAmount) => _ratesChanged = true;

    public void OnMultiplierTimeEnded() => _ratesChanged = true;

    public void OnImprovementLeveledUp(string improvementId, bool isPermanent, string buildingId, eBonusType bonusType) => _ratesChanged = true;

    public void OnCastleImprovementLeveledUp(string improvementId, string roomId) => _ratesChanged = true;

    private int CompareInOrder(string a, string b)
    {
        var byIndex = _currencies!.GetCurrencyIndex(a).CompareTo(_currencies.GetCurrencyIndex(b));
        return byIndex != 0 ? byIndex : string.CompareOrdinal(a, b);
    }

    private bool ShowsCurrencies(List<string> ids)
    {
        if (ids.Count != _pills.Count)
        {
            return false;
        }

        for (var i = 0; i < ids.Count; i++)
        {
            if (ids[i] != _pills[i].CurrencyType)
            {
                return false;
            }
        }

        return true;
    }

    protected override void DisposeInternal() => ClearPills();

    private void ClearPills()
    {
        foreach (var pill in _pills)
        {
            // A flight that starts after the header is gone must not aim at a destroyed object.
            _currencies?.RegisterTarget(pill.CurrencyType, null);
            pill.SceneObject.Destroy();
        }

        _pillListeners.Clear();
        _pills.Clear();
    }

    private void OnPlusClicked() => PremiumPlusClicked?.Invoke();
}
