namespace Mossbury.Game.Data.Legacy;

/// <summary>How far an older loading step had come; nothing reports progress through it now.</summary>
public sealed class LoadingProgress
{
    public bool IsDone { get; set; }

    public float Progress { get; set; }
}
