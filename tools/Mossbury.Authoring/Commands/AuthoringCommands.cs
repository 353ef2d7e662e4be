using System.CommandLine;
using Mossbury.Engine;

namespace Mossbury.Authoring.Commands;

/// <summary>The authoring tool's command line: art/ in, resources/ and previews out.</summary>
public static class AuthoringCommands
{
    /// <summary>Shows the conversion tools' log of every step.</summary>
    public static readonly Option<bool> Verbose = new("--verbose", "-v") { Description = "Show every step of the conversion", Recursive = true };

    public static RootCommand Build()
    {
        var root = new RootCommand("Turns Mossbury's drawings into the game's picture files, and shows them.")
        {
            BakeCommand.Build(),
            CheckCommand.Build(),
            ConvertCommand.Build(),
            SheetCommand.Build(),
            SpritesCommand.Build(),
            StarsCommand.Build(),
        };
        root.Options.Add(Verbose);
        return root;
    }

    /// <summary>Turns the engine log on when --verbose was given.</summary>
    public static void ApplyVerbose(ParseResult result) => Log.Enabled = result.GetValue(Verbose);
}
