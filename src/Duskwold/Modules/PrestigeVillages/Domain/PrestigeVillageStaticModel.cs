namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>A village of the chain: its city, the quests each chapter needs, the chapters' size names, its quest
/// group ("C01_QUESTS") and the map regions it unlocks.</summary>
public sealed record PrestigeVillageStaticModel(string CityId, IReadOnlyList<int> QuestAmounts, IReadOnlyList<string> SizeNames, string QuestGroupId, IReadOnlyList<string> RegionUnlocks);
