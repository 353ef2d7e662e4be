using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Screens.CutScenes;

/// <summary>
/// What the prologue and the epilogue share: a picture over a dark mask, a text box with up to three lines, the
/// pictures they step through, and a timeline that the frame drives.
/// </summary>
public abstract class CutSceneController : Component
{
    public Sprite[] sprites = [];
    public Image image = null!;
    public Image blackMaskImage = null!;
    public Image textBoxBg = null!;
    public Text text = null!;
    public Text text2 = null!;
    public Text text3 = null!;

    /// <summary>What the closing step fades out, uncovering the home screen.</summary>
    public Graphic[] graphics = [];

    public int curPageIdx;
    public float fadeDuration = 1.1f;

    private protected CutScript? script;

    /// <summary>The cut-scene's lines in every language.</summary>
    private protected abstract Dictionary<string, string[]?>? Lines { get; }

    protected override void OnUpdate() => script?.Tick();

    /// <summary>
    /// Lines shown together take one size, the largest that fits them all, rather than each shrinking on its own.
    /// Each line's own size is its largest.
    /// </summary>
    private protected static void OneSize(params Text[] lines)
    {
        foreach (var line in lines)
        {
            line.MaxSize = line.FontSize;
        }

        var size = lines.Min(line => line.DrawnSize);
        foreach (var line in lines)
        {
            line.MaxSize = size;
        }
    }

    private protected Sprite Sprite(int index) => sprites[Math.Clamp(index, 0, sprites.Length - 1)];

    /// <summary>Line n in the player's language; an empty line where the story texts run short.</summary>
    private protected string Line(int n)
    {
        var lines = StoryLines.Of(Lines);
        return n < lines.Length ? lines[n] : "";
    }

    private protected static void Efx(string name, float volume, float fadeIn = 0f) =>
        SoundMgr.Instance?.PlayEfx(name, volume, fadeIn > 0, fadeIn > 0 ? fadeIn : 1f);
}
