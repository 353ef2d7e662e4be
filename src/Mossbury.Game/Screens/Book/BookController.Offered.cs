using System.Collections;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Book;

// A fade stepped frame by frame. No screen uses it: the book fades with tweens.
public sealed partial class BookController
{
    /// <summary>Fades a group from one alpha to another over <paramref name="fadeTime"/> seconds, a frame at a time.</summary>
    public static IEnumerator BookFade(CanvasGroup group, float startAlpha, float destAlpha, float fadeTime)
    {
        var elapsed = 0f;
        while (elapsed < fadeTime)
        {
            elapsed += Time.Delta;
            group.Alpha = startAlpha + ((destAlpha - startAlpha) * Math.Min(1f, fadeTime <= 0 ? 1f : elapsed / fadeTime));
            yield return null;
        }

        group.Alpha = destAlpha;
    }
}
