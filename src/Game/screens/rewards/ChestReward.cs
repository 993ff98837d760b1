using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The chest room: a row of keys, each opening one chest item. Nothing is saved; keys and items start afresh with
/// the scene. An expansion adds two keys and lays the row out as five.
/// </summary>
public sealed class ChestReward : Behaviour
{
    private const int MaxKeysToExpand = 4;
    private const float KeySpacing = 150;

    /// <summary>The keys, in row order: collected at creation, grown by <see cref="Expand"/>, reordered by <see cref="Sort"/>.</summary>
    public readonly List<ChestRewardKey> keys = new();

    /// <summary>The parent under which new keys are made.</summary>
    public Transform? layerKeys;

    /// <summary>The template of a new key.</summary>
    public Template? keySample;

    /// <summary>True when a key is left.</summary>
    public bool Is()
    {
        foreach (var key in keys)
        {
            if (key.IsAlive() && key.Is())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Uses up the last available key of the row.</summary>
    public void Consume()
    {
        for (var i = keys.Count - 1; i >= 0; i--)
        {
            if (keys[i].IsAlive() && keys[i].Is())
            {
                keys[i].Consume();
                return;
            }
        }
    }

    /// <summary>Puts the available keys before the used ones.</summary>
    public void Sort()
    {
        for (var i = 0; i < keys.Count - 1; i++)
        {
            for (var j = i + 1; j < keys.Count; j++)
            {
                if (!Available(keys[i]) && Available(keys[j]))
                {
                    (keys[i], keys[j]) = (keys[j], keys[i]);
                }
            }
        }
    }

    /// <summary>Adds two keys, while there are at most four, sorts the row and lays out its first five.</summary>
    public void Expand()
    {
        if (keys.Count > MaxKeysToExpand)
        {
            return;
        }
        for (var i = 0; i < 2; i++)
        {
            var made = GameUtil.InstantiateUnder(layerKeys, keySample);
            var key = made is null ? null : made.GameObject.GetComponent<ChestRewardKey>();
            if (key is null)
            {
                Log.Warn("The chest room's key template made no key");
                GameUtil.DestroyObject(made?.GameObject);
                continue;
            }
            keys.Add(key);
        }
        Sort();
        for (var i = 0; i < keys.Count && i < 5; i++)
        {
            if (keys[i].IsAlive())
            {
                keys[i].Transform.LocalPosition = new Vector3((i - 2) * KeySpacing, 0, 0);
            }
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        keys.Clear();
        keys.AddRange(GameObject.GetComponentsInChildren<ChestRewardKey>());
    }

    private static bool Available(ChestRewardKey key) => key.IsAlive() && key.Is();
}
