namespace Duskwold.Modules.Castle.Domain;

public interface ICastleExternalBonusesService
{
    /// <summary>1 + the castle's kingdom and global build-speed bonuses; every room builds at the same speed.</summary>
    float GetBuildSpeedBonusMultiplier(string castleRoomId);
}
