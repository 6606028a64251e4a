namespace Duskwold.Modules.WitchCardOffers.Persistence;

/// <summary>The day the offers were drawn and the offers of that day.</summary>
public class WitchCardOffersSaveModel
{
    public int lastDay = -1;
    public List<WitchCardOfferSaveModel> lastOffers = [];
}

/// <summary>One offer of the saved day: its row, its dynamic id and whether it was bought.</summary>
public class WitchCardOfferSaveModel
{
    public string id = "";
    public string dynamicId = "";
    public bool purchased;
}
