using Duskwold.Framework;
using Duskwold.Framework.Json;
using Duskwold.Modules.Mine.Services;

namespace Duskwold.Modules.Mine.Persistence;

/// <summary>
/// The mine's own save: the board, the shaft and only the cells the shaft still names (rows that scrolled off the top
/// are left out), as one JSON text. It is read back when the mine opens, cells first, since the board and the shaft
/// find their cells by id.
/// </summary>
public sealed class DigSaveSystem(DigSaveStore store, IJsonSystem json, CellSystem cells, BoardSystem board, LevelCreatorSystem levels)
{
    private DigGamePersistentModel? _loaded;

    public void Dispose() => _loaded = null;

    public void Save() => store.Text = json.SerializeObject(GeneratePersistentModel());

    /// <summary>Reads the stored text; an absent or empty one loads nothing, and so does a text that is no dig save (logged).</summary>
    public void Load()
    {
        if (string.IsNullOrEmpty(store.Text))
        {
            return;
        }

        try
        {
            _loaded = json.DeserializeObject<DigGamePersistentModel>(store.Text) ?? _loaded;
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            FrameworkLog.Error("#Mine# the saved mine could not be read, so it starts anew: " + exception.Message);
        }
    }

    public void Deserialize()
    {
        if (_loaded is not { } model)
        {
            return;
        }

        cells.LoadPersistentData(model.cells);
        board.LoadPersistentData(model.board);
        levels.LoadPersistentData(model.level);
    }

    /// <summary>An empty mine replaces the stored one: no board, no cells, no rows, depth 0.</summary>
    public void EraseSave()
    {
        store.Text = json.SerializeObject(new DigGamePersistentModel());
        board.Clear();
    }

    public DigGamePersistentModel GeneratePersistentModel()
    {
        var level = levels.GeneratePersistentData();
        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in level.cellIds ?? [])
        {
            foreach (var id in row)
            {
                if (id != null)
                {
                    kept.Add(id);
                }
            }
        }

        return new DigGamePersistentModel { board = board.GeneratePersistentData(), cells = cells.GeneratePersistentData(kept), level = level };
    }
}
