namespace Duskwold.Modules.CyclicOffers.Persistence;

/// <summary>The save document's part for the cyclic offers: one record per group.</summary>
public class CyclicOffersSystemSaveModel
{
    public List<CyclicOffersGroupSaveModel> groups = [];
}

/// <summary>A group's turn as saved; an empty or absent active id means no offer was running.</summary>
public class CyclicOffersGroupSaveModel
{
    public string groupId = "";
    public string? activeOfferId;
    public int activeOfferTimestamp;
    public string? lastOfferId;
    public int lastOfferTimestamp;
    public List<string>? queue;
    public List<string>? activeOffersLog;
}
