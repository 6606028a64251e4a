using Duskwold.Framework.Assets;
using velmora.buildings;

namespace Duskwold.Server.Model;

/// <summary>The game's configuration: the framework tables with the game's rows, plus the game's own tables.</summary>
public class DuskwoldGameStaticModel : GameStaticModel<DuskwoldInAppStaticModel, DuskwoldInGameStaticModel,
    DuskwoldResourceStaticModel, CharacterStaticModel, LevelingStaticModel, ItemStaticModel, BuildingStaticModel,
    InventoryStaticModel, DuskwoldConfigurationGameStaticModel, GachaSpinStaticModel, BundleModel, ArenaStaticModel,
    DuskwoldQuestStaticModel, DuskwoldQuestGroupGameStaticModel>
{
    public Dictionary<string, GlobalGameStaticModel> globals = new();
    public Dictionary<string, VersionGameStaticModel> versions = new();

    public override void Clear()
    {
        base.Clear();
        globals.Clear();
        versions.Clear();
    }
}
