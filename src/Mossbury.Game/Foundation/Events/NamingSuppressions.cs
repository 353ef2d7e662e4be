using System.Diagnostics.CodeAnalysis;

// Every event record carries its kind in a member "action" of its nested enumeration "Action", the names the
// screens and widgets know them by.
[assembly: SuppressMessage(
    "Naming",
    "CA1708:Identifiers should differ by more than case",
    Justification = "The records' action member and Action enumeration are the names the game uses.",
    Scope = "namespaceanddescendants",
    Target = "~N:Mossbury.Game.Foundation.Events")]
