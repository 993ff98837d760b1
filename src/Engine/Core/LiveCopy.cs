using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sniper.Engine;

/// <summary>
/// Builds a copy of a live hierarchy: the same objects (name, tag, layer, own active flag, local pose), the same
/// components in the same order, and what a scene sets on them: public fields and public read-write properties.
/// References into the copied hierarchy point at the copies; references elsewhere (assets, other objects) are kept.
/// Private state is left at its defaults, so each copy's creation hooks build their own caches, lists and
/// registrations instead of sharing the original's.
/// </summary>
internal static class LiveCopy
{
    /// <summary>Appended to the root's name, as on every engine copy.</summary>
    public const string CloneSuffix = "(Clone)";

    private static readonly ConcurrentDictionary<Type, MemberInfo[]> membersByType = new();

    /// <summary>Makes the copy; the caller runs it inside a build so that hooks wait until it is placed.</summary>
    public static GameObject Copy(GameObject original)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(GameObject Source, GameObject Copy)>();
        var root = CopyObjects(original, null, map, pairs);
        root.Name = original.Name + CloneSuffix;
        foreach (var (source, copy) in pairs)
        {
            foreach (var component in source.Components)
            {
                if (component is Transform || component.IsDestroyed)
                {
                    continue;
                }
                map[component] = copy.AddComponent(component.GetType());
            }
        }
        foreach (var (source, _) in pairs)
        {
            foreach (var component in source.Components)
            {
                if (component is not Transform && map.TryGetValue(component, out var made))
                {
                    CopyState(component, (Component)made, map);
                }
            }
        }
        // Last, so a setter that moved the transform (a body's position, say) cannot leave the copy off its pose.
        foreach (var (source, copy) in pairs)
        {
            CopyPose(source.Transform, copy.Transform);
        }
        return root;
    }

    private static GameObject CopyObjects(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map,
        List<(GameObject, GameObject)> pairs)
    {
        var copy = new GameObject(source.Name, ui: source.Transform is RectTransform) { Tag = source.Tag, Layer = source.Layer };
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, keepWorldPose: false);
        }
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        pairs.Add((source, copy));
        foreach (var child in source.Transform.Children)
        {
            if (!child.IsDestroyed)
            {
                CopyObjects(child.GameObject, copy.Transform, map, pairs);
            }
        }
        return copy;
    }

    private static void CopyPose(Transform source, Transform copy)
    {
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        if (source is RectTransform from && copy is RectTransform to)
        {
            to.AnchorMin = from.AnchorMin;
            to.AnchorMax = from.AnchorMax;
            to.Pivot = from.Pivot;
            to.SizeDelta = from.SizeDelta;
            to.AnchoredPosition = from.AnchoredPosition;
        }
    }

    private static void CopyState(Component source, Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        if (source is Behaviour b)
        {
            ((Behaviour)copy).Enabled = b.Enabled;
        }
        foreach (var member in membersByType.GetOrAdd(source.GetType(), CopiedMembers))
        {
            try
            {
                switch (member)
                {
                    case FieldInfo { IsInitOnly: true } field:
                        RefillList(field.GetValue(source), field.GetValue(copy), map);
                        break;
                    case FieldInfo field:
                        field.SetValue(copy, Remap(field.GetValue(source), map));
                        break;
                    case PropertyInfo property:
                        property.SetValue(copy, Remap(property.GetValue(source), map));
                        break;
                }
            }
            catch (Exception e) when (e is TargetInvocationException or ArgumentException or InvalidOperationException)
            {
                Log.Error($"copying {source.GetType().Name}.{member.Name} of \"{source.Name}\": {e.GetBaseException().Message}");
            }
        }
    }

    // What a scene can set: public instance fields and public read-write properties, below the engine's own bases.
    private static MemberInfo[] CopiedMembers(Type type)
    {
        var members = new List<MemberInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            var level = new List<MemberInfo>();
            foreach (var field in t.GetFields(flags))
            {
                if (!field.IsInitOnly || typeof(IList).IsAssignableFrom(field.FieldType))
                {
                    level.Add(field);
                }
            }
            foreach (var property in t.GetProperties(flags))
            {
                if (property.GetIndexParameters().Length == 0 && property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true)
                {
                    level.Add(property);
                }
            }
            members.InsertRange(0, level);
        }
        return members.ToArray();
    }

    private static void RefillList(object? from, object? into, Dictionary<EngineObject, EngineObject> map)
    {
        if (from is not IList source || into is not IList target || target.IsFixedSize || ReferenceEquals(source, target))
        {
            return;
        }
        target.Clear();
        foreach (var item in source)
        {
            target.Add(Remap(item, map));
        }
    }

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var copy) ? copy : engineObject;
            case Array { Rank: 1 } array:
                var copied = (Array)array.Clone();
                for (var i = 0; i < copied.Length; i++)
                {
                    copied.SetValue(Remap(array.GetValue(i), map), i);
                }
                return copied;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var fresh = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    fresh.Add(Remap(item, map));
                }
                return fresh;
            default:
                return value;
        }
    }
}
