namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>A message about something that takes time, in seconds on the caller's clock.</summary>
public sealed class MessageProgress : Message
{
    public float StartAt { get; set; }

    public float EndAt { get; set; }
}
