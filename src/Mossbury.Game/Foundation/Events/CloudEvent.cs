namespace Mossbury.Game.Foundation.Events;

/// <summary>A cloud save moved; after <see cref="Action.Downloaded"/> the screens refresh from the new records.</summary>
public readonly record struct CloudEvent(CloudEvent.Action action) : IEvent
{
    public enum Action
    {
        Uploading = 0,
        Uploaded = 1,
        Downloading = 2,
        Downloaded = 3,
    }
}
