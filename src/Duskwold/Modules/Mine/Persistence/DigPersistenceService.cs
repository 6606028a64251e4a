/*
 * Save lets the game refresh the store before reading it; a null store text falls back to the
 * loaded one.
 */
using Duskwold.Modules.Mine.Services;

namespace Duskwold.Modules.Mine.Persistence;

public sealed class DigPersistenceService(DigGameSystem game, DigSaveStore store) : IDigPersistenceService
{
    public string? Save(string? loaded)
    {
        game.Save();
        return store.Text ?? loaded;
    }

    public void Load(string? text) => store.Text = text;
}
