using Duskwold.Modules.Mine.Persistence;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// Starts and stops the dig family. The mine does no work of its own each frame: it lives only while its screen is
/// open and answers that screen's calls. A save while the mine is closed or paused does nothing, so a closed mine
/// never overwrites its save.
/// </summary>
public sealed class DigGameSystem(DigSaveSystem save, CellSystem cells, LevelCreatorSystem levels, ToolsSystem tools)
{
    public bool IsPlaying { get; private set; }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        cells.Initialize();
        levels.Initialize();
        tools.Initialize();
        IsInitialized = true;
    }

    public void Dispose()
    {
        if (!IsInitialized)
        {
            return;
        }

        tools.Dispose();
        levels.Dispose();
        cells.Dispose();
        save.Dispose();
        IsInitialized = false;
    }

    public void StartGame() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public void Save()
    {
        if (IsInitialized && IsPlaying)
        {
            save.Save();
        }
    }

    public void Load() => save.Load();

    public void Deserialize() => save.Deserialize();
}
