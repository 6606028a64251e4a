namespace Duskwold.Platform.Notifications;

/// <summary>A reminder some days after the player's first session, at an hour of that day; its texts are keys of the sheet "NATIVE".</summary>
public sealed record WakeUpNotification(int daysFromRegister, int hour, string titleKey, string tickerKey);
