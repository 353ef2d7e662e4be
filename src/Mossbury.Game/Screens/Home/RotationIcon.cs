using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Home;

/// <summary>Turns its target clockwise on the screen, half a turn a second.</summary>
public sealed class RotationIcon : Component
{
    public const float DegreesPerSecond = 180f;

    public LayoutRect? target;

    protected override void OnUpdate()
    {
        if (target is not null)
        {
            // Rotation counts counter-clockwise, so clockwise is down.
            target.Rotation -= DegreesPerSecond * Time.Delta;
        }
    }
}
