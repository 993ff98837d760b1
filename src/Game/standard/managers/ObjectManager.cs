using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The object pool: inactive copies of templates wait under one holder per template, handed out and taken back by
/// name. A template's name is its resource path, and every copy carries it, so a returned copy finds its own set.
/// </summary>
public sealed class ObjectManager : Behaviour
{
    /// <summary>The live pool, or none.</summary>
    public static ObjectManager? Instance => current;

    private static ObjectManager? current;

    /// <summary>The sets by object name.</summary>
    public static Dictionary<string, InstanceSet> objectPool = new();

    /// <summary>Becomes the pool, or switches a second one off.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!FirstLiveInstance.Claim(ref current, this))
        {
            return;
        }
        objectPool = new Dictionary<string, InstanceSet>();
    }

    /// <summary>Makes sure the template has a set and adds that many idle copies to it.</summary>
    public static void NewTemplate(Template template, int instanceNum)
    {
        if (!TryGetSet(template.Path, out var set))
        {
            return;
        }
        for (var i = 0; i < instanceNum; i++)
        {
            var copy = EngineObject.Instantiate(template, set.Parent);
            if (copy is null)
            {
                Log.Warn($"ObjectManager: template \"{template.Path}\" made nothing");
                return;
            }
            copy.Name = template.Path;
            set.Instaces.Add(copy);
            copy.SetActive(false);
        }
    }

    /// <summary>An idle copy of the template, taken out of the pool and still inactive; the caller places and activates it. None without a pool.</summary>
    public static GameObject? Pull(Template template)
    {
        if (!objectPool.TryGetValue(template.Path, out var set) || !set.Parent.IsAlive())
        {
            NewTemplate(template, 2);
        }
        if (!objectPool.TryGetValue(template.Path, out set))
        {
            return null;
        }
        // Copies destroyed by their users while pooled are dropped, not handed out.
        set.Instaces.RemoveAll(static o => !o.IsAlive());
        if (set.Instaces.Count == 0)
        {
            NewTemplate(template, 1);
        }
        if (set.Instaces.Count == 0)
        {
            return null;
        }
        var instance = set.Instaces[0];
        set.Instaces.RemoveAt(0);
        instance.SetActive(false);
        return instance;
    }

    /// <summary>Returns an object to the pool of its name, once; a name without a set gets a holder.</summary>
    public static void Push(GameObject? instance)
    {
        if (!instance.IsAlive() || !TryGetSet(instance.Name, out var set) || set.Instaces.Contains(instance))
        {
            return;
        }
        set.Instaces.Add(instance);
        instance.Transform.SetParent(set.Parent);
        instance.SetActive(false);
    }

    /// <summary>Returns the object after the given seconds (real or game time), if it still exists then.</summary>
    public static void ReservePush(GameObject instance, float time, bool useRealTime)
    {
        if (!Instance.IsAlive())
        {
            Log.Warn("ObjectManager: no pool to return objects to");
            return;
        }
        Instance.StartRoutine(ReserveRoutine(instance, time, useRealTime));
    }

    /// <summary>Returns every object of the list, then empties it.</summary>
    public static void PushList(List<GameObject> instanceList)
    {
        foreach (var instance in instanceList)
        {
            Push(instance);
        }
        instanceList.Clear();
    }

    private static IEnumerator ReserveRoutine(GameObject instance, float time, bool useRealTime)
    {
        yield return useRealTime ? TimeExtensions.WaitRealSeconds(time) : TimeExtensions.WaitGameSeconds(time);
        if (instance.IsAlive())
        {
            Push(instance);
        }
    }

    private static bool TryGetSet(string name, out InstanceSet set)
    {
        if (objectPool.TryGetValue(name, out set) && set.Parent.IsAlive())
        {
            return true;
        }
        if (!Instance.IsAlive())
        {
            Log.Warn($"ObjectManager: no pool in the scene for \"{name}\"");
            return false;
        }
        var holder = new GameObject(name);
        holder.Transform.SetParent(Instance.Transform, keepWorldPose: false);
        set = new InstanceSet(holder.Transform, new List<GameObject>());
        objectPool[name] = set;
        return true;
    }
}
