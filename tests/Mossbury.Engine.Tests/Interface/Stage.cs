using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Interface;

/// <summary>
/// A headless game with one canvas of plain pixels (one unit a pixel, y up) for interface tests. Set
/// MOSSBURY_TEST_SHOTS to a folder to keep every screenshot a test takes, for a look by eye.
/// </summary>
internal sealed class Stage : IDisposable
{
    private Stage(HeadlessHost host, SceneObject root)
    {
        Host = host;
        Root = root;
    }

    public HeadlessHost Host { get; }

    /// <summary>The canvas object; it covers the whole screen.</summary>
    public SceneObject Root { get; }

    public static Stage Build(Action<SceneObject> build, int width = 400, int height = 300, string language = "en")
    {
        SceneObject? root = null;
        var host = new HeadlessHost(
            () =>
            {
                SceneManager.Current.Register("Stage", () =>
                {
                    root = new SceneObject("Canvas");
                    root.Add(new Canvas { Scaling = CanvasScaling.ConstantPixelSize });
                    build(root);
                });
                SceneManager.Current.Load("Stage");
            },
            width,
            height,
            language);
        host.Step();
        return new Stage(host, root!);
    }

    /// <summary>A child object placed by its bottom-left corner, in pixels from the parent's bottom-left corner.</summary>
    public static SceneObject Place(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var node = new SceneObject(name, parent);
        node.Rect.Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        return node;
    }

    public static Texture Load(byte[] png) => Texture.Load(png) ?? throw new InvalidOperationException("Not a picture.");

    /// <summary>Draws the current frame; the texture's texel (x, y) is the screen pixel (x, y), y up.</summary>
    public Texture Shot(string name)
    {
        var png = Host.Screenshot();
        if (Environment.GetEnvironmentVariable("MOSSBURY_TEST_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), png);
        }

        return Load(png);
    }

    public T Inside<T>(Func<T> read) => Host.Inside(read);

    public void Inside(Action act) => Host.Inside(act);

    public void Dispose()
    {
        Host.Dispose();
    }
}
