namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>The run's party: its heroes in assignment order and its troop stacks.</summary>
public sealed record DungeonHeroSelectUIModel(string DungeonID, IReadOnlyList<DungeonUnitSelectDisplayUIModel> HeroModels, IReadOnlyList<DungeonUnitSelectDisplayUIModel> TroopModels);
