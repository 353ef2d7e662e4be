using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Singletons;

/// <summary>
/// Ready-made copies of one template, waiting under a holder object. The copy put back last comes out first.
/// </summary>
public sealed class ObjPool
{
    private const string HolderSuffix = "_holder";

    private readonly PoolInfo poolInfo;
    private readonly SceneObject holder;
    private readonly Stack<SceneObject> waitObjs = new();

    /// <summary>Makes the holder under <paramref name="holderParent"/> and the first copies in it.</summary>
    public ObjPool(PoolInfo _poolInfo, SceneObject holderParent)
    {
        poolInfo = _poolInfo;
        holder = new SceneObject(poolInfo.template.Name + HolderSuffix, holderParent);
        CreateObj(poolInfo.poolSize);
    }

    /// <summary>Adds copies; each keeps the template's active state until it is taken out.</summary>
    public void CreateObj(int createCount)
    {
        for (var i = 0; i < createCount; i++)
        {
            waitObjs.Push(poolInfo.template.Instantiate(holder));
        }
    }

    /// <summary>Takes a copy out, active; an empty pool first grows by its increase amount.</summary>
    public SceneObject Pop()
    {
        while (true)
        {
            if (waitObjs.Count == 0)
            {
                if (poolInfo.increaseAmount < 1)
                {
                    throw new InvalidOperationException(
                        $"The pool of {poolInfo.template.Name} is empty and grows by {poolInfo.increaseAmount}, so it has no copy to give.");
                }

                CreateObj(poolInfo.increaseAmount);
            }

            var copy = waitObjs.Pop();
            // A copy destroyed while it waited (its scene went, or someone destroyed it) is passed over.
            if (copy.IsAlive)
            {
                copy.SetActive(true);
                return copy;
            }
        }
    }

    /// <summary>Puts a copy back under the holder, inactive, to be taken out next.</summary>
    public void Push(SceneObject _object)
    {
        _object.SetParent(holder);
        _object.SetActive(false);
        waitObjs.Push(_object);
    }
}
