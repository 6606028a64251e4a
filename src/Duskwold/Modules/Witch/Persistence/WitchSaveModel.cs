namespace Duskwold.Modules.Witch.Persistence;

/// <summary>The witch's part of the save document: offerings made, the decks, and a reading paid for but not yet claimed.</summary>
public class WitchSaveModel
{
    public int betsDone;
    public List<WitchDeckSaveModel> decks = [];

    /// <summary>None when nothing is pending; kept so a restart does not lose a reading already paid for.</summary>
    public WitchPendingReadingSaveModel? pendingReading;
}
