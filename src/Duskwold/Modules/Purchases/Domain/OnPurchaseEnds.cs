using Duskwold.Server.Calls.Purchases;

namespace Duskwold.Modules.Purchases.Domain;

/// <summary>
/// How a store purchase ended, as its "Buy/InApp" call: <c>result</c> 1 granted (the reply's prizes in it), 2 the
/// server refused (its error code) or the store failed (error code -1, nothing sent), 0 the network gave up after
/// its tries, -1 cancelled in the store, -2 the store cannot sell now.
/// </summary>
public delegate void OnPurchaseEnds(CallInApp call);
