using System.Collections;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Pools;

/// <summary>
/// The persistent owner of every pooled object: clone pools by template name (battle objects, lobby models,
/// popups, list elements) and the screen pool with one instance per screen kind.
/// </summary>
public sealed partial class ObjectPoolManager : Component
{
    public const string PathGameUnit = "Battle_Prefab/0_Unit_Folder/";
    public const string PathGameOJ = "Battle_Prefab/1_Game_OJ_Folder/";
    public const string PathGameUI = "Battle_Prefab/2_UI_Folder/";
    public const string PathGameEffect = "Battle_Prefab/3_Effect_Folder/";
    public const string PathGameGrenade = "Battle_Prefab/4_Grenade_Folder/";
    public const string PathGameWeapon = "Battle_Prefab/5_Weapon_Folder/";
    public const string PathGameDeco = "Battle_Prefab/6_Deco_Folder/";
    public const string PathGameSkill = "Battle_Prefab/7_Skill_Folder/";
    public const string PathUIUnit = "Prefebs/Lobbych/";
    public const string PathUI = "Prefebs/UI_";

    /// <summary>Folder of the loading screen, the one screen template without the "UI_" prefix.</summary>
    public const string PathPrefabs = "Prefebs/";

    /// <summary>Holder name of the screen pool.</summary>
    const string ScreenHolder = "UI";
    const string LoadedLog = " interface objects loaded";

    /// <summary>The screens made ready each time the title opens.</summary>
    public static readonly UI[] LobbyScreens =
    [
        UI.LOBBY,
        UI.STORE,
        UI.NEWS,
        UI.CLAN,
        UI.RANKING,
        UI.FRIEND,
        UI.SETTING,
        UI.TOP,
        UI.CUSTOMMODE,
    ];

    static ObjectPoolManager? _instance;

    public readonly Dictionary<string, ObjectPool<Transform>> Op_PoolingObject = [];
    public ObjectPool<UI_Base>? Op_SpecificObject;
    public readonly Dictionary<string, Entity> Dic_PoolParentTransforms = [];

    public static ObjectPoolManager Getinstance =>
        Singleton.Ensure(
            ref _instance,
            static () => Singleton.CreatePersistent<ObjectPoolManager>("ObjectPoolManager")
        );

    protected override void Awake()
    {
        Init_Allocate_UIObject();
        World.Scenes.Loaded += ForgetCopiesOfEndedScene;
    }

    protected override void OnDestroy() => World.Scenes.Loaded -= ForgetCopiesOfEndedScene;

    /// <summary>The copies an ended scene took with it are let go at once, not when their pool next grows.</summary>
    void ForgetCopiesOfEndedScene(Scene _)
    {
        foreach (var pool in Op_PoolingObject.Values)
            pool.ForgetDestroyedCopies();
    }

    /// <summary>The template folder of a pool kind; the empty text for a kind without one.</summary>
    public static string Get_IngameObjectFolderName(PoolObjectType kind) =>
        kind switch
        {
            PoolObjectType.Unit => PathGameUnit,
            PoolObjectType.GameOJ => PathGameOJ,
            PoolObjectType.GameUI => PathGameUI,
            PoolObjectType.Effect => PathGameEffect,
            PoolObjectType.Granade => PathGameGrenade,
            PoolObjectType.Weapon => PathGameWeapon,
            PoolObjectType.Deco => PathGameDeco,
            PoolObjectType.Skill => PathGameSkill,
            PoolObjectType.UIUnit => PathUIUnit,
            PoolObjectType.UIItem => PathUI,
            _ => "",
        };

    // Clone pools ----------------------------------------------------------------

    /// <summary>A shown copy of a template, or none when the template does not exist.</summary>
    public Entity? Get_PoolingObject(string name, PoolObjectType kind)
    {
        if (Op_PoolingObject.TryGetValue(name, out var pool))
        {
            var copy = pool.Get_Object();
            if (copy is not null)
                return copy;
            pool.Allocate(1);
        }
        else
        {
            pool = MakeClonePool(name, kind);
            if (pool is null)
                return null;
        }
        return pool.Get_Object();
    }

    /// <summary>Makes one more idle copy ahead of use, making the pool when needed.</summary>
    public void PreAllocate_ObjectInGame(string name, PoolObjectType kind)
    {
        if (Op_PoolingObject.TryGetValue(name, out var pool))
            pool.Allocate(1);
        else
            MakeClonePool(name, kind);
    }

    public void Release_PoolingObject(string name, Entity copy)
    {
        if (Op_PoolingObject.TryGetValue(name, out var pool))
            pool.Release_Object(copy);
    }

    public int GetCount_ObjectsInGame(string name, PoolObjectType kind) =>
        Op_PoolingObject.TryGetValue(name, out var pool) ? pool.GetCountObjects() : 0;

    /// <summary>Resets a copy's rectangle to its template's (parent unchanged).</summary>
    public void SetTransformParent_Object(string name, Entity copy)
    {
        if (Op_PoolingObject.TryGetValue(name, out var pool))
            pool.SetTransfrom_Object(copy);
    }

    /// <summary>The holder object "{name}_PoolParentTr" under the manager, made at first use.</summary>
    public Transform Get_PoolParentTr(string name)
    {
        if (Dic_PoolParentTransforms.TryGetValue(name, out var holder) && EngineObject.Alive(holder))
            return holder.Transform;
        holder = new Entity($"{name}_PoolParentTr");
        holder.Transform.SetParent(Transform, false);
        holder.Transform.LocalPosition = default;
        Dic_PoolParentTransforms[name] = holder;
        return holder.Transform;
    }

    ObjectPool<Transform>? MakeClonePool(string name, PoolObjectType kind)
    {
        var template = TemplateCatalog.Find(Get_IngameObjectFolderName(kind) + name);
        if (template is null)
            return null;
        var pool = new ObjectPool<Transform>(template, Get_PoolParentTr(kind.ToString()), name);
        pool.Allocate(1);
        Op_PoolingObject[name] = pool;
        return pool;
    }

    // The screen pool ------------------------------------------------------------

    /// <summary>Makes the screen pool with the title and the loading screen.</summary>
    public void Init_Allocate_UIObject()
    {
        Op_SpecificObject = new ObjectPool<UI_Base>(Get_PoolParentTr(ScreenHolder));
        AllocateScreen(nameof(UI.TITLE), TemplatePathOf(nameof(UI.TITLE)));
        AllocateScreen(nameof(UI.LOADING), TemplatePathOf(nameof(UI.LOADING)));
    }

    /// <summary>The template path of a screen: "Prefebs/UI_{name}", or "Prefebs/LOADING" for the loading screen.</summary>
    public static string TemplatePathOf(string screenName) =>
        (screenName == nameof(UI.LOADING) ? PathPrefabs : PathUI) + screenName;

    /// <summary>The screen's instance, shown; a missing or destroyed one is made again from its template.</summary>
    public UI_Base? Get_SpecificObject(string name)
    {
        var pool = Op_SpecificObject!;
        if (pool.IsContain(name))
            return pool.Get_Object(name);
        var template = pool.TemplateOf(name) ?? TemplateCatalog.Find(TemplatePathOf(name));
        if (template is null)
        {
            DebugX.LogError($"No screen template for {name}");
            return null;
        }
        pool.Allocate(name, template);
        return pool.Get_Object(name);
    }

    public void Release_SpecificObject(string name) => Op_SpecificObject!.Release_Object(name);

    public void SetTransformParent_ObjectUI(string name, Transform parent) =>
        Op_SpecificObject!.SetTransfrom_Object(name, parent);

    public bool IsContainUI(string name) => Op_SpecificObject!.IsContain(name);

    /// <summary>True when the screen has a live instance or a template to make one from.</summary>
    public bool CanMakeScreen(string name) =>
        IsContainUI(name)
        || Op_SpecificObject!.TemplateOf(name) is not null
        || TemplateCatalog.Exists(TemplatePathOf(name));

    /// <summary>
    /// Pre-instantiates the lobby screens that have no live copy, all in the frame after the loading screen
    /// shows: their templates are at hand, and a frame for each screen only kept a starting player waiting a
    /// drawn frame a screen. A live copy is kept: it may be on show (the top bar, after going back to the
    /// title), and a screen is opened once in the process.
    /// </summary>
    public IEnumerator Allocate_UI_Objects()
    {
        yield return null;
        foreach (var screen in LobbyScreens)
        {
            var name = screen.ToString();
            if (!IsContainUI(name))
                AllocateScreen(name, TemplatePathOf(name));
        }
    }

    void AllocateScreen(string name, string path)
    {
        var template = TemplateCatalog.Find(path);
        if (template is null)
        {
            DebugX.LogError($"No screen template for {name}");
            return;
        }
        Op_SpecificObject!.Allocate(name, template);
        DebugX.Log(name + LoadedLog);
    }
}
