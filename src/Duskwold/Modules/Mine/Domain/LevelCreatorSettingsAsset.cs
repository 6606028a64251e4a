
namespace Duskwold.Modules.Mine.Domain;

/// <summary>
/// The designer's record of the level files: their folder, the number of difficulty folders and the number of
/// files in each. It must match the files. Installing it binds the instance itself.
/// </summary>
public sealed class LevelCreatorSettingsAsset : Engine.Injection.Installer
{
    public string levelsPath = "MineLevels";
    public int difficulties;
    public int[] variantsByDifficulty = [];

    public override void InstallBindings() => Container.BindInstance(this).AsSingle();
}
