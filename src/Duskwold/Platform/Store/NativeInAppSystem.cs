using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Analytics;
using Duskwold.Framework.Shared.Async;

namespace Duskwold.Platform.Store;

/// <summary>
/// The store bridge: the catalogue and one store purchase at a time. A purchase is tried, then its result is looked
/// at once per frame until the store has answered; a store error is tried again while the tries made do not exceed
/// <see cref="InAppSettings.maxPurchaseTries"/>, so with the default of one the store is asked twice before the
/// purchase fails. While a try runs the restart manager's minimised check is off: the store's own screen sends the
/// game to the background, and that must not restart it. Each step is reported as a design event of "InApps".
/// </summary>
public abstract class NativeInAppSystem : INativeInAppSystem
{
    public const string AnalyticsCategory = "InApps";
    public const string AnalyticsSource = "Client";

    [Inject] private InAppSettings _settings = null!;
    [Inject] protected IAnalyticsProvider analytics = null!;
    [Inject] protected Log log = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject(Optional = true)] private RestartManager? _restartManager = null;

    private Dictionary<string, NativeInApp>? _nativeInApps;
    private OnPurchase? _onPurchase;
    private string _sku = "";
    private int _tries;
    private int _attempts;
    private Routine? _wait;

    public InAppSettings settings => _settings;

    public IReadOnlyDictionary<string, NativeInApp> nativeInApps => _nativeInApps ?? [];

    public bool areNativeInAppsLoaded { get; private set; }

    public PURCHASE_RESULT lastPurchaseResult { get; protected set; }

    public string[] Skus { get; } = [];

    public string? lastPurchaseTicket { get; protected set; }

    /// <summary>The part every store shares: an empty catalogue the first time, and no purchase made yet.</summary>
    public virtual System.Threading.Tasks.Task Initialize(CancellationToken cancellationToken)
    {
        _nativeInApps ??= new Dictionary<string, NativeInApp>();
        lastPurchaseResult = PURCHASE_RESULT.ERROR;
        return System.Threading.Tasks.Task.CompletedTask;
    }

    public void RequestInAppsData()
    {
        log.Info("#InApps# the store's products are asked for again");
        areNativeInAppsLoaded = false;
    }

    public void Purchase(string sku, OnPurchase onPurchase)
    {
        if (lastPurchaseResult == PURCHASE_RESULT.IN_PROCESS)
        {
            onPurchase(PURCHASE_RESULT.IN_PROCESS);
            return;
        }
        SendDesign(sku, "Start");
        _onPurchase = onPurchase;
        _sku = sku;
        _tries = 0;
        ForcePurchase();
    }

    /// <summary>Asks the store to sell the product: <see cref="lastPurchaseResult"/> is then
    /// <see cref="PURCHASE_RESULT.IN_PROCESS"/> until the store answers, or an error at once.</summary>
    protected abstract void DoPurchase(string productId);

    /// <summary>Adds the store's products the catalogue does not hold yet, in the store's order; a sku listed twice keeps its first.</summary>
    protected void SetNativeInApps(IEnumerable<NativeInApp> products)
    {
        var catalogue = _nativeInApps ??= new Dictionary<string, NativeInApp>();
        foreach (var product in products)
        {
            if (catalogue.TryAdd(product.sku, product))
            {
                log.Info("#InApps# " + product.sku + ": " + product.title + ", " + product.price + " (" + product.currencyCode + ")");
            }
        }
        areNativeInAppsLoaded = true;
    }

    /// <summary>Tells the first listener of the active scene; a scene without one is fine, and a listener that throws is not the store's fault.</summary>
    protected void TellListener(Action<INativeInAppEventsListener> tell)
    {
        if (_engine.Scenes.ActiveScene is not { } scene || ComponentsFinder.FindComponentInScene<INativeInAppEventsListener>(_engine.Scenes, scene.Name) is not { } listener)
        {
            return;
        }
        try
        {
            tell(listener);
        }
        catch (Exception e)
        {
            log.Warning("#InApps# the store's listener failed: " + e.Message);
        }
    }

    private void ForcePurchase()
    {
        _tries++;
        SetMinimizedCheck(on: false);
        SendDesign(_sku, "Try", _tries);
        DoPurchase(_sku);
        _wait?.Stop();
        // the wait's first look runs inside Start: a store that answered at once ends the purchase there, and a retry
        // started from it is the wait that runs now
        var attempt = ++_attempts;
        var wait = _engine.Routines.Start(WaitForStore());
        if (attempt == _attempts)
        {
            _wait = wait;
        }
    }

    private IEnumerator WaitForStore()
    {
        while (lastPurchaseResult == PURCHASE_RESULT.IN_PROCESS)
        {
            yield return null;
        }
        switch (lastPurchaseResult)
        {
            case PURCHASE_RESULT.ERROR when _tries <= _settings.maxPurchaseTries:
                ForcePurchase();
                yield break;
            case PURCHASE_RESULT.ERROR:
                SendDesign(_sku, "Failed");
                break;
            case PURCHASE_RESULT.SUCCESS:
                SendDesign(_sku, "Success");
                break;
            case PURCHASE_RESULT.CANCEL:
                SendDesign(_sku, "Canceled");
                break;
        }
        _engine.Routines.Start(RestoreMinimizedCheck());
        var ended = _onPurchase;
        _onPurchase = null;
        ended?.Invoke(lastPurchaseResult);
    }

    /// <summary>One frame after the end, the way back from the store's screen has passed; a purchase begun meanwhile keeps the check off.</summary>
    private IEnumerator RestoreMinimizedCheck()
    {
        yield return null;
        if (lastPurchaseResult != PURCHASE_RESULT.IN_PROCESS)
        {
            SetMinimizedCheck(on: true);
        }
    }

    private void SetMinimizedCheck(bool on)
    {
        if (_restartManager != null)
        {
            _restartManager.isMinimizedCheckDisabled = !on;
        }
    }

    private void SendDesign(string sku, string step, int? tries = null)
    {
        var parameters = new Dictionary<string, string> { ["sku"] = sku };
        if (tries is { } count)
        {
            parameters["tries"] = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        analytics.SendEvent(new DesignEvent(sku, parameters, [AnalyticsCategory, AnalyticsSource, step]));
    }
}
