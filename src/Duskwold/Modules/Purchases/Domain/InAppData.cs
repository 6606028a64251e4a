namespace Duskwold.Modules.Purchases.Domain;

/// <summary>A store product to buy and the screen that sells it (passed on to the store flow and its analytics).</summary>
public readonly record struct InAppData(string id, string context);
