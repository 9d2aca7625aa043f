/*
 * Keeps one hero's overhead panel in step with the battle along two paths. The setters write
 * texts, fills and flags when a value changes, while LateUpdate places and scales the panel and
 * works out whether the hero can be seen. The paths meet in the flags, which keep their values
 * while parts are hidden, so the Judge methods can rebuild the panel from them when the view
 * changes. Init has to run first, since it supplies the hero, the camera and the sight mask that
 * LateUpdate works with.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.HeadInfo;

/// <summary>
/// The panel over a hero's head: name, hit points, shield, stars, king mark, attack level and rank. It
/// follows its hero on screen, shrinks with distance and hides an enemy that scenery covers.
/// </summary>
public sealed class GameUI_HeadInfo : Component
{
    /// <summary>Scale lost per metre from the camera, and its floor.</summary>
    const float ScalePerMetre = 0.015f;
    /// <summary>
    /// Reached at 40 metres, where 1 - 0.015 * 40 = 0.4; heroes farther away keep this size.
    /// </summary>
    const float MinScale = 0.4f;

    /// <summary>Ranks up to this one wear a medal colour.</summary>
    const int MedalRanks = 3;

    /// <summary>
    /// Layers SightMask leaves out, so that an object on one of them between camera and head does
    /// not hide an enemy's panel.
    /// </summary>
    static readonly string[] HiddenFromSight = ["DropStuff", "Grenade", "OutSide_Cube"];

    [Optional]
    public RectTransform? Tr;

    [Optional]
    public Player_Script? HeadInfoPlayer;

    [Optional]
    public CameraControl_Script? CameraControll;
    public float Scale_Result;
    public Color ColorBlue;
    public Color ColorRed;
    public int StarCount;
    public bool isAcitveName;
    public bool isActiveStar;
    public bool isActiveSpcialStar;
    public bool IsActiveKing;
    public bool IsCheckActiveKing;
    public bool IsActiveRank;
    public bool IsActiveShield;
    /// <summary>
    /// Result of the last view check. FollowHead acts only when a new check differs from it, and
    /// Set_HeadStarCount reads it so that a star gained out of view stays hidden until the hero is
    /// seen.
    /// </summary>
    public bool IsViewHeadMainUI;
    /// <summary>
    /// View state of the rank part alone, kept apart because the rank is not subject to the
    /// line-of-sight test.
    /// </summary>
    public bool IsViewHeadSubUI;
    public Label Text_Name = null!;
    public Label Text_Hp = null!;
    public Image Image_HpFill = null!;
    public Label Text_StarCnt = null!;
    public Label Text_AtkLv = null!;
    public Image Image_ShieldFill = null!;
    public Image Image_Rank = null!;
    public Label Text_Rank = null!;
    /// <summary>
    /// Has no entry in HeadObjectUIType, so Set_StarStorageProgress switches it directly and the
    /// Judge methods leave it alone.
    /// </summary>
    public Entity GuageStorageProgressOJ = null!;
    public Image Image_StorageProgress = null!;

    /// <summary>The panel's parts, indexed by <see cref="HeadObjectUIType"/>.</summary>
    public List<Entity> Lst_HeadObjects = [];
    public RectTransform HeadMainTr = null!;
    public RectTransform HeadMainUpperTr = null!;
    public RectTransform HeadSubTr = null!;

    /// <summary>Physics layers the line of sight to an enemy's head sees.</summary>
    public int HeadViewLayerMask;

    static Link_Script Match => Link_Script.i;

    bool IsLocalHero => HeadInfoPlayer is { } hero && hero.User_ID == Match.User_ID;

    /// <summary>Sets the panel up for <paramref name="targetPlayer"/>.</summary>
    public void Init(Player_Script targetPlayer)
    {
        Tr ??= Transform as RectTransform;
        // Must come before IsLocalHero and SetHeadUIColor are used below: without a hero the first
        // is false and the second returns without colouring.
        HeadInfoPlayer = targetPlayer;
        CameraControll = CameraControl_Script.Getsingleton;
        HeadViewLayerMask = SightMask(targetPlayer.Char_Controller_Layer);
        StarCount = 0;
        // Starting from false makes the first frame with the hero in view count as a change, which
        // brings the parts on through Judge_HeadMainInfoUIs.
        IsViewHeadMainUI = false;
        isAcitveName = !IsLocalHero;
        var shields = Match.Rules.HasShields;
        IsActiveShield = shields;
        ShowInitialParts(shields);
        ColorBlue = DefineKey.DarkBlue;
        ColorRed = DefineKey.Red;
        SetHeadUIColor();
        Text_Name.Text = targetPlayer.User_NickName;
        Text_Hp.Text = targetPlayer.MY_HP.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        Image_HpFill.FillAmount = Ratio(targetPlayer.MY_HP, targetPlayer.MY_MAX_HP);
        Set_HeadShield(0);
        Set_HeadStarCount(0);
    }

    /// <summary>Every layer but the hero's own and those of pick-ups, projectiles and the outer walls.</summary>
    static int SightMask(int heroLayer)
    {
        // Bit n stands for layer n: a hero on layer 8 clears 1 << 8 = 256, so colliders on the
        // hero's own layer do not block the line to its head.
        var mask = PhysicsLayers.All & ~(1 << heroLayer);
        // A negative lookup result is passed over, because C# wraps shift counts: 1 << -1 equals 1
        // << 31 and would clear an unrelated layer.
        foreach (var name in HiddenFromSight)
            if (PhysicsLayers.NameToLayer(name) is var layer and >= 0)
                mask &= ~(1 << layer);
        return mask;
    }

    /// <summary>
    /// The argument is the rules' HasShields value, so attack level and shield start out together.
    /// Set_HeadAtkLevel later limits the attack level to the local hero.
    /// </summary>
    void ShowInitialParts(bool royale)
    {
        Activate_HeadInfoUIs(HeadObjectUIType.Hp, IsLocalHero);
        Activate_HeadInfoUIs(HeadObjectUIType.Name, false);
        Activate_HeadInfoUIs(HeadObjectUIType.Star, false);
        Activate_HeadInfoUIs(HeadObjectUIType.SpecialStar, false);
        Activate_HeadInfoUIs(HeadObjectUIType.King, false);
        Activate_HeadInfoUIs(HeadObjectUIType.Rank, false);
        Activate_HeadInfoUIs(HeadObjectUIType.AtkLv, royale);
        Activate_HeadInfoUIs(HeadObjectUIType.Shield, royale);
        GuageStorageProgressOJ.SetActive(false);
    }

    /// <summary>
    /// The enum value is the list index, so the list must keep the enum's order. A type past the
    /// end of the list or a null entry is ignored, and a part already in the wanted state is not
    /// touched.
    /// </summary>
    public void Activate_HeadInfoUIs(HeadObjectUIType type, bool isActive)
    {
        if ((int)type < Lst_HeadObjects.Count && Lst_HeadObjects[(int)type] is { } part && part.ActiveSelf != isActive)
            part.SetActive(isActive);
    }

    /// <summary>Colours the bar, name and stars by the hero's side.</summary>
    public void SetHeadUIColor()
    {
        if (HeadInfoPlayer is not { } hero)
            return;
        var enemy = IsEnemy(hero);
        var side = enemy ? ColorRed : ColorBlue;
        Image_HpFill.Color = side;
        Text_StarCnt.Color = side;
        Text_Name.Color = side;
        Image_StorageProgress.Color = enemy ? DefineKey.LightPink : DefineKey.Sky;
    }

    /// <summary>
    /// For an observer of a match where each hero stands alone, the followed hero is the friendly
    /// one and the others are enemies. Colours are only worked out when SetHeadUIColor runs, so
    /// following another hero needs a new call.
    /// </summary>
    static bool IsEnemy(Player_Script hero)
    {
        if (Match.PlayerKnd == PLAYER_KIND.Observer && Match.Rules.Sides == HeroSides.EachAlone)
            return hero.User_ID != ObservedHeroId();
        return Match.GetTeamState(hero.User_Team) == CHAR_TEAM_SATAE.ENEMY_TEAM;
    }

    /// <summary>The hero the observer driver follows, or 0 while there is no driver.</summary>
    static uint ObservedHeroId() => GamePlay_Script.Getsingleton?.ObPlay?.TargetPlayerId ?? 0;

    /// <summary>
    /// Halves round away from zero, so 2.5 reads 3 and 0.4 reads 0, while the bar uses the
    /// unrounded value. With no hero the maximum counts as 0 and the bar is empty.
    /// </summary>
    public void Set_HeadHp(float _hp)
    {
        Text_Hp.Text = MathF
            .Round(_hp, MidpointRounding.AwayFromZero)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
        Image_HpFill.FillAmount = Ratio(_hp, HeadInfoPlayer?.MY_MAX_HP ?? 0);
    }

    public void Set_HeadShield(float _shield) =>
        Image_ShieldFill.FillAmount = Ratio(_shield, HeadInfoPlayer?.MAX_SHIELD ?? 0);

    /// <summary>
    /// A maximum of 0 gives an empty bar instead of a division by zero. The result is not clamped:
    /// 120 of 100 gives 1.2.
    /// </summary>
    static float Ratio(float value, float max) => max > 0 ? value / max : 0;

    /// <summary>
    /// The count is stored even when the star cannot show, out of view or under a king mark, so
    /// that Judge_HeadMainInfoUIs can bring it up later.
    /// </summary>
    public void Set_HeadStarCount(int startCnt)
    {
        StarCount = startCnt;
        Text_StarCnt.Text = startCnt.ToString(System.Globalization.CultureInfo.InvariantCulture);
        isActiveStar = startCnt > 0;
        Activate_HeadInfoUIs(HeadObjectUIType.Star, IsViewHeadMainUI && startCnt > 0 && !IsActiveKing);
    }

    public void Set_HeadSpeacialStar(bool _isActive)
    {
        isActiveSpcialStar = _isActive;
        Activate_HeadInfoUIs(HeadObjectUIType.SpecialStar, _isActive);
    }

    /// <summary>
    /// Only the local hero's panel shows the level, and only from 1 up; the text is written in
    /// either case.
    /// </summary>
    public void Set_HeadAtkLevel(int lv)
    {
        Text_AtkLv.Text = lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Activate_HeadInfoUIs(HeadObjectUIType.AtkLv, lv > 0 && IsLocalHero);
    }

    public void Set_StarStorageProgress(bool isActive, float rate)
    {
        if (GuageStorageProgressOJ.ActiveSelf != isActive)
            GuageStorageProgressOJ.SetActive(isActive);
        Image_StorageProgress.FillAmount = rate;
    }

    /// <summary>
    /// King mark and star exclude each other. The star goes off in both cases; once the king flag
    /// is off, the next star count or view change can show it again.
    /// </summary>
    public void Set_HeadKing(bool isAct)
    {
        IsActiveKing = isAct;
        IsCheckActiveKing = true;
        Activate_HeadInfoUIs(HeadObjectUIType.King, isAct);
        Activate_HeadInfoUIs(HeadObjectUIType.Star, false);
    }

    /// <summary>
    /// Only a living hero ranked 1 to 3 wears the medal. Rank 4 still writes its text but keeps the
    /// previous medal colour, as MedalColor gives null, and the part is hidden.
    /// </summary>
    public void Set_HeadRank(int rank)
    {
        IsActiveRank = rank is >= 1 and <= MedalRanks && (HeadInfoPlayer?.MY_HP ?? 0) > 0;
        if (MedalColor(rank) is { } medal)
            Image_Rank.Color = medal;
        Text_Rank.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Activate_HeadInfoUIs(HeadObjectUIType.Rank, IsViewHeadSubUI && IsActiveRank);
    }

    static Color? MedalColor(int rank) =>
        rank switch
        {
            1 => DefineKey.GoldColor,
            2 => DefineKey.Silver,
            3 => DefineKey.Copper,
            _ => null,
        };

    /// <summary>
    /// Combines the view with each part's own flag. The attack level is left out and changes only
    /// through its setter.
    /// </summary>
    public void Judge_HeadMainInfoUIs(bool isActive)
    {
        Activate_HeadInfoUIs(HeadObjectUIType.Hp, isActive);
        Activate_HeadInfoUIs(HeadObjectUIType.Shield, isActive && IsActiveShield);
        Activate_HeadInfoUIs(HeadObjectUIType.Name, isActive && isAcitveName);
        Activate_HeadInfoUIs(HeadObjectUIType.Star, isActive && isActiveStar && !IsActiveKing && StarCount > 0);
        Activate_HeadInfoUIs(HeadObjectUIType.SpecialStar, isActive && isActiveSpcialStar);
        Activate_HeadInfoUIs(HeadObjectUIType.King, isActive && IsActiveKing);
        // Ignores isActive, because a medal stays up when scenery covers its hero;
        // FollowRankHolder handles the screen test.
        Activate_HeadInfoUIs(HeadObjectUIType.Rank, IsActiveRank);
    }

    public void Judge_HeadSubInfoUIs(bool isActive) =>
        Activate_HeadInfoUIs(HeadObjectUIType.Rank, isActive && IsActiveRank);

    /// <summary>
    /// Leaves the flags and view states as they are, so LateUpdate brings the main parts back only
    /// after its view result changes.
    /// </summary>
    public void DisableAllHeadUI()
    {
        foreach (var part in Lst_HeadObjects)
            if (part.ActiveSelf)
                part.SetActive(false);
    }

    /// <summary>The panel's scale for a hero <paramref name="distance"/> metres from the camera.</summary>
    public static float ScaleAt(float distance) => Math.Clamp(1 - ScalePerMetre * distance, MinScale, 1);

    /// <summary>
    /// At 0 hit points, or without a head point or camera, the panel stops following and keeps its
    /// last place and parts.
    /// </summary>
    protected override void LateUpdate()
    {
        if (HeadInfoPlayer.Live() is not { } hero || hero.MY_HP <= 0 || hero.TopUILocationTr is not { } head)
            return;
        if (CameraControll.Live()?.Main_Camera is not { } camera)
            return;
        FollowHead(hero, head, camera);
        FollowRankHolder(camera);
    }

    void FollowHead(Player_Script hero, Transform head, Engine.Graphics.Meshes.Camera camera)
    {
        var point = HudPlacement.ScreenPoint(camera, head.Position);
        HudPlacement.PlaceAt(HeadMainTr, point);
        Scale_Result = ScaleAt(System.Numerics.Vector3.Distance(camera.Transform.Position, hero.Transform.Position));
        HeadMainTr.LocalScale = new(Scale_Result, Scale_Result, 1);
        // Heroes of the player's own team skip the line-of-sight test, so their panels show
        // through scenery.
        var cast = hero.Char_Team_State != CHAR_TEAM_SATAE.PLAYER_TEAM;
        var inView = IsInView(point, head.Position, hero.Object_Name, cast, camera);
        if (inView == IsViewHeadMainUI)
            return;
        IsViewHeadMainUI = inView;
        Judge_HeadMainInfoUIs(inView);
    }

    /// <summary>
    /// Switches the rank part only when its view state flips, so Set_HeadRank has to apply a new
    /// rank itself in between.
    /// </summary>
    void FollowRankHolder(Engine.Graphics.Meshes.Camera camera)
    {
        HeadSubTr.Position = HeadMainUpperTr.Position;
        var point = HudPlacement.ScreenPoint(camera, HeadMainUpperTr.Position);
        if (!HudPlacement.OnScreen(World, point))
        {
            if (IsViewHeadSubUI)
                Activate_HeadInfoUIs(HeadObjectUIType.Rank, false);
            IsViewHeadSubUI = false;
            return;
        }
        var inFront = point.Z >= 0;
        if (IsViewHeadSubUI == inFront)
            return;
        IsViewHeadSubUI = inFront;
        Activate_HeadInfoUIs(HeadObjectUIType.Rank, inFront && IsActiveRank);
    }

    /// <summary>On screen and in front; for an enemy also not hidden behind scenery from the camera.</summary>
    bool IsInView(
        System.Numerics.Vector3 point,
        System.Numerics.Vector3 head,
        string heroName,
        bool cast,
        Engine.Graphics.Meshes.Camera camera
    )
    {
        if (point.Z < 0 || !HudPlacement.OnScreen(World, point))
            return false;
        if (!cast)
            return true;
        // A hit on an object bearing the hero's own name still counts as seen, since the line has
        // then reached the hero and not cover.
        var physics = PhysicsSystem.Of(World);
        return !physics.Linecast(camera.Transform.Position, head, HeadViewLayerMask, out var hit)
            || hit.Entity.Name == heroName;
    }
}
