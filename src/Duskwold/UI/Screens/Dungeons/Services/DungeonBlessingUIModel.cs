namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>An active blessing of the run: one per activation, its battles left read when the model is made.</summary>
public sealed record DungeonBlessingUIModel(string Id, string UniqueId, bool IsInfinite, string NameLocalized, string DescLocalized, string Icon, string AmountLeft);
