using Duskwold.Engine.Injection;
using Duskwold.Modules.ChestPaths.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>Pushes a loaded save document into the sections the features bound, in the load order and then the
/// after-load order they declare, holding saves off meanwhile. A cancelled load (a restart) stops after the section
/// that saw it. Sections that take the document's version migrate older forms themselves.</summary>
public sealed class DuskwoldPersistentModelLoadService
{
    [Inject] private ISaveService _saveService = null!;
    [Inject] private DuskwoldSaveSections _sections = null!;

    public async Task LoadPersistentData(DuskwoldGamePersistentModel document, CancellationToken cancellationToken)
    {
        _saveService.IsLoading = true;
        try
        {
            var context = new SaveLoadContext(document.version, cancellationToken);
            foreach (var section in _sections.Loaded)
            {
                if (section is LoadStep step)
                    step.Run();
                else
                    await _sections.SlotOf(section).Load(section, document, context);
                if (cancellationToken.IsCancellationRequested)
                    return;
            }

            foreach (var section in _sections.AfterLoaded)
            {
                if (section is LoadStep step)
                    step.Run();
                else
                    _sections.SlotOf(section).AfterLoad(section, document);
            }
        }
        finally
        {
            _saveService.IsLoading = false;
        }
    }

    /// <summary>Older documents hold a single chest path; it is moved into the list when the list is missing or
    /// empty, and the next save writes the list.</summary>
    public static ChestPathsSaveModel ChestPathsOf(DuskwoldGamePersistentModel document)
    {
        if (document.chestPaths?.chests is { Count: > 0 })
            return document.chestPaths;
        var migrated = new ChestPathsSaveModel();
        if (document.chestPath != null)
            migrated.chests!.Add(document.chestPath);
        return migrated;
    }
}
