using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Scenes;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Soak;

/// <summary>
/// A player who does anything at any moment: taps (mostly on the controls that show, so that it gets around),
/// strokes, pinches and pans, turns the wheel, presses back, resizes and minimises the window, waits through
/// animations or cuts them short, and now and then finishes a picture fast so that later screens come. As it goes it
/// checks that no hook throws, that home can always be reached, and that nothing painted is lost, on the board or
/// on disk, across saves, quits and crashes. The same seed plays the same game.
/// </summary>
internal sealed class RandomPlayer : IDisposable
{
    /// <summary>How many actions pass between walks home.</summary>
    public const int ActionsBetweenWalksHome = 120;

    /// <summary>Presses of back (or taps of the title) within which home must come.</summary>
    public const int MostStepsHome = 40;

    /// <summary>How often, in frames, the saves on disk are held to the account.</summary>
    private const int FramesBetweenDiskChecks = 600;

    private const int RecentActionsKept = 30;

    // Every action on the console as well, to follow a replay.
    private static readonly bool Trace = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("MOSSBURY_SOAK_TRACE"));

    // Painting reaches the disk within this long (the board's autosave), plus a frame for the write to start.
    private static readonly long UnsavedFrames = (long)(ProgressAutosave.MaxUnsavedSeconds * GameLoop.LogicRate) + 2;

    private readonly Random random;
    private readonly string dataFolder;
    private readonly PaintLedger ledger = new();
    private readonly Queue<string> recent = new();
    private readonly Dictionary<string, int> scenesSeen = [];
    private readonly bool draw;
    private (int Width, int Height) window = (576, 1024);
    private TestGame game;
    private long framesOfEarlierRuns;
    private long nextDiskCheck = FramesBetweenDiskChecks;
    private readonly Dictionary<(string Scene, string Control), int> tapped = [];
    private readonly Dictionary<string, (double Seconds, long Frames)> timeByScene = [];
    private int actions;
    private ProgressData? progressSeen;
    private long target;

    public RandomPlayer(int seed, SoakStart start)
    {
        Seed = seed;
        random = new Random(seed);
        draw = DrawsFrames(seed);
        dataFolder = Directory.CreateTempSubdirectory("mossbury-soak-").FullName;
        foreach (var (chapter, index) in start.Prepare(dataFolder))
        {
            ledger.Finished(chapter, index);
        }

        Start = start;
        game = Open();
    }

    public int Seed { get; }

    /// <summary>
    /// Whether a run draws its frames as well: one seed in four, since drawing costs four times the rest. The seed
    /// decides it, because what is drawn (text laid out, pictures decoded) can change what a run does next.
    /// </summary>
    private static bool DrawsFrames(int seed) => seed % 4 == 1;

    public SoakStart Start { get; }

    public int Restarts { get; private set; }

    public int WalksHome { get; private set; }

    public int LongestWalkHome { get; private set; }

    public int DiskChecks { get; private set; }

    public long Frames => framesOfEarlierRuns + game.Inside(() => Time.FrameCount);

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// Plays until at least that many frames have run, then walks home and quits; a fault fails with the seed and
    /// the last actions.
    /// </summary>
    public void Play(long frames)
    {
        target = frames;
        try
        {
            while (Frames < frames)
            {
                var before = (Frames, Scene, Watch: System.Diagnostics.Stopwatch.StartNew());
                Act();
                actions++;
                AfterAction();
                scenesSeen[before.Scene] = scenesSeen.GetValueOrDefault(before.Scene) + 1;
                var spent = timeByScene.GetValueOrDefault(before.Scene);
                timeByScene[before.Scene] = (spent.Seconds + before.Watch.Elapsed.TotalSeconds, spent.Frames + Frames - before.Frames);
                if (actions % ActionsBetweenWalksHome == 0)
                {
                    WalkHome();
                }
            }

            // Every run ends at home, and quits: the saves then hold every cell.
            WalkHome();
            Restart(crash: false);
        }
        catch (Exception fault)
        {
            throw new SoakFailure(Describe(fault), fault);
        }
    }

    public string Summary() =>
        $"seed {Seed} from {Start.Name}: {Frames:N0} frames, {actions:N0} actions, {Restarts} restarts, {WalksHome} walks home (longest {LongestWalkHome} steps), "
        + $"{DiskChecks} checks of the saves, {ledger.CellsPainted:N0} cells painted, {ledger.PicturesFinished} pictures finished, {tapped.Count} controls tapped; "
        + "actions and seconds by scene: "
        + string.Join(", ", scenesSeen.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key} {pair.Value} ({timeByScene.GetValueOrDefault(pair.Key).Seconds:0.0} s)"));

    public void Dispose()
    {
        try
        {
            game.Dispose();
        }
        finally
        {
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A write still closing; the system cleans its temporary folders.
            }
        }
    }

    private string Scene => game.Scene;

    private TestGame Open()
    {
        var opened = TestGame.Started(width: window.Width, height: window.Height, dataFolder: dataFolder, randomSeed: Seed + Restarts);
        opened.Host.DrawFrames = draw;
        return opened;
    }

    private void Act()
    {
        var inPlay = Scene == PlayScene.Name;
        var choices = new List<(double Weight, Action Do)>
        {
            (34, TapControl),
            (6, () =>
            {
                Note("tap anywhere");
                Tap(AnyPoint());
            }),
            (inPlay ? 12 : 6, () => Stroke(inPlay)),
            (3, TwoFingers),
            (2, () =>
            {
                Note("pan with the right button");
                Host.Drag(AnyPoint(), AnyPoint(), random.Next(2, 12), random.Next(2) == 0 ? PointerButton.Right : PointerButton.Middle);
            }),
            (4, () =>
            {
                var at = AnyPoint();
                var notches = random.Next(-3, 4);
                Note($"wheel {notches} at {at}");
                Host.Wheel(at, notches);
            }),
            (6, () =>
            {
                Note("back");
                Host.Back();
            }),
            (2, Resize),
            (1.5, Minimise),
            (1, () =>
            {
                Note("focus lost and back");
                Host.Loop.Focus(false);
                Host.Step(random.Next(1, 30));
                Host.Loop.Focus(true);
            }),
            (0.15, () => Restart(crash: false)),
            (0.15, () => Restart(crash: true)),
            (4, () =>
            {
                var seconds = 3 + random.Next(12);
                Note($"wait {seconds} s");
                Host.Wait(seconds);
            }),
            (17, () =>
            {
                var frames = random.Next(1, 90);
                Note($"wait {frames} frames");
                Host.Step(frames);
            }),
        };
        if (inPlay)
        {
            choices.Add((12, PaintByHand));
            choices.Add((4, FinishFast));
        }

        var roll = random.NextDouble() * choices.Sum(choice => choice.Weight);
        foreach (var (weight, act) in choices)
        {
            if ((roll -= weight) < 0)
            {
                act();
                return;
            }
        }

        choices[^1].Do();
    }

    /// <summary>What follows every action: the board taken into the account, a quit answered, the saves checked.</summary>
    private void AfterAction()
    {
        // Writes finish on other threads; waiting for them here brings their answers back at the same frame every
        // time, so that a seed plays the same game again.
        game.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(20)));
        ObserveBoard();
        ObserveDownloads();
        if (Host.QuitRequested)
        {
            // The player chose to quit (the quit dialog): the window closes, and the player starts the game again.
            Note("the game quit");
            Restart(crash: false);
        }

        if (Frames >= nextDiskCheck)
        {
            nextDiskCheck = Frames + FramesBetweenDiskChecks;
            CheckDisk(Frames - UnsavedFrames, "a while after painting");
        }
    }

    /// <summary>A saved game downloaded from the cloud panel replaces the progress record: the account follows it.</summary>
    private void ObserveDownloads()
    {
        var current = game.Inside(() => GameHelper.progressData);
        if (current is not null && progressSeen is not null && !ReferenceEquals(current, progressSeen))
        {
            Note("a saved game replaced the progress");
            ledger.Rebase(current, Frames);
        }

        progressSeen = current ?? progressSeen;
    }

    private void ObserveBoard()
    {
        var frame = Frames;
        game.Inside(() =>
        {
            // A whole story is shown from its parts and saved as them, so only a picture of its own is taken in.
            if (SceneManager.Current.Active.Name is PlayScene.Name or CompleteScene.Name && GameHelper.selectedStageItem is { isMainStoryItem: false } tile)
            {
                ledger.Observe(tile.StageIdx, tile.GameIdx, tile.PixelMapData, frame);
            }
        });
    }

    /// <summary>Waits for the writes asked for so far, then holds the progress store on disk to the account.</summary>
    private void CheckDisk(long upTo, string when)
    {
        DiskChecks++;
        var saved = game.Inside(() =>
        {
            GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(20));
            return new RecordStore<ProgressData>(GameHelper.progressDataPath, RecordTypes.Progress, GameStorage.Current).Load();
        });
        Assert.True(saved.Problem is null, $"the progress store did not load {when}: {saved.Problem}");
        ledger.CheckSaved(saved.Record, upTo, when);
    }

    private void TapControl()
    {
        var controls = game.Inside(OnScreen.Controls);
        if (controls.Count == 0)
        {
            Note("tap anywhere (no control shows)");
            Tap(AnyPoint());
            return;
        }

        // Controls tapped less often come first, so that the player gets around rather than round in circles.
        var scene = Scene;
        // Quitting is a whole restart: a player does it now and then, not on every visit to the quit dialog.
        var weights = controls.Select(control => (control.Name.Contains("Quit", StringComparison.OrdinalIgnoreCase) ? 0.2 : 1.0)
            / (1 + tapped.GetValueOrDefault((scene, control.Name)))).ToArray();
        var pick = random.NextDouble() * weights.Sum();
        var chosen = 0;
        while (chosen < controls.Count - 1 && (pick -= weights[chosen]) > 0)
        {
            chosen++;
        }

        var (name, at) = controls[chosen];
        tapped[(scene, name)] = tapped.GetValueOrDefault((scene, name)) + 1;
        if (random.Next(8) == 0)
        {
            Note($"hold {name}");
            Host.Drag(at, at, frames: 2, button: PointerButton.Touch, holdSeconds: 0.5f + (float)random.NextDouble());
        }
        else
        {
            Note($"tap {name} (of {controls.Count}: {string.Join(' ', controls.Select(control => control.Name).Distinct())})");
            Tap(at);
        }
    }

    private void Tap(Vector2 at) => Host.Tap(at, random.Next(3) == 0 ? PointerButton.Touch : PointerButton.Left);

    private void Stroke(bool inPlay)
    {
        var from = inPlay && random.Next(2) == 0 ? BoardPoint() ?? AnyPoint() : AnyPoint();
        var to = from + new Vector2(random.Next(-200, 201), random.Next(-200, 201));
        var frames = random.Next(2, 24);
        var hold = random.Next(6) == 0 ? 0.4f + (float)random.NextDouble() : 0;
        Note($"stroke {from} to {to} in {frames} frames{(hold > 0 ? " after a hold" : "")}");
        Host.Drag(from, to, frames, random.Next(3) == 0 ? PointerButton.Touch : PointerButton.Left, hold);
    }

    private void TwoFingers()
    {
        var centre = AnyPoint();
        var spread = new Vector2(random.Next(-150, 151), random.Next(-150, 151));
        var grow = 0.3f + 1.7f * (float)random.NextDouble();
        var shift = new Vector2(random.Next(-120, 121), random.Next(-120, 121));
        Note($"two fingers about {centre}, spread {spread} times {grow:0.00}, moved {shift}");
        Host.TwoFingers((centre - spread, centre + shift - spread * grow), (centre + spread, centre + shift + spread * grow), random.Next(2, 20));
    }

    private void Resize()
    {
        // The window keeps the orientation the game asked for; within it, any shape a phone or tablet has.
        var landscape = game.Inside(() => Screen.Width > Screen.Height);
        var aspect = landscape ? Between(4 / 3.0, 21 / 9.0) : Between(9 / 21.0, 3 / 4.0);
        var longSide = landscape ? random.Next(700, 1400) : random.Next(700, 1300);
        var (width, height) = landscape ? (longSide, (int)(longSide / aspect)) : ((int)(longSide * aspect), longSide);
        window = (width, height);
        Note($"resize to {width}x{height}");
        var orientation = game.Inside(() => Screen.Orientation);
        Host.Loop.Resize(width, height, orientation);
        Host.Step();
    }

    private void Minimise()
    {
        var away = TimeSpan.FromSeconds(random.Next(1, 4 * 3600));
        Note($"minimise for {away}");
        Host.Loop.Focus(false);
        Host.Loop.Pause(true);
        Host.Step();
        CheckDisk(Frames, "after the game went to the background");
        Host.PassWallTime(away);
        Host.Step(random.Next(0, 5));
        Host.Loop.Pause(false);
        Host.Loop.Focus(true);
    }

    /// <summary>Quits as the window's close does, or stops dead; then starts the game again on the same saves.</summary>
    private void Restart(bool crash)
    {
        Note(crash ? "crash and start again" : "quit and start again");
        if (!crash)
        {
            Host.Loop.Quit();
        }

        var upTo = crash ? Frames - UnsavedFrames : Frames;
        framesOfEarlierRuns = Frames;
        game.Dispose();
        game = Open();
        progressSeen = null;
        Restarts++;
        CheckDisk(upTo, crash ? "after a crash" : "after quitting");
    }

    /// <summary>
    /// Paints like a player who knows the picture: takes a cell that wants painting, chooses its colour on the
    /// strip (by touch when its swatch shows) and taps the cell or strokes from it.
    /// </summary>
    private void PaintByHand()
    {
        var target = game.Inside(() =>
        {
            if (SceneManager.Current.FindFirst<PlayController>() is not { IsSetUp: true, IsCompleted: false } board || !board.PictureInfo.HasProgress)
            {
                return ((int X, int Y, int Colour, Vector2 At, Vector2? Swatch)?)null;
            }

            var picture = board.PictureInfo;
            for (var attempt = 0; attempt < 40; attempt++)
            {
                var (x, y) = (random.Next(picture.Width), random.Next(picture.Height));
                var colour = picture.GetColorNumber(x, y);
                if (colour == Grid.None || picture.GetProgress(x, y) == colour)
                {
                    continue;
                }

                var at = OnScreen.Cell(board, x, y);
                if (at is null)
                {
                    continue;
                }

                var swatch = board.PaletteController.ColorPalettes.FirstOrDefault(item => item.ColorNumber == colour) is { } item && OnScreen.Reachable(item.Object) is { } point
                    ? point
                    : (Vector2?)null;
                return (x, y, colour, at.Value, swatch);
            }

            return null;
        });
        if (target is not { } cell)
        {
            Note("paint by hand: no cell to paint shows");
            Host.Step();
            return;
        }

        if (cell.Swatch is { } swatch)
        {
            Tap(swatch);
        }
        else
        {
            game.Inside(() => SceneManager.Current.FindFirst<PlayController>()?.PaletteController.OnItemClicked(cell.Colour));
            Host.Step();
        }

        if (random.Next(3) == 0)
        {
            var to = cell.At + new Vector2(random.Next(-60, 61), random.Next(-60, 61));
            Note($"paint colour {cell.Colour} from cell ({cell.X}, {cell.Y}) by a stroke to {to}");
            Host.Drag(cell.At, to, random.Next(2, 12), PointerButton.Left);
        }
        else
        {
            Note($"paint cell ({cell.X}, {cell.Y}) colour {cell.Colour}");
            Tap(cell.At);
        }
    }

    /// <summary>Paints all but a few cells at once, through the board's own painting, as a very quick player would.</summary>
    private void FinishFast()
    {
        var left = random.Next(0, 3);
        Note($"finish fast, leaving {left} cells");
        game.Inside(() =>
        {
            if (SceneManager.Current.FindFirst<PlayController>() is not { IsSetUp: true, IsCompleted: false } board || !board.PictureInfo.HasProgress
                || GameHelper.selectedStageItem is not { } tile)
            {
                return;
            }

            var picture = board.PictureInfo;
            var wanted = new List<(int X, int Y, int Colour)>();
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    var colour = picture.GetColorNumber(x, y);
                    if (colour != Grid.None && picture.GetProgress(x, y) != colour)
                    {
                        wanted.Add((x, y, colour));
                    }
                }
            }

            foreach (var group in wanted.Skip(left).GroupBy(cell => cell.Colour))
            {
                board.PaletteController.OnItemClicked(group.Key);
                board.ColorSet(group.Select(cell => (cell.X, cell.Y)).ToList());
            }

            // What the end of a stroke does: the progress record takes the picture.
            if (!board.IsCompleted)
            {
                GameHelper.SaveProgress(tile, fileSave: false, async: false);
            }
        });
        Host.Step();
    }

    /// <summary>
    /// Presses back (and taps the title, and waits out what cannot be cut short) until home shows; fails when it
    /// does not within <see cref="MostStepsHome"/> steps.
    /// </summary>
    private void WalkHome()
    {
        Note("walk home");
        for (var step = 0; step <= MostStepsHome; step++)
        {
            if (Host.QuitRequested)
            {
                Restart(crash: false);
            }

            var scene = Scene;
            if (scene == HomeScene.Name)
            {
                WalksHome++;
                LongestWalkHome = Math.Max(LongestWalkHome, step);
                return;
            }

            if (scene == LaunchScene.Name)
            {
                Host.Tap(new Vector2(Host.ScreenSize.X / 2, Host.ScreenSize.Y / 2));
            }
            else if (scene != SplashScene.Name)
            {
                Host.Back();
            }

            Host.Wait(1.5f);
            ObserveBoard();
        }

        Assert.Fail($"home did not come within {MostStepsHome} steps of back; the game stays on {Scene}");
    }

    private Vector2? BoardPoint() => game.Inside(() =>
        SceneManager.Current.FindFirst<ZoomController>()?.RectT.WorldBounds is { } view
            ? new Vector2(view.X + (float)random.NextDouble() * view.Width, view.Y + (float)random.NextDouble() * view.Height)
            : (Vector2?)null);

    private Vector2 AnyPoint()
    {
        var size = Host.ScreenSize;
        return new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
    }

    private double Between(double low, double high) => low + random.NextDouble() * (high - low);

    private void Note(string action)
    {
        if (recent.Count == RecentActionsKept)
        {
            recent.Dequeue();
        }

        var line = $"{actions}: on {SafeScene()} at frame {SafeFrames()}: {action}";
        recent.Enqueue(line);
        if (Trace)
        {
            Console.WriteLine(line);
        }
    }

    private string SafeScene()
    {
        try
        {
            return Scene;
        }
        catch (InvalidOperationException)
        {
            return "?";
        }
    }

    private long SafeFrames()
    {
        try
        {
            return Frames;
        }
        catch (InvalidOperationException)
        {
            return -1;
        }
    }

    private string Describe(Exception fault) =>
        $"The random player failed (seed {Seed}, start {Start.Name}, action {actions}, frame {SafeFrames()}; replay with MOSSBURY_SOAK_SEED={Seed} MOSSBURY_SOAK_START={Start.Name} MOSSBURY_SOAK_FRAMES={target}): "
        + $"{fault.GetType().Name}: {fault.Message}{Environment.NewLine}Its last actions:{Environment.NewLine}  {string.Join(Environment.NewLine + "  ", recent)}";
}

/// <summary>A fault the random player met, with the seed that meets it again.</summary>
internal sealed class SoakFailure(string message, Exception inner) : Exception(message, inner);
