using System.Diagnostics.CodeAnalysis;

// The completion screen's buttons are fields ("replayButton") beside the operations they start ("ReplayButton"), the
// names the screen's scene and its callers know them by.
[assembly: SuppressMessage(
    "Naming",
    "CA1708:Identifiers should differ by more than case",
    Justification = "The buttons and their operations keep the names the completion screen uses.",
    Scope = "type",
    Target = "~T:Mossbury.Game.Play.Complete.CompleteButtonController")]
