using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>Fades an object and everything below it, and can keep the pointer from reaching them.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, nothing in the group takes the pointer; what lies behind it does.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When false, controls in the group ignore the pointer but still block it.</summary>
    public bool Interactable { get; set; } = true;
}
