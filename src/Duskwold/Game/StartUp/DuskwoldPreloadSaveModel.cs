namespace Duskwold.Game.StartUp;

/// <summary>The little of the save document the preload goal reads: its cities record.</summary>
public sealed class DuskwoldPreloadSaveModel
{
    public DuskwoldPreloadCitySaveModel? cities;
}
