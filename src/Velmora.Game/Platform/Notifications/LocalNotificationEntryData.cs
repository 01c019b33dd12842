namespace Velmora.Game;

/// <summary>The notification that opened the application.</summary>
public sealed record LocalNotificationEntryData(string Id, string ChanelId, string Title, string Content, string CustomData);
