using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Singletons;

/// <summary>Keeps one pool of copies for each template its scene lists, for the whole run.</summary>
public sealed partial class ObjPoolMgr : MonoSingleton<ObjPoolMgr>
{
    /// <summary>The pools to make, set in the scene.</summary>
    public PoolInfo[] poolInfos = [];

    private readonly Dictionary<Template, ObjPool> objectPools = [];

    protected override void OnCreate()
    {
        if (InstanceCheck())
        {
            PoolObjLoad();
        }
    }

    public void PoolObjLoad()
    {
        foreach (var info in poolInfos)
        {
            CreatePool(info);
        }
    }

    /// <summary>Makes a pool for the template under this manager's object; a template that has one keeps it.</summary>
    public void CreatePool(PoolInfo _poolInfo)
    {
        if (!objectPools.ContainsKey(_poolInfo.template))
        {
            objectPools[_poolInfo.template] = new ObjPool(_poolInfo, Object);
        }
    }
}
