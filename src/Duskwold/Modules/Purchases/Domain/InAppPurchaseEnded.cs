using Duskwold.Server.Model;

namespace Duskwold.Modules.Purchases.Domain;

/// <summary>How a store purchase ended: its result code, the server's error code on failure, the prizes granted.</summary>
public readonly record struct InAppPurchaseEnded(int Result, int ErrorCode, GachaPrizesModel[] Prizes);
