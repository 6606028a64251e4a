/*
 * Passes the decks' bags between the save document and the deck system. Loading fills decks that
 * already exist, so DeckSystem.Initialize has to run first: with no decks built, every saved bag
 * is skipped.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Decks.Persistence;

/// <summary>The "decks" member of the save document.</summary>
[SavePlace(Save = 80, Load = 130)]
public sealed class DecksSaveSection : SaveSection<DecksSaveModel>
{
    [Inject] private IDeckSystem _service = null!;

    public override string Key => "decks";

    /// <summary>
    /// The loaded model is ignored, since the deck system generates the whole section itself.
    /// </summary>
    public override DecksSaveModel? Save(DecksSaveModel? loaded) => _service.GeneratePersistentData();

    public override ValueTask Load(DecksSaveModel? model, SaveLoadContext context)
    {
        _service.LoadPersistentData(model);
        return default;
    }
}
