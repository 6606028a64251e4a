namespace Duskwold.Modules.Vips.Domain;

public interface IVipsCharacterService
{
    /// <summary>The VIP's figure placed at a random spawn slot and heading for a random square slot, or null (logged).</summary>
    IVipCharacter? SpawnCharacter(string vipId);

    void DespawnCharacter(IVipCharacter? character);
}
