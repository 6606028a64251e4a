
/*
 * Holds the dig board's display settings and looks them up by exact, case-sensitive id. Each
 * lookup scans its list in order, so the first of several equal ids wins.
 */
namespace Duskwold.Modules.Mine.Domain;

/// <summary>The dig board's cell types, prize sprites and tool icons. Installing it binds the instance itself.</summary>
public sealed class DuskwoldMineSettings : Engine.Injection.Installer
{
    public List<MineCellTypeSettings> cellTypeSettings = [];
    public List<MineCellItemSettings> cellItemSettings = [];
    public List<MineToolIconsSettings> toolIconsSettings = [];
    public bool UnlimitedTools;

    public override void InstallBindings() => Container.BindInstance(this).AsSingle();

    public MineCellTypeSettings? GetCellTypeSettings(string id) => cellTypeSettings.FirstOrDefault(c => c.id == id);

    /// <summary>
    /// Null when no entry has the id, so callers must handle a prize without a sprite.
    /// </summary>
    public string? GetItemSprite(string itemId) => cellItemSettings.FirstOrDefault(c => c.id == itemId)?.sprite;

    public string? GetToolSprite(string toolType) => toolIconsSettings.FirstOrDefault(t => t.type == toolType)?.sprite;
}
