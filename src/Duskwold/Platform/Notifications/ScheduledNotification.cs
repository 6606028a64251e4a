namespace Duskwold.Platform.Notifications;

/// <summary>A reminder handed to the device: its id, texts, delivery time (local), data and icons.</summary>
public sealed record ScheduledNotification(int Id, string Title, string SubTitle, DateTime DeliveryTime, string Data, string SmallIcon, string LargeIcon);
