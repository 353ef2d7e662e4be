/*
 * Tests MyLogger with and without its logging symbol. The define holds for this source file only
 * and must precede the usings, so calls made here reach the log, while those in UnloggedBuild are
 * compiled without it.
 */
#define ENABLE_LOG

using Mossbury.Engine;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Tests.Foundation.Utilities;

public class MyLoggerTests
{
    [Fact]
    public void Where_the_symbol_is_defined_each_level_reaches_the_engine_log()
    {
        using var run = new Run().Enter();
        var lines = new List<(string Text, LogKind Kind)>();
        Log.MessageReceived += (text, _, kind) => lines.Add((text, kind));
        var context = new SceneObject("Palette");

        MyLogger.Log("opened");
        MyLogger.LogFormat(context, "{0} colours, {1:0.0} s", 12, 1.25);
        MyLogger.LogWarning(null);
        MyLogger.LogErrorFormat("missing {0}", "swatch");

        // The context's name follows in brackets, a null message reads Null, and 1.25 rounds to
        // 1.3.
        Assert.Equal(
            [("opened", LogKind.Info), ("12 colours, 1.3 s (Palette)", LogKind.Info), ("Null", LogKind.Warning), ("missing swatch", LogKind.Error)],
            lines);
    }

    [Fact]
    public void Without_the_symbol_no_call_remains_and_its_message_is_never_built()
    {
        using var run = new Run().Enter();
        var lines = 0;
        Log.MessageReceived += (_, _, _) => lines++;

        // A false result proves that the argument itself was never evaluated.
        var built = UnloggedBuild.TryToLog();

        Assert.False(built);
        Assert.Equal(0, lines);
    }
}
