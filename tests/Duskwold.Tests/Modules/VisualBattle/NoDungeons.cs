using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>A battle world's dungeons: none, so its battles are the battle test's.</summary>
public sealed class NoDungeons : IDungeonsSystem
{
    public IReadOnlyList<IDungeonController> Dungeons => [];

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public IDungeonController? Find(string dungeonId) => null;

    public float GetBattleDurationForRoomType(eDungeonRoomType roomType) => 0;
}
