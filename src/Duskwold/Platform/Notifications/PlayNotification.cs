namespace Duskwold.Platform.Notifications;

/// <summary>A reminder after some days without playing; its texts are keys of the sheet "NATIVE".</summary>
public sealed record PlayNotification(int daysWithoutPlaying, string titleKey, string tickerKey);
