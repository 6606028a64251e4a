namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>One blessing offered: its icon, name, description and the battles it will last ("" when it acts once).</summary>
public sealed record BlessingSelectionItemUIModel(string Id, string Icon, int BattlesCount, string BattlesCountFormatted, string NameLocalized, string DescLocalized);
