/*
 * Builds the check command, whose action hands the resources and art folders to a Checker, runs it
 * once and prints what it found. Errors come first, then warnings unless they are silenced, then a
 * one-line count. The exit code rests on errors alone, so a build script can stop on a broken
 * rule.
 */
using System.CommandLine;
using Mossbury.Authoring.Checking;

namespace Mossbury.Authoring.Commands;

/// <summary><c>check</c>: the rules the game's data and the art keep.</summary>
internal static class CheckCommand
{
    public static Command Build()
    {
        var chapters = new Option<int[]>("--chapter", "-c")
        {
            Description = "Check only these chapters; without it the whole game is checked, chapter sizes and the difficulty total included",
            AllowMultipleArgumentsPerToken = true,
        };
        var resources = new Option<string>("--resources") { Description = "The game's resources folder", DefaultValueFactory = _ => BakeCommand.DefaultResources };
        var art = new Option<string>("--art") { Description = "The pictures folder of the art, compared with what is baked", DefaultValueFactory = _ => BakeCommand.DefaultArt };
        var quiet = new Option<bool>("--no-warnings") { Description = "Show only what breaks a rule" };
        var command = new Command("check", "Checks the records, picture files and registry against the game's rules and the art direction's countable bars")
        {
            chapters, resources, art, quiet,
        };
        command.SetAction(result =>
        {
            var checker = new Checker(result.GetValue(resources)!, result.GetValue(art));
            // Without --chapter the list is empty, which stands for the whole game and not for no
            // chapters.
            var findings = checker.Run(result.GetValue(chapters) ?? []);
            foreach (var error in findings.Errors)
            {
                Console.Out.WriteLine($"error: {error}");
            }

            // The switch hides only the warning lines; the summary below still counts them.
            if (!result.GetValue(quiet))
            {
                foreach (var warning in findings.Warnings)
                {
                    Console.Out.WriteLine($"warning: {warning}");
                }
            }

            Console.Out.WriteLine($"checked {checker.Pictures} pictures: {findings.Errors.Count} errors, {findings.Warnings.Count} warnings");
            // Warnings alone still exit with 0: two warnings and no errors give 0, one error gives
            // 1.
            return findings.Errors.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
