using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Persistence;

/// <summary>
/// The short tags the mine's documents carry in "$type": the saved normal and bomb cells of the "dig" text, and the
/// cells of the level files. Any other tag in either is refused by the JSON system's allow-list, and only that
/// record is dropped.
/// </summary>
public sealed class MinePersistenceTypes : IInitializable
{
    public const string NormalCellTag = "NormalBaseCell";
    public const string LevelCellTag = "MineCell";

    // A context without the game's JSON system (a test of the board alone) reads and writes no text.
    [Inject] private JsonTypeBinder? _binder = null;

    public void Initialize()
    {
        if (_binder is { } binder)
        {
            Register(binder);
        }
    }

    public static void Register(JsonTypeBinder binder)
    {
        binder.Register<NormalBaseCellPersistentData>(NormalCellTag);
        binder.Register<OrchelMineCellModel>(LevelCellTag);
    }
}
