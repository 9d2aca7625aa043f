using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Viewer;

/// <summary>
/// Sits on every lobby hero model: holds the equipped weapon in the hand and plays the hero's hold,
/// attack and dance motions. The dance's closing clip event calls <see cref="EndDaceMotion"/>.
/// </summary>
public sealed class ViewUIMenuHero : Component, IAnimationEventReceiver
{
    /// <summary>Render layer of objects the stage camera draws, and of everything else.</summary>
    public const int LobbyCharacterLayer = 9;
    public const int DefaultLayer = 0;

    /// <summary>Clip event that closes a dance.</summary>
    public const string EndDanceEvent = nameof(EndDaceMotion);

    const float SecondsPerMinute = 60f;

    [Optional]
    public Animator? animator;

    /// <summary>The weapon in the hand; none until one is equipped.</summary>
    [Optional]
    public Entity? EquipedWeaponOJ;
    public uint nowEquipedWpnIdx;
    public GUN_TYPE WpnType;
    public float AtkShotSpeed;
    public Transform WeaponTr = null!;
    public uint UnitIdx;
    public bool Animator_Play_Check;
    public int Animator_Play_Index;
    public float passedShotTime;
    public AnimatorStateInfo Animator_State;

    /// <summary>Integer parameter of the model's controller that names the held weapon kind; empty for none.</summary>
    public string WeaponKindParameter = "";

    protected override void Awake() => animator = Entity.GetComponent<Animator>();

    public void BindAnimationEvents(AnimationEventTable events) => events.Bind(EndDanceEvent, EndDaceMotion);

    public void Set_MenuHero(uint weaponIdx)
    {
        Set_WpnInfo(weaponIdx);
        Equip_Weapon(weaponIdx);
        RequestHold();
    }

    public void Set_WpnInfo(uint weaponIdx)
    {
        var tables = TableDataManager.instance;
        WpnType = tables.Get_WeaponType((int)weaponIdx);
        var perMinute = tables.Infos_weapons.TryGetValue(weaponIdx, out var row) ? row.AtkSpeed : 0;
        AtkShotSpeed = perMinute > 0 ? SecondsPerMinute / perMinute : 1f;
        passedShotTime = AtkShotSpeed;
        if (animator is not null && WeaponKindParameter.Length > 0)
            animator.SetInteger(WeaponKindParameter, (int)WpnType);
    }

    public void Equip_Weapon(uint weaponIdx)
    {
        if (weaponIdx == nowEquipedWpnIdx)
            return;
        var pools = ObjectPoolManager.Getinstance;
        if (EquipedWeaponOJ.Live() is { } held)
        {
            Set_ViewWeaponLayer(held, DefaultLayer);
            pools.Release_PoolingObject($"Weapon_{nowEquipedWpnIdx}", held);
        }
        EquipedWeaponOJ = pools.Get_PoolingObject($"Weapon_{weaponIdx}", PoolObjectType.Weapon);
        if (EquipedWeaponOJ is { } weapon)
        {
            weapon.Transform.SetParent(WeaponTr, false);
            weapon.Transform.LocalPosition = default;
            weapon.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            weapon.Transform.LocalScale = System.Numerics.Vector3.One;
            Set_ViewWeaponLayer(weapon, LobbyCharacterLayer);
        }
        nowEquipedWpnIdx = weaponIdx;
    }

    public void Set_Animator_Play(int Ani_Kind)
    {
        Animator_Play_Index = Ani_Kind;
        Animator_Play_Check = true;
    }

    public void Set_ViewWeaponLayer(Entity targetWeaponOJ, int targetLayer)
    {
        targetWeaponOJ.Layer = targetLayer;
        foreach (var child in targetWeaponOJ.Transform.Children)
            Set_ViewWeaponLayer(child.Entity, targetLayer);
    }

    /// <summary>Held press: an attack motion every shot interval.</summary>
    public void Doing_AttackMotion()
    {
        if (StaticMethod.TimeCount(ref passedShotTime, AtkShotSpeed))
            Set_Animator_Play(ANISTATE.ATTACK[(int)WpnType]);
    }

    public void End_AttackMotion()
    {
        ShowWeapon(true);
        passedShotTime = AtkShotSpeed;
        RequestHold();
    }

    /// <summary>Starts a random dance unless one is playing; the weapon is put away meanwhile.</summary>
    public void DoDanceMotion()
    {
        if (animator is null)
            return;
        Animator_State = animator.GetCurrentAnimatorStateInfo(0);
        if (IsDancing(Animator_State.ShortNameHash))
            return;
        var dances = ANISTATE.DANCE;
        Set_Animator_Play(dances[World.Random.Next(dances.Length)]);
        ShowWeapon(false);
    }

    public void EndDaceMotion()
    {
        RequestHold();
        ShowWeapon(true);
    }

    /// <summary>Whether the animator is playing, or about to play, a dance.</summary>
    public bool IsDancing() =>
        (Animator_Play_Check && IsDancing(Animator_Play_Index))
        || (animator is not null && IsDancing(animator.GetCurrentAnimatorStateInfo(0).ShortNameHash));

    static bool IsDancing(int hash) => Array.IndexOf(ANISTATE.DANCE, hash) >= 0;

    protected override void Update() => Animator_Play_Operation();

    void Animator_Play_Operation()
    {
        if (animator is null || !animator.IsActiveAndEnabled || !Animator_Play_Check)
            return;
        Animator_Play_Check = false;
        animator.Play(Animator_Play_Index, 0, 0f);
    }

    void RequestHold() => Set_Animator_Play(ANISTATE.UPPER_MOVE[(int)WpnType]);

    void ShowWeapon(bool shown) => EquipedWeaponOJ.Live()?.SetActive(shown);
}
