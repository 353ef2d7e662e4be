/*
 * Turns the hooks a component receives into lines of text, so that tests can compare their order
 * across objects.
 */
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Scenes;

/// <summary>Writes each hook it receives into a shared journal, as "name:hook".</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a private list; give several recorders the same one to see their hooks in a single
    /// order.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<Recorder>? WhenCreated { get; set; }

    private void Note(string hook) => Journal.Add($"{Name}:{hook}");

    protected internal override void OnCreate()
    {
        // Noted before the callback runs, so whatever the callback adds to the journal comes after
        // "create".
        Note("create");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnActivate() => Note("activate");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnUpdate() => Note("update");

    protected internal override void OnDeactivate() => Note("deactivate");

    protected internal override void OnDestroyed() => Note("destroy");

    protected internal override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected internal override void OnQuit() => Note("quit");
}
