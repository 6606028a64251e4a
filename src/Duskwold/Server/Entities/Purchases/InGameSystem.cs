using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Purchases;
using Duskwold.Server.Model;
using Duskwold.Platform.Store;

namespace Duskwold.Server.Entities.Purchases;

/// <summary>
/// Buys in-game products from the server, one at a time: the server decides whether the player can pay and grants
/// the prizes, and the client only reports the outcome. A purchase started while one is in process is not sent and
/// ends at once with <see cref="PURCHASE_RESULT.ERROR"/> (a null call for the end callback), so no caller waits for
/// ever; the purchase in process is left as it is.
/// </summary>
public class InGameSystem : IInGameSystem, IInitializable
{
    private const string PremiumResource = "gems";

    [Inject] protected IAnalyticsProvider analytics = null!;
    [Inject] protected CallFactory callFactory = null!;

    private string _context = "";
    private Action<PURCHASE_RESULT>? _onPurchase;
    private Action<CallInGame?>? _onInGamePurchaseEnds;

    public InGameStaticModel? InGame { get; private set; }

    public PURCHASE_RESULT LastPurchaseResult { get; private set; }

    /// <summary>The price variant the caller chose; sent to the server.</summary>
    public int Variant { get; set; }

    public void Initialize() => LastPurchaseResult = PURCHASE_RESULT.SUCCESS;

    public void Purchase(InGameStaticModel product, string context, Action<PURCHASE_RESULT>? onPurchase) =>
        Start(product, context, onPurchase, null);

    public void Purchase(InGameStaticModel product, string context, Action<CallInGame?>? onInGamePurchaseEnds) =>
        Start(product, context, null, onInGamePurchaseEnds);

    private void Start(InGameStaticModel product, string context, Action<PURCHASE_RESULT>? onPurchase, Action<CallInGame?>? onEnds)
    {
        var call = LastPurchaseResult == PURCHASE_RESULT.IN_PROCESS ? null : callFactory.Create<CallInGame>();
        if (call == null)
        {
            onPurchase?.Invoke(PURCHASE_RESULT.ERROR);
            onEnds?.Invoke(null);
            return;
        }
        _onPurchase = onPurchase;
        _onInGamePurchaseEnds = onEnds;
        _context = context;
        InGame = product;
        LastPurchaseResult = PURCHASE_RESULT.IN_PROCESS;
        call.SetInGame(product.id);
        call.SetVariant(Variant.ToString(CultureInfo.InvariantCulture));
        call.Call(_ => End(call, PURCHASE_RESULT.SUCCESS), _ => End(call, PURCHASE_RESULT.ERROR));
    }

    private void End(CallInGame call, PURCHASE_RESULT result)
    {
        LastPurchaseResult = result;
        if (result == PURCHASE_RESULT.SUCCESS)
            ReportPurchase(InGame!);
        _onPurchase?.Invoke(result);
        _onInGamePurchaseEnds?.Invoke(call);
    }

    private void ReportPurchase(InGameStaticModel product)
    {
        analytics.SendEvent(new DesignEvent(product.id, null, [_context, "InGame"]));
        analytics.SendEvent(new ResourceEvent(EType.Substraction, _context, product.id, product.amount, product.resource));
        var granted = Math.Min(product.resultResources.Count, product.amountResults.Count);
        for (var i = 0; i < granted; i++)
        {
            if (product.resultResources[i] == PremiumResource)
                analytics.SendEvent(new ResourceEvent(EType.Addition, _context, product.id, product.amountResults[i], PremiumResource));
        }
    }
}
