using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Singletons;

public sealed partial class ObjPoolMgr
{
    private const string NoPoolMessage = "ReuseObject 오브젝트 풀을 찾을 수 없음 ";

    /// <summary>A copy from the template's pool, or null (and a log line) when the template has none.</summary>
    public SceneObject? ReuseObject(Template template)
    {
        if (objectPools.TryGetValue(template, out var pool))
        {
            return pool.Pop();
        }

        Log.Warning(NoPoolMessage + template.Name);
        return null;
    }

    /// <summary>As <see cref="ReuseObject(Template)"/>, placing the copy at a screen position and rotation (degrees).</summary>
    public SceneObject? ReuseObject(Template template, Vector2 _pos, float _rot)
    {
        var copy = ReuseObject(template);
        if (copy is not null)
        {
            copy.Rect.Position = _pos;
            copy.Rect.Rotation = _rot - ParentRotation(copy);
        }

        return copy;
    }

    /// <summary>Puts the copies back into the template's pool, in list order; without a pool, nothing happens.</summary>
    public void CollectionObject(Template template, List<SceneObject> objects)
    {
        if (objectPools.TryGetValue(template, out var pool))
        {
            foreach (var copy in objects)
            {
                pool.Push(copy);
            }
        }
    }

    private static float ParentRotation(SceneObject copy)
    {
        var total = 0f;
        for (var parent = copy.Parent; parent is not null; parent = parent.Parent)
        {
            total += parent.Rect.Rotation;
        }

        return total;
    }
}
