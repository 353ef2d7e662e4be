using System.Diagnostics;
using System.Globalization;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Utilities;

/// <summary>
/// Development logging into the engine log. Calls are compiled only where the symbol ENABLE_LOG is defined; the game's
/// builds leave it out, so no call, nor the building of its message, remains in them.
/// </summary>
public static class MyLogger
{
    /// <summary>The build symbol that keeps the calls.</summary>
    public const string ENABLE_LOGS = "ENABLE_LOG";

#if DEBUG
    public static bool isDebugBuild => true;
#else
    public static bool isDebugBuild => false;
#endif

    [Conditional(ENABLE_LOGS)]
    public static void Log(object? message) => Engine.Log.Info(Text(message));

    [Conditional(ENABLE_LOGS)]
    public static void Log(object? message, SceneObject context) => Engine.Log.Info(About(message, context));

    [Conditional(ENABLE_LOGS)]
    public static void LogFormat(string format, params object?[] args) => Engine.Log.Info(Format(format, args));

    [Conditional(ENABLE_LOGS)]
    public static void LogFormat(SceneObject context, string format, params object?[] args) => Engine.Log.Info(About(Format(format, args), context));

    [Conditional(ENABLE_LOGS)]
    public static void LogWarning(object? message) => Engine.Log.Warning(Text(message));

    [Conditional(ENABLE_LOGS)]
    public static void LogWarning(object? message, SceneObject context) => Engine.Log.Warning(About(message, context));

    [Conditional(ENABLE_LOGS)]
    public static void LogWarningFormat(string format, params object?[] args) => Engine.Log.Warning(Format(format, args));

    [Conditional(ENABLE_LOGS)]
    public static void LogWarningFormat(SceneObject context, string format, params object?[] args) => Engine.Log.Warning(About(Format(format, args), context));

    [Conditional(ENABLE_LOGS)]
    public static void LogError(object? message) => Engine.Log.Error(Text(message));

    [Conditional(ENABLE_LOGS)]
    public static void LogError(object? message, SceneObject context) => Engine.Log.Error(About(message, context));

    [Conditional(ENABLE_LOGS)]
    public static void LogErrorFormat(string format, params object?[] args) => Engine.Log.Error(Format(format, args));

    [Conditional(ENABLE_LOGS)]
    public static void LogErrorFormat(SceneObject context, string format, params object?[] args) => Engine.Log.Error(About(Format(format, args), context));

    [Conditional(ENABLE_LOGS)]
    public static void LogException(Exception exception) => Engine.Log.Exception(exception);

    /// <summary>The engine log keeps an exception whole; the context goes on a line of its own before it.</summary>
    [Conditional(ENABLE_LOGS)]
    public static void LogException(Exception exception, SceneObject context)
    {
        Engine.Log.Error(About(exception.Message, context));
        Engine.Log.Exception(exception);
    }

    private static string Text(object? message) => message?.ToString() ?? "Null";

    private static string About(object? message, SceneObject context) => $"{Text(message)} ({context})";

    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
