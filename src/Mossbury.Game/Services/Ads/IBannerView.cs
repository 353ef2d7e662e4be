namespace Mossbury.Game.Services.Ads;

/// <summary>One banner of the advertising layer: loaded, then shown or hidden, until it is destroyed.</summary>
public interface IBannerView
{
    /// <summary>The banner has something to show.</summary>
    event Action? Loaded;

    /// <summary>The banner could not load; the text says why.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>The player opened what the banner shows.</summary>
    event Action? Opening;

    /// <summary>The player came back from it.</summary>
    event Action? Closed;

    AdPosition Position { get; }

    AdSize Size { get; }

    bool IsShowing { get; }

    /// <summary>Asks for something to show; the banner appears once loaded unless it has been hidden.</summary>
    void Load();

    void Show();

    void Hide();

    /// <summary>Takes the banner away for good.</summary>
    void Destroy();
}
