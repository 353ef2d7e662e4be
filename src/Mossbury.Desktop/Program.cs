using Mossbury.Desktop;
using Mossbury.Desktop.Audio;
using Mossbury.Desktop.Devices;
using Mossbury.Desktop.Loop;
using Mossbury.Desktop.Platform;
using Mossbury.Desktop.Rendering;
using Mossbury.Engine.Audio;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game;
using Mossbury.Game.Data;
using SDL;
using static SDL.SDL3;

try
{
    return Run();
}
catch (Exception error)
{
    Console.Error.WriteLine($"mossbury: the game stopped on an error: {error}");
    return ExitCodes.Crashed;
}

static int Run()
{
    var settings = DesktopSettings.FromEnvironment();
    var dataFolder = DataFolderLocation.Resolve(Environment.GetEnvironmentVariable);
    SingleInstance? instance;
    try
    {
        Directory.CreateDirectory(dataFolder);
        instance = SingleInstance.TryAcquire(dataFolder);
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"mossbury: cannot use the data folder {dataFolder}: {error.Message}");
        return ExitCodes.DataFolderUnusable;
    }

    if (instance is null)
    {
        var message = $"Mossbury is already running with its saves in {dataFolder}. Close that copy first.";
        Console.Error.WriteLine($"mossbury: {message}");
        // Shown where a display is at hand; on a bare terminal the line above is all there is.
        Alert.TryShow("Mossbury", message);
        return ExitCodes.AlreadyRunning;
    }

    using (instance)
    {
        QuitSignals.PrepareHints();
        VideoDriver.PrepareHints();
        // A finger is sent once, as a finger: not a second time as a mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetAppMetadata("Mossbury", null, "mossbury");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            Console.Error.WriteLine($"mossbury: no display to open a window on ({SDL_GetError()}); run it from a desktop session, where DISPLAY or WAYLAND_DISPLAY is set");
            return ExitCodes.NoDisplay;
        }

        try
        {
            return Play(settings, dataFolder);
        }
        finally
        {
            SDL_Quit();
        }
    }
}

static int Play(DesktopSettings settings, string dataFolder)
{
    var language = LanguageChoice.Resolve(SystemLanguage.Current(), Console.Error);
    var (window, presenter) = PresenterChoice.Open(settings.Renderer, Console.Error, out var problem);
    if (window is null || presenter is null)
    {
        Console.Error.WriteLine($"mossbury: cannot open a window ({problem})");
        return ExitCodes.NoDisplay;
    }

    using (window)
    using (presenter)
    using (var signals = new QuitSignals())
    using (var gamepads = new Gamepads())
    {
        var host = new DesktopHost(dataFolder, language, settings) { Window = window, Gamepads = gamepads };
        var mainThread = new MainThreadQueue();
        GameStorage? storage = null;
        var game = new GameLoop(host, () =>
        {
            // The saves live in the desktop's data folder; their completions come back to this thread.
            storage = new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(dataFolder), mainThread.Post).Use();
            MossburyGame.Start(settings);
            SettledCleanup.Watch(SceneManager.Current, SettledCleanup.ReleaseMemory);
        });
        host.PendingWrites.Register(limit => storage!.WaitForPendingWrites(limit));
        // The sound device opens once the first frame is shown, since opening it takes a while; until then the mixer
        // mixes into memory, unheard.
        AudioOutput? sound = null;
        try
        {
            new DesktopLoop(game, host, window, presenter, signals, gamepads, mainThread) { FirstFramePresented = () => sound = OpenSound(game) }.Run();
        }
        finally
        {
            sound?.Dispose();
        }

        storage!.Dispose();
    }

    return ExitCodes.Closed;
}

// The mixer of the game's run, pulled by the sound device; with no device it goes on mixing into memory, unheard.
static AudioOutput? OpenSound(GameLoop game)
{
    Mixer mixer;
    using (game.Run.Enter())
    {
        mixer = Mixer.Current;
    }

    AlsaMessages.Silence();
    mixer.AttachDevice();
    var output = AudioOutput.TryOpen(mixer.Mix, out _);
    if (output is null)
    {
        mixer.DetachDevice();
    }

    return output;
}
