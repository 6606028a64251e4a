namespace Duskwold.UI.Shell.Popups;

/// <summary>The gems a confirmation asks about and where its answer goes.</summary>
public sealed record ConfirmSpendGemsPopupModel(int Amount, Action<bool>? Callback);
