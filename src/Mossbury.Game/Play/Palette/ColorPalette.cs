using Mossbury.Engine.Animation.Particles;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI;

namespace Mossbury.Game.Play.Palette;

/// <summary>
/// One swatch of the palette strip: a chip of its colour with the colour's number, a frame while it is selected and
/// a check mark once its colour is finished.
/// </summary>
public sealed class ColorPalette : Component
{
    /// <summary>Above this sum of red, green and blue a chip is light enough for a grey number.</summary>
    public const float LightChipSum = 2.5f;

    /// <summary>The completion sparks are given this many times the effect's own length before they count as gone.</summary>
    public const float ParticleLifeFactor = 5f;

    // The sparks' two shades: a little lighter and a little darker than the chip, never too dark to see.
    private const float LightShade = 1.175f;
    private const float DarkShade = 0.875f;
    private const float DarkShadeFloor = 0.475f;

    public const string SparkSprite = "particles/sparkle-plus";
    private const float SparkMin = 12f;
    private const float SparkMax = 20f;

    public static readonly Color LightChipLabel = new(0.5f, 0.5f, 0.5f);

    public Text? colorNumberText;

    /// <summary>Shown on a finished colour, in place of its number.</summary>
    public SceneObject? completeCheckMark;

    /// <summary>The frame of the selected swatch.</summary>
    public SceneObject? selectedIndicator;

    /// <summary>The chip that shows the colour.</summary>
    public Image? chip;

    /// <summary>The pending timer that lets the frame pacer know the completion sparks are over.</summary>
    public ScheduledCall? particleTimer;

    /// <summary>Called with the colour number when the player taps the swatch; the strip sets it.</summary>
    public Action<int>? OnColorClicked;

    private int colorNumber;

    public bool IsSelected { get; set; }

    public bool IsCompleted { get; set; }

    public int ColorNumber => colorNumber;

    /// <summary>The colour the swatch shows.</summary>
    public Color Color { get; private set; }

    /// <summary>Paints the chip and numbers it: colour number 0 reads "1".</summary>
    public void SetUp(Color color, int colorNumber)
    {
        Color = color;
        this.colorNumber = colorNumber;
        if (chip is not null)
        {
            chip.Color = color;
        }

        if (colorNumberText is { } label)
        {
            label.Color = color.R + color.G + color.B > LightChipSum ? LightChipLabel : Color.White;
            label.Value = (colorNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void SetSelected(bool value)
    {
        selectedIndicator?.SetActive(value);
        IsSelected = value;
    }

    /// <summary>A finished colour shows only its check mark; the number comes back only if it were unfinished again.</summary>
    public void SetCompleted(bool value)
    {
        completeCheckMark?.SetActive(value);
        if (colorNumberText is { } label)
        {
            label.Object.SetActive(true);
            label.Value = value ? "" : (colorNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        IsCompleted = value;
    }

    /// <summary>Sparks and a chime as the colour is finished; nothing on a strip that is not shown.</summary>
    public void ShowParticle()
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        SoundMgr.Instance?.PlayPaletteCompleted();
        var play = PlayManager.Instance;
        if (particleTimer is { IsPending: true } pending)
        {
            // The earlier effect's entry goes with its timer, or the pacer would wait for it for ever.
            pending.Cancel();
            if (play?.aliveParticlesSystem.Count > 0)
            {
                play.aliveParticlesSystem.Dequeue();
            }
        }

        var content = Object.Parent?.Parent ?? Object;
        var effect = new SceneObject("PaletteParticle", content);
        effect.Rect.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero);
        effect.Rect.Position = Rect.Position;
        var (light, dark) = SparkShades(Color);
        var system = effect.Add(new ParticleSystem()).SwatchSparkle(light, dark);
        if (SpriteLibrary.Find(SparkSprite) is { } spark)
        {
            // Drawn sparkles, a little larger than the plain squares they replace and upright, so they stay crisp.
            system.Sprites = [spark];
            system.Size = new RandomRange(SparkMin, SparkMax);
            system.Spin = new RandomRange(0f);
        }
        play?.aliveParticlesSystem.Enqueue(system);
        GameHelper.particles.Add(effect);

        var seconds = (system.Duration + system.Lifetime.Max) * ParticleLifeFactor;
        particleTimer = Scheduler.After(seconds, () =>
        {
            if (PlayManager.Instance?.aliveParticlesSystem.Count > 0)
            {
                PlayManager.Instance.aliveParticlesSystem.Dequeue();
            }

            GameHelper.particles.Remove(effect);
            effect.Destroy();
        });
    }

    /// <summary>The swatch's button: the selection sound, a light tick, then the strip hears of it.</summary>
    public void OnClick()
    {
        SoundMgr.Instance?.PlaySelectPaletteEfx();
        VibrateHelper.Vibrate();
        OnColorClicked?.Invoke(colorNumber);
    }

    public Text? GetText() => colorNumberText;

    /// <summary>A lighter and a darker shade of a colour, by its value, for the two ends of the sparks' colours.</summary>
    public static (Color Light, Color Dark) SparkShades(Color color)
    {
        var (h, s, v) = Hsv.From(color);
        return (Hsv.To(h, s, MathF.Min(1f, v * LightShade)), Hsv.To(h, s, MathF.Max(DarkShadeFloor, v * DarkShade)));
    }

    protected override void OnCreate()
    {
        if (Object.Get<Button>() is { } button)
        {
            button.OnClick += OnClick;
        }
    }
}
