using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Mine.Persistence;

/// <summary>
/// The document's "dig" member. While the mine is open every save writes it afresh from the board being played,
/// so the board and the currencies its prizes and tools moved are always saved together: a game killed with the mine
/// open comes back with both as they were at that save. Otherwise it writes what the mine wrote when it last closed.
/// </summary>
[SavePlace(Save = 350, Load = 360)]
public sealed class DigSaveSection : SaveSection<string>
{
    [Inject] private IDigPersistenceService _service = null!;

    public override string Key => "dig";

    public override string? Save(string? loaded) => _service.Save(loaded);

    public override ValueTask Load(string? model, SaveLoadContext context)
    {
        _service.Load(model);
        return ValueTask.CompletedTask;
    }
}
