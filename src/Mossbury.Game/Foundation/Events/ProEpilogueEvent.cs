namespace Mossbury.Game.Foundation.Events;

/// <summary>The prologue or the epilogue reached its end.</summary>
public readonly record struct ProEpilogueEvent(ProEpilogueEvent.Action action) : IEvent
{
    public enum Action
    {
        EndPrologue = 0,

        /// <summary>The epilogue's last images begin their one-second fade.</summary>
        EndReadyEpilogue = 1,

        /// <summary>A second after <see cref="EndReadyEpilogue"/>.</summary>
        EndEpilogue = 2,
    }
}
