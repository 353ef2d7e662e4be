using System.Diagnostics.CodeAnalysis;

// The panel's controls keep a field and a property that differ only in case ("selected" and "Selected", "type" and
// "Type"), the names the panel and its scene know them by.
[assembly: SuppressMessage(
    "Naming",
    "CA1708:Identifiers should differ by more than case",
    Justification = "The controls' field and property names are the ones the settings panel uses.",
    Scope = "namespaceanddescendants",
    Target = "~N:Mossbury.Game.UI.Settings")]
