using System.CommandLine;

namespace Mossbury.Authoring.Commands;

/// <summary>The authoring tool's command line: art/ in, resources/ and previews out.</summary>
public static class AuthoringCommands
{
    public static RootCommand Build() =>
        new("Turns Mossbury's drawings into the game's picture files, and shows them.")
        {
            SheetCommand.Build(),
            SpritesCommand.Build(),
        };
}
