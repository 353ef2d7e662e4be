using System.Diagnostics.CodeAnalysis;

// The book keeps "openBook" (the open book's group) beside "OpenBook" (opening it), the names its scene knows them by.
[assembly: SuppressMessage(
    "Naming",
    "CA1708:Identifiers should differ by more than case",
    Justification = "The book's field and operation names are the ones its scene uses.",
    Scope = "type",
    Target = "~T:Mossbury.Game.Screens.Book.BookController")]
