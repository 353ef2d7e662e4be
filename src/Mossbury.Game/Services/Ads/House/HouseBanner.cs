using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Services.Ads.House;

/// <summary>
/// A slim house banner across the bottom (or top) of the screen: a small picture, its title and where it waits.
/// It is as tall as the layer says a banner is, which the banner spacer reserves, so it covers nothing. Its own
/// canvas counts in pixels; its contents scale with its height. A new picture comes now and then.
/// </summary>
public sealed class HouseBanner : Component, IBannerView, IDisposable
{
    /// <summary>The contents are laid out at this height and scaled to the banner's.</summary>
    public const float ContentHeight = 56f;

    /// <summary>Seconds before the banner shows another picture.</summary>
    public const float PictureSeconds = 45f;

    public LayoutRect bar = null!;
    public LayoutRect content = null!;
    public RawImage thumb = null!;
    public float thumbBox = 48f;
    public Text title = null!;
    public Text? note;
    public HousePictures pictures = null!;
    public string townTitle = "";
    public Func<int, string> waitingIn = _ => "";

    private Texture? texture;
    private float shown;
    private bool loaded;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    // The house banner leads nowhere: it is never opened.
    public event Action? Opening
    {
        add { }
        remove { }
    }

    public event Action? Closed
    {
        add { }
        remove { }
    }

    public AdPosition Position { get; set; }

    public AdSize Size { get; set; }

    public bool IsShowing { get; private set; }

    /// <summary>The picture it shows now.</summary>
    public HousePicture? Picture { get; private set; }

    public void Load()
    {
        try
        {
            Present(pictures.Next());
            loaded = true;
            Loaded?.Invoke();
        }
        catch (InvalidDataException error)
        {
            FailedToLoad?.Invoke(error.Message);
        }
    }

    public void Show()
    {
        IsShowing = true;
        Object.SetActive(loaded);
        Fit();
    }

    public void Hide()
    {
        IsShowing = false;
        Object.SetActive(false);
    }

    public void Destroy()
    {
        IsShowing = false;
        Object.Destroy();
    }

    public void Dispose()
    {
        texture?.Dispose();
        texture = null;
    }

    protected override void OnDestroyed() => Dispose();

    protected override void OnLateUpdate()
    {
        shown += Time.RealDelta;
        if (shown >= PictureSeconds)
        {
            Present(pictures.Next());
        }

        Fit();
    }

    private void Present(HousePicture picture)
    {
        shown = 0;
        Picture = picture;
        texture?.Dispose();
        texture = new Texture(picture.Width, picture.Height) { Name = "house-banner", Filter = FilterMode.Point };
        texture.SetPixels(picture.Finished);
        texture.Apply();
        thumb.Texture = texture;
        var cell = MathF.Max(1f, MathF.Floor(thumbBox / Math.Max(picture.Width, picture.Height)));
        thumb.Rect.SizeDelta = new Vector2(picture.Width, picture.Height) * cell;
        title.Value = picture.Title ?? townTitle;
        if (note is not null)
        {
            note.Value = waitingIn(picture.ChapterIdx);
        }

        FramePacing.RequestRedraw();
    }

    /// <summary>Sizes the bar to the banner's height on this screen, and the contents to the bar.</summary>
    private void Fit()
    {
        var pixels = HouseAds.BannerPixels(Size);
        var top = Position == AdPosition.Top;
        bar.AnchorMin = new Vector2(0, top ? 1 : 0);
        bar.AnchorMax = new Vector2(1, top ? 1 : 0);
        bar.Pivot = new Vector2(0.5f, top ? 1 : 0);
        bar.AnchoredPosition = Vector2.Zero;
        bar.SizeDelta = new Vector2(0, pixels);
        var scale = pixels / ContentHeight;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 0.5f);
        content.Scale = new Vector2(scale);
        content.SizeDelta = new Vector2(Screen.Width / scale, ContentHeight);
    }
}
