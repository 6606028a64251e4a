namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonBlessingModel
{
    IDungeonBlessingStaticModel StaticModel { get; }

    /// <summary>Battle rooms left; −1 for a blessing that lasts the whole run.</summary>
    int BattlesLeft { get; }

    string UniqueId { get; }
}
