using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Utilities.Quarn;

/// <summary>A dialog that explains why the game asks for a permission; its button runs the callback and closes it.</summary>
public sealed class ExampleRationaleDialog : Component
{
    private Action? onOkPressed;

    public void SetOkCallback(Action OnOkPressed) => onOkPressed = OnOkPressed;

    public void OnButtonPressed()
    {
        onOkPressed?.Invoke();
        Object.Destroy();
    }
}
