namespace Quorvale.Platform;

public sealed record LocalNotification
{
    /// <summary>Given by the phone when the notification is scheduled without one.</summary>
    public int? Id { get; set; }
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public string Subtitle { get; set; } = "";

    /// <summary>The id of its channel.</summary>
    public string Group { get; set; } = "";
    public int? BadgeNumber { get; set; }

    /// <summary>Without one, it is delivered at once.</summary>
    public DateTimeOffset? DeliveryTime { get; set; }

    /// <summary>Whether it has been handed to the phone.</summary>
    public bool Scheduled { get; internal set; }
    public string SmallIcon { get; set; } = "";
    public string LargeIcon { get; set; } = "";
}
