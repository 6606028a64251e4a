using Duskwold.Engine.Injection;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Purchases.Domain;

/// <summary>
/// One store purchase from the game's side: the store takes the payment, "Buy/InApp" reports it and the server
/// grants. <see cref="LastPurchaseResult"/> is <see cref="PURCHASE_RESULT.IN_PROCESS"/> while one runs; a purchase
/// asked for meanwhile ends at once as failed and leaves the running one alone. Initialised, no purchase is in process.
/// </summary>
public interface IInAppSystem : IInitializable
{
    /// <summary>The price variant of the next purchase; a failure the store ended carries it.</summary>
    int Variant { get; set; }

    InAppStaticModel? InApp { get; }

    PURCHASE_RESULT LastPurchaseResult { get; }

    void Purchase(InAppStaticModel inApp, string context, OnPurchase onPurchase);

    void Purchase(InAppStaticModel inApp, string context, OnPurchaseEnds onPurchaseEnds);

    /// <summary>Reports again a paid purchase the server has not confirmed, with its own ticket; one at a time as above.</summary>
    void Resend(InAppStaticModel inApp, PendingInAppPurchase paid, OnPurchaseEnds onPurchaseEnds);
}
