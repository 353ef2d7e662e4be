using System.Globalization;
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Input;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Services.Ads.House;

/// <summary>
/// A full-screen house card over the game, kept across scene loads. While it shows it holds the game's clock and
/// takes all input; the back key closes it, or skips it while a reward is still to be earned. An interstitial card
/// can be closed at once. A rewarded card paints its picture in about five seconds under a countdown; skipping
/// forfeits the reward. The ending goes to the caller on the main thread, after the card has closed.
/// </summary>
public sealed class HouseCard : Component, IDisposable
{
    public const float FadeSeconds = 0.25f;

    /// <summary>How long a rewarded card runs before its reward is earned.</summary>
    public const float RewardSeconds = 5f;

    /// <summary>The painting ends a little before the countdown, so the finished picture is seen whole.</summary>
    public const float PaintSeconds = 4.3f;

    private const float EntranceScale = 0.96f;

    /// <summary>The card fills at most this share of the screen's width or height…</summary>
    private const float ScreenShare = 0.86f;

    /// <summary>…and grows to at most this much of its own size to do so, as on a wide landscape window.</summary>
    private const float MaxGrowth = 1.2f;
    private const float EarnedVolume = 0.6f;

    /// <summary>Whether it is a rewarded card, with a countdown and a skip.</summary>
    public bool rewarded;

    public CanvasGroup group = null!;

    /// <summary>The card's panel, which grows in a little as the card fades in.</summary>
    public LayoutRect? panel;

    public RawImage picture = null!;

    /// <summary>The largest side the picture takes, in canvas units.</summary>
    public float pictureBox = 320;

    public Text title = null!;
    public Text? note;
    public Text? countdown;
    public Image? progress;
    public Button? closeButton;
    public Button? skipButton;
    public Text? skipLabel;

    /// <summary>The countdown with the seconds left in place of "{0}".</summary>
    public string countdownFormat = "{0}";
    public string earnedText = "";
    public string skipText = "";
    public string collectText = "";

    /// <summary>The title of the town's own picture.</summary>
    public string townTitle = "";

    /// <summary>The line under the title, for the chapter the picture waits in (-1 for the town's own picture).</summary>
    public Func<int, string> waitingIn = _ => "";

    private HousePicture? showing;
    private Texture? texture;
    private Action<bool>? ended;
    private float elapsed;
    private int painted;
    private bool earned;
    private bool muted;

    public bool IsShowing => showing is not null;

    /// <summary>Whether the reward has been earned on the rewarded card showing now.</summary>
    public bool IsEarned => earned;

    /// <summary>Cells painted so far on a rewarded card.</summary>
    public int Painted => painted;

    /// <summary>Shows the card; <paramref name="onEnded"/> hears whether it ran to its end (true) or was skipped.</summary>
    public void Present(HousePicture picture, bool muted, Action<bool> onEnded)
    {
        if (showing is not null)
        {
            throw new InvalidOperationException("A house card is already showing.");
        }

        showing = picture;
        ended = onEnded;
        this.muted = muted;
        elapsed = 0;
        earned = false;
        painted = rewarded ? 0 : picture.PaintOrder.Length;
        ShowPicture(picture);
        title.Value = picture.Title ?? townTitle;
        if (note is not null)
        {
            note.Value = waitingIn(picture.ChapterIdx);
        }

        // Whatever the player was doing ends here, and the game stands still until the card has gone.
        Time.Hold(this);
        Pointers.Current.Capture(this);
        Object.SetActive(true);
        Object.SetAsLastSibling();
        Animate();
    }

    public void Dispose()
    {
        texture?.Dispose();
        texture = null;
    }

    protected override void OnDestroyed() => Dispose();

    protected override void OnCreate()
    {
        if (closeButton is not null)
        {
            closeButton.OnClick += () => End(completed: true);
        }

        if (skipButton is not null)
        {
            skipButton.OnClick += () => End(completed: earned);
        }
    }

    protected override void OnUpdate()
    {
        if (showing is null)
        {
            return;
        }

        elapsed += Time.RealDelta;
        Animate();
        if (Pointers.Current.TakeBack(this))
        {
            End(completed: !rewarded || earned);
        }
    }

    protected override void OnDeactivate()
    {
        // Never leave the game held behind a card that is gone.
        if (showing is not null)
        {
            Let();
        }
    }

    private void ShowPicture(HousePicture picture)
    {
        if (texture is null || texture.Width != picture.Width || texture.Height != picture.Height)
        {
            texture?.Dispose();
            texture = new Texture(picture.Width, picture.Height) { Name = "house-card", Filter = FilterMode.Point };
        }

        texture.SetPixels(rewarded ? picture.Start : picture.Finished);
        texture.Apply();
        this.picture.Texture = texture;
        // Whole canvas units to a cell, so that every cell is drawn the same size.
        var cell = MathF.Max(1f, MathF.Floor(pictureBox / Math.Max(picture.Width, picture.Height)));
        this.picture.Rect.SizeDelta = new Vector2(picture.Width, picture.Height) * cell;
    }

    private void Animate()
    {
        FramePacing.RequestRedraw();
        var entrance = Math.Clamp(elapsed / FadeSeconds, 0f, 1f);
        var eased = 1f - ((1f - entrance) * (1f - entrance));
        group.Alpha = eased;
        if (panel is not null)
        {
            var screen = Rect.Size;
            var fit = MathF.Min(MaxGrowth, MathF.Min(screen.X * ScreenShare / panel.SizeDelta.X, screen.Y * ScreenShare / panel.SizeDelta.Y));
            panel.Scale = new Vector2(fit * (EntranceScale + ((1f - EntranceScale) * eased)));
        }

        if (rewarded && showing is { } picture)
        {
            Paint(picture, picture.PaintedAt(elapsed / PaintSeconds));
            if (progress is not null)
            {
                progress.FillAmount = Math.Clamp(elapsed / RewardSeconds, 0f, 1f);
            }

            if (!earned && elapsed >= RewardSeconds)
            {
                Earn();
            }
            else if (!earned && countdown is not null)
            {
                var left = (int)MathF.Ceiling(RewardSeconds - elapsed);
                countdown.Value = string.Format(CultureInfo.CurrentCulture, countdownFormat, Math.Max(left, 1));
            }
        }
    }

    private void Paint(HousePicture picture, int upTo)
    {
        if (upTo <= painted || texture is null)
        {
            return;
        }

        for (var i = painted; i < upTo; i++)
        {
            var texel = picture.PaintOrder[i];
            texture.SetPixel(texel % picture.Width, texel / picture.Width, picture.Finished[texel]);
        }

        painted = upTo;
        texture.Apply();
    }

    private void Earn()
    {
        earned = true;
        if (showing is { } picture)
        {
            Paint(picture, picture.PaintOrder.Length);
        }

        if (countdown is not null)
        {
            countdown.Value = earnedText;
        }

        if (skipLabel is not null)
        {
            skipLabel.Value = collectText;
        }

        if (!muted)
        {
            SoundMgr.Instance?.PlayEfx(SoundMgr.PaletteCompletedClip, EarnedVolume, fadeIn: false, duration: 0f);
        }
    }

    private void End(bool completed)
    {
        if (showing is null)
        {
            return;
        }

        var notice = ended;
        Let();
        Object.SetActive(false);
        notice?.Invoke(completed);
    }

    private void Let()
    {
        showing = null;
        ended = null;
        Time.Release(this);
        Pointers.Current.Release(this);
        if (skipLabel is not null)
        {
            skipLabel.Value = skipText;
        }
    }
}
