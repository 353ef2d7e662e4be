using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Play.Complete;

// Leaving in two steps: the next screen built in the background first, then shown. No screen uses it.
public sealed partial class CompleteButtonController
{
    /// <summary>The next screen being built behind this one.</summary>
    public SceneLoad? op;

    /// <summary>
    /// Busy: starts building the screen <see cref="ListButtonSync"/> would go to, held back from showing. Not busy:
    /// lets the screen built so show.
    /// </summary>
    public void ListButton(bool isBusy)
    {
        if (isBusy)
        {
            op = SceneManager.Current.LoadInBackground(NextScene());
            op.AllowActivation = false;
        }
        else if (op is not null)
        {
            op.AllowActivation = true;
        }
    }
}
