using System.Diagnostics.CodeAnalysis;

// The advertising front keeps its banner flag "isShowBanner" beside the test "IsShowBanner", the names the screens
// know them by.
[assembly: SuppressMessage(
    "Naming",
    "CA1708:Identifiers should differ by more than case",
    Justification = "The banner flag and its test keep the names the screens use.",
    Scope = "type",
    Target = "~T:Mossbury.Game.Services.Ads.AdHelper")]
