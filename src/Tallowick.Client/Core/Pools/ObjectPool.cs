using System.Globalization;
using Tallowick.Client.Core.Debug;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Pools;

/// <summary>
/// A pool of objects in one of two modes. Clone mode: copies of one template, handed out and taken back,
/// named "{name}#{number}". Keyed mode: exactly one instance per key (the screens). Pools only grow.
/// </summary>
public sealed class ObjectPool<T>
    where T : class
{
    public readonly Stack<Entity>? Stk_ObjectPools;
    public readonly Dictionary<Entity, int>? ObjectPoolIndexies;
    public readonly Template? OriObject;
    public int AllocateCount;
    public readonly string objName = "";
    public readonly Dictionary<string, Entity>? Dic_ObejctPools;
    public readonly Dictionary<string, Template>? Dic_OrinObjectPools;
    public readonly Transform? parentTr;
    readonly Dictionary<string, TemplateRect?> keyedRects = [];
    TemplateRect? cloneRect;
    readonly List<Entity> destroyedScratch = [];

    public ObjectPool() { }

    /// <summary>Clone mode: copies of a template waiting under a holder.</summary>
    public ObjectPool(Template oriObject, Transform parent, string name)
    {
        OriObject = oriObject;
        parentTr = parent;
        objName = name;
        Stk_ObjectPools = new Stack<Entity>();
        ObjectPoolIndexies = [];
    }

    /// <summary>Keyed mode: one instance per key, idle under a holder.</summary>
    public ObjectPool(Transform parent)
    {
        parentTr = parent;
        Dic_ObejctPools = [];
        Dic_OrinObjectPools = [];
    }

    /// <summary>The pooled component of an object (its transform, or a component of type T).</summary>
    public static T? Part(Entity? e) =>
        e.Live() is not { } live ? null
        : live.Transform is T t ? t
        : live.GetComponent<T>();

    // Clone mode -----------------------------------------------------------------

    /// <summary>Makes that many idle copies.</summary>
    public void Allocate(int count)
    {
        ForgetDestroyedCopies();
        for (var i = 0; i < count; i++)
        {
            var copy = World.Current.Instantiate(OriObject!, null);
            cloneRect ??= TemplateRect.Of(copy);
            copy.Transform.SetParent(parentTr, true);
            copy.Name = CopyName(AllocateCount);
            copy.SetActive(false);
            ObjectPoolIndexies![copy] = AllocateCount;
            AllocateCount++;
            Stk_ObjectPools!.Push(copy);
        }
    }

    /// <summary>An idle copy, shown; none when the stack runs empty. Copies destroyed while idle are dropped.</summary>
    public Entity? Get_Object()
    {
        while (Stk_ObjectPools!.Count > 0)
        {
            var copy = Stk_ObjectPools.Pop();
            if (!EngineObject.Alive(copy))
                continue;
            copy.SetActive(true);
            return copy;
        }
        return null;
    }

    /// <summary>Takes a copy back, hidden under the holder with its pool name; a second release is ignored.</summary>
    public void Release_Object(Entity copy)
    {
        if (!EngineObject.Alive(copy) || Stk_ObjectPools!.Contains(copy))
            return;
        copy.Transform.SetParent(parentTr, true);
        copy.SetActive(false);
        Stk_ObjectPools.Push(copy);
        if (ObjectPoolIndexies!.TryGetValue(copy, out var number) && !HasCopyName(copy.Name, number))
            copy.Name = CopyName(number);
    }

    public int GetCountObjects() => Stk_ObjectPools?.Count ?? 0;

    /// <summary>Destroys the idle copies beyond <paramref name="keep"/>; copies handed out are left alone.</summary>
    public void TrimIdle(int keep)
    {
        ForgetDestroyedCopies();
        while (Stk_ObjectPools!.Count > keep)
        {
            var copy = Stk_ObjectPools.Pop();
            ObjectPoolIndexies!.Remove(copy);
            World.Current.Destroy(copy);
        }
    }

    /// <summary>
    /// Copies handed out into a scene die with it; their numbers are forgotten (and dead idle copies dropped)
    /// when a scene is replaced and before the pool grows. A dead copy still reaches whatever its components
    /// pointed at, which for a hero is the whole battle it fought in.
    /// </summary>
    public void ForgetDestroyedCopies()
    {
        if (ObjectPoolIndexies is null || Stk_ObjectPools is null)
            return;
        destroyedScratch.Clear();
        foreach (var copy in ObjectPoolIndexies.Keys)
            if (!EngineObject.Alive(copy))
                destroyedScratch.Add(copy);
        foreach (var copy in destroyedScratch)
            ObjectPoolIndexies.Remove(copy);
        destroyedScratch.Clear();
        DropDeadIdleCopies();
    }

    /// <summary>Drops idle copies destroyed while waiting, keeping the order of the rest.</summary>
    void DropDeadIdleCopies()
    {
        while (Stk_ObjectPools!.Count > 0)
            destroyedScratch.Add(Stk_ObjectPools.Pop());
        for (var i = destroyedScratch.Count - 1; i >= 0; i--)
            if (EngineObject.Alive(destroyedScratch[i]))
                Stk_ObjectPools.Push(destroyedScratch[i]);
        destroyedScratch.Clear();
    }

    /// <summary>The number of copies this pool knows, live or not (its numbering table).</summary>
    public int KnownCopies => ObjectPoolIndexies?.Count ?? Dic_ObejctPools?.Count ?? 0;

    /// <summary>Resets an interface copy's rectangle to the template's, at scale 1.</summary>
    public void SetTransfrom_Object(Entity copy) => cloneRect?.ApplyTo(copy);

    string CopyName(int number) => $"{objName}{NumberMark}{number}";

    /// <summary>True when a name already reads as a copy's pool name; checked without building the text.</summary>
    bool HasCopyName(string name, int number)
    {
        var digits = name.AsSpan();
        if (!digits.StartsWith(objName, StringComparison.Ordinal) || digits.Length <= objName.Length + 1)
            return false;
        if (digits[objName.Length] != NumberMark)
            return false;
        return int.TryParse(digits[(objName.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            && n == number;
    }

    const char NumberMark = '#';

    // Keyed mode -----------------------------------------------------------------

    /// <summary>Makes the instance of a key from a template; an earlier idle instance of the key is dropped.</summary>
    public void Allocate(string key, Template template)
    {
        Dic_OrinObjectPools!.TryAdd(key, template);
        var copy = World.Current.Instantiate(template, null);
        keyedRects.TryAdd(key, TemplateRect.Of(copy));
        copy.Name = template.Name;
        Adopt(key, copy);
    }

    /// <summary>Adopts an existing object as the instance of a key.</summary>
    public void AllocateDirect(string key, Entity obj)
    {
        if (obj.TemplatePath is { } path && TemplateCatalog.Find(path) is { } template)
            Dic_OrinObjectPools!.TryAdd(key, template);
        keyedRects.TryAdd(key, TemplateRect.Of(obj));
        Adopt(key, obj);
    }

    /// <summary>The instance of a key, shown; none when the key has no live instance.</summary>
    public T? Get_Object(string key)
    {
        if (!Dic_ObejctPools!.TryGetValue(key, out var e) || !EngineObject.Alive(e))
            return null;
        e.SetActive(true);
        return Part(e);
    }

    /// <summary>The object of a key's instance, live or not.</summary>
    public Entity? InstanceOf(string key) => Dic_ObejctPools!.GetValueOrDefault(key);

    /// <summary>The template recorded for a key.</summary>
    public Template? TemplateOf(string key) => Dic_OrinObjectPools!.GetValueOrDefault(key);

    /// <summary>Hides the instance of a key under the holder.</summary>
    public void Release_Object(string key)
    {
        if (!Dic_ObejctPools!.TryGetValue(key, out var e))
        {
            DebugX.LogError("Not exist objects in the ObjectPool");
            return;
        }
        if (!EngineObject.Alive(e))
            return;
        e.Transform.SetParent(parentTr, false);
        e.SetActive(false);
    }

    /// <summary>True when the key has a live instance.</summary>
    public bool IsContain(string key) => Dic_ObejctPools!.TryGetValue(key, out var e) && EngineObject.Alive(e);

    /// <summary>Places the instance of a key under a parent with the template's rectangle, at scale 1.</summary>
    public void SetTransfrom_Object(string key, Transform parent)
    {
        if (!Dic_ObejctPools!.TryGetValue(key, out var e) || !EngineObject.Alive(e))
        {
            DebugX.LogError("Not allocated Object In the Obejct pools");
            return;
        }
        e.Transform.SetParent(parent, false);
        keyedRects.GetValueOrDefault(key)?.ApplyTo(e);
    }

    void Adopt(string key, Entity obj)
    {
        // A replaced instance that waits idle under the holder would never be seen again.
        if (Dic_ObejctPools!.TryGetValue(key, out var old) && old != obj && IsIdle(old))
            World.Current.Destroy(old);
        obj.Transform.SetParent(parentTr, false);
        obj.SetActive(false);
        Dic_ObejctPools[key] = obj;
    }

    bool IsIdle(Entity e) => EngineObject.Alive(e) && e.Transform.Parent == parentTr && !e.ActiveSelf;
}
