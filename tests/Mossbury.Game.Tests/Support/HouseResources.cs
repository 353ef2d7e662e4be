using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Scenes;
using Mossbury.Game.Services;
using Mossbury.Game.UI;

namespace Mossbury.Game.Tests.Support;

/// <summary>
/// The packaged resources with a small catalogue of our own: two single pictures (a pear in the first chapter, a
/// drum in the third) and a story picture with one part, which no house card may show.
/// </summary>
internal static class HouseResources
{
    public static readonly string[] StoryTitles = ["Secret part", "Secret whole"];

    /// <param name="pictures">False for a catalogue with no picture drawn yet.</param>
    public static TestResources Make(bool pictures = true)
    {
        var resources = pictures
            ? new TestResources(
                ("registry.json", Fixture("registry.json")),
                ("Chapters/Chapter_1/1-1.json", Fixture("1-1.json")),
                ("Chapters/Chapter_1/1-2_1.json", Fixture("1-2_1.json")),
                ("Chapters/Chapter_1/1-2_full.json", Fixture("1-2_full.json")),
                ("Chapters/Chapter_3/3-1.json", Fixture("3-1.json")))
            : new TestResources(("registry.json", "{\"chapters\":{}}"));

        // The interface art, so that the cards look as the player sees them.
        var sprites = Path.Combine(ResourceStore.DefaultRoot, "Sprites");
        foreach (var file in Directory.EnumerateFiles(sprites, "*", SearchOption.AllDirectories))
        {
            resources.Write(Path.Combine("Sprites", Path.GetRelativePath(sprites, file)), File.ReadAllBytes(file));
        }

        return resources;
    }

    /// <summary>
    /// The game with its services placed, as at the start of a run, showing a plain screen; the prologue has been
    /// watched unless <paramref name="prepare"/> says otherwise.
    /// </summary>
    public static TestGame Game(TestResources resources, string language = "en", Action<GameData>? prepare = null, IServiceSettings? settings = null, Action? screen = null, string? dataFolder = null, int width = 576, int height = 1024) =>
        TestGame.Showing(
            () =>
            {
                if (settings is not null)
                {
                    ServiceSettings.Use(settings);
                }

                ServiceObjects.Place();
                (screen ?? PlainScreen)();
            },
            language,
            width,
            height,
            prepare: game =>
            {
                game.IsShowPrologue = true;
                prepare?.Invoke(game);
            },
            dataFolder: dataFolder,
            resources: resources.Root);

    /// <summary>A screen that shows a soft colour and a stripe, so that what covers it can be seen in a picture.</summary>
    public static void PlainScreen()
    {
        var canvas = Kit.Canvas("Screen");
        var background = new SceneObject("Background", canvas);
        background.Rect.Stretch();
        background.Add(new Image { Color = Engine.Drawing.Color.FromHex("#cfd8c8") });
        var stripe = new SceneObject("Stripe", canvas);
        stripe.Rect.AnchorMin = new(0, 0.45f);
        stripe.Rect.AnchorMax = new(1, 0.55f);
        stripe.Rect.SizeDelta = default;
        stripe.Add(new Image { Color = Engine.Drawing.Color.FromHex("#88afa5") });
    }

    private static string Fixture(string name) => TestResources.Fixture($"house/{name}");

    /// <summary>Settings of the services, as a host passes them in.</summary>
    public sealed record Settings(string? CloudFolder = null, Uri? ProbeUrl = null, Uri? StoreUrl = null) : IServiceSettings;
}
