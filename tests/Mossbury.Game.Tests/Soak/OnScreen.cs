using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Play.Board;

namespace Mossbury.Game.Tests.Soak;

/// <summary>What a player could touch on the screen now, in screen pixels with y up; read inside the game's run.</summary>
internal static class OnScreen
{
    /// <summary>The controls that show and take a touch now: their name and middle.</summary>
    public static List<(string Name, Vector2 At)> Controls()
    {
        var found = new List<(string, Vector2)>();
        foreach (var scene in new[] { SceneManager.Current.Active, SceneManager.Current.Persistent })
        {
            foreach (var root in scene.RootObjects)
            {
                Walk(root);
            }
        }

        return found;

        void Walk(SceneObject node)
        {
            if (!node.ActiveInHierarchy)
            {
                return;
            }

            if (node.Components.Any(component => component.IsActiveAndEnabled && component is IPointerClickHandler or IPointerDownHandler)
                && Reachable(node) is { } at)
            {
                found.Add((node.Name, at));
            }

            foreach (var child in node.Children)
            {
                Walk(child);
            }
        }
    }

    /// <summary>The middle of an object, when it lies on the screen and nothing covers it there.</summary>
    public static Vector2? Reachable(SceneObject node)
    {
        var at = node.Rect.WorldBounds.Center;
        if (at.X < 0 || at.Y < 0 || at.X >= Screen.Width || at.Y >= Screen.Height)
        {
            return null;
        }

        for (var hit = EventSystem.Current.ObjectAt(at); hit is not null; hit = hit.Parent)
        {
            if (hit == node)
            {
                return at;
            }
        }

        return null;
    }

    /// <summary>The middle of a cell of the board, when it lies in the board's view and nothing covers it.</summary>
    public static Vector2? Cell(PlayController board, int x, int y)
    {
        var picture = SceneManager.Current.FindObject("Picture")?.Rect;
        var view = SceneManager.Current.FindFirst<ZoomController>()?.RectT.WorldBounds;
        if (picture is null || view is not { } area)
        {
            return null;
        }

        var local = picture.Rect.Min + new Vector2((x + 0.5f) / board.PictureInfo.Width * picture.Size.X, (y + 0.5f) / board.PictureInfo.Height * picture.Size.Y);
        var at = Vector2.Transform(local, picture.WorldMatrix);
        return area.Contains(at) && !EventSystem.Current.IsOverInterface(at) ? at : null;
    }
}
