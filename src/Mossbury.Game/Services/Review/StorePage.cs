using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Game.Data;

namespace Mossbury.Game.Services.Review;

/// <summary>The game's store page: opened in the player's browser where the settings name one, else a thank-you.</summary>
public static class StorePage
{
    /// <summary>Makes this what the review answer and the quit dialog open.</summary>
    /// <param name="thanks">The thank-you the player reads where there is no store page, in their language.</param>
    public static void Install(Func<string> thanks) => GameHelper.StorePageOpener = () => Open(thanks);

    public static void Open(Func<string> thanks)
    {
        if (ServiceSettings.Current.StoreUrl is { } page && (page.Scheme == Uri.UriSchemeHttp || page.Scheme == Uri.UriSchemeHttps))
        {
            GameLoop.ActiveHost.OpenUrl(page.AbsoluteUri);
        }
        else
        {
            Toast.Show(thanks());
        }
    }
}
