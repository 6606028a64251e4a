using System.Text.Json;
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Purchases.Services;

/// <summary>
/// The paid store purchases still waiting for the server, kept in the device's preferences so that a failed or
/// interrupted "Buy/InApp" survives a restart and is reported again with the same ticket (the server grants a
/// ticket once). A damaged entry is dropped with a log line rather than blocking the others.
/// </summary>
public sealed class PendingInAppPurchases(PreferenceStore preferences, Log log)
{
    public const string PreferenceKey = "PURCHASES/PENDING_IN_APPS";

    public IReadOnlyList<PendingInAppPurchase> All
    {
        get
        {
            var text = preferences.GetString(PreferenceKey);
            if (text.Length == 0)
            {
                return [];
            }
            try
            {
                return JsonSerializer.Deserialize<List<PendingInAppPurchase>>(text)?.Where(p => p is { InAppId.Length: > 0, Ticket.Length: > 0 }).ToList() ?? [];
            }
            catch (JsonException e)
            {
                log.Error("#PURCHASE# the pending store purchases could not be read and were dropped: " + e.Message);
                preferences.DeleteKey(PreferenceKey);
                return [];
            }
        }
    }

    public void Add(PendingInAppPurchase purchase) => Write(All.Where(p => p.Ticket != purchase.Ticket).Append(purchase).ToList());

    public void Remove(string ticket) => Write(All.Where(p => p.Ticket != ticket).ToList());

    private void Write(List<PendingInAppPurchase> purchases)
    {
        if (purchases.Count == 0)
        {
            preferences.DeleteKey(PreferenceKey);
            return;
        }
        if (!preferences.SetString(PreferenceKey, JsonSerializer.Serialize(purchases)))
        {
            log.Error("#PURCHASE# the pending store purchases could not be written");
        }
    }
}
