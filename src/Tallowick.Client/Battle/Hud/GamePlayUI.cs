using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud.HeadInfo;
using Tallowick.Client.Battle.Hud.Markers;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Storage;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud;

/// <summary>
/// The battle's heads-up display: clock, scores, kill feed, aim, ammunition, skills, mode panels and the
/// panels over heroes' heads. The battle, its heroes and units push their state to the screen through it.
/// </summary>
public partial class GamePlayUI : Component
{
    /// <summary>The scene object the HUD and its panels hang under.</summary>
    public const string GameUiParentName = "1_GameUI";

    /// <summary>The shield pick-up's label in battle royale.</summary>
    public const int ShieldNoticeText = 2113;

    /// <summary>The first crown banner; {0} is the stars needed for the crown.</summary>
    public const int StarsForCrownText = 140;

    /// <summary>Where the HUD goes when the game-over display takes the screen.</summary>
    static readonly System.Numerics.Vector3 OutOfView = new(0, 10000, 0);

    public static GamePlayUI? Instance;

    [Optional]
    public GamePlay_Script? GamePlay;

    [Optional]
    public CameraControl_Script? CameraControl;

    [Optional]
    public Network_Battle_Script? Net_Script;

    public Entity Exit_Button_OJ = null!;
    public Entity HeroLeft_OJ = null!;

    /// <summary>The clock's two places: 0 with the star counter beside it, 1 alone.</summary>
    public List<Transform> Lst_TimeLocationTr = [];
    public Entity Time_OJ = null!;
    public Label Time_Text = null!;
    public TimeSpan Play_GameRamain_Time;
    public Entity StarCountOJ = null!;
    public Entity Kill_Num_BG_OJ = null!;
    public List<Entity> Lst_StarModeIcon = [];
    public Entity Progress_Button_OJ = null!;
    public List<Transform> Lst_MyStarCountLocationTr = [];
    public Entity BossUserRanksOJ = null!;
    public Label Text_CustomTeamName = null!;
    public Entity CountDownOJ = null!;
    public Label Text_CountDown = null!;
    public bool isCountDown;
    public bool isViewCountDown;
    public Entity GamePlayStandByCountOJ = null!;
    public Label Text_GamePlayStandbyCount = null!;
    public bool isViewStandbyCount;
    public Entity RocketDepartureCountDownOJ = null!;
    public Label Text_RocketDepartureCountDown = null!;
    public bool isViewRocketDepartCountDown;
    public Entity Network_State_OJ = null!;
    public RectTransform DamageUIGroupTr = null!;
    public RectTransform HeadInfoGroupTr = null!;
    public RectTransform PointerGroupTr = null!;
    public RectTransform RespawnUIGroupTr = null!;
    public Entity SettingBtnOJ = null!;
    public Entity CameraViewBtnOJ = null!;
    public int nowCameraViewIndex = 1;
    public Label Text_CameraViewIndex = null!;
    public readonly List<GameUI_StarPointer> Lst_AsignedStarPointers = [];
    public readonly Dictionary<uint, GameUI_BossIndicator> Dic_PlayerBossRankIndicator = [];
    public readonly Dictionary<uint, GameUI_HeadInfo> Dic_PlayerHeadInfos = [];
    BattleKind playGameMode;

    /// <summary>The match's mode, copied at set-up; setting it chooses the mode's <see cref="Rules"/>.</summary>
    public BattleKind PlayGameMode
    {
        get => playGameMode;
        set
        {
            playGameMode = value;
            Rules = BattleRules.For(value);
        }
    }

    /// <summary>The rules of <see cref="PlayGameMode"/>.</summary>
    public BattleRules Rules { get; private set; } = BattleRules.Plain;
    public bool isViewNetworkDelay;

    /// <summary>The cached HUD of the current scene, else the first one in it (the observer's counts).</summary>
    public static GamePlayUI? Getsingleton
    {
        get => Singleton.Find(ref Instance, includeInactive: true);
    }

    protected static Link_Script Match => Link_Script.i;

    protected override void Awake()
    {
        Instance = this;
        PlaceUnderHudParent(Transform, World);
        GamePlay = GamePlay_Script.Getsingleton;
        CameraControl = CameraControl_Script.Getsingleton;
        Net_Script = Network_Battle_Script.Getsingleton;
    }

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    /// <summary>Moves a panel under the scene's HUD parent at its origin, keeping its rectangle size.</summary>
    public static void PlaceUnderHudParent(Transform panel, World world)
    {
        if (world.FindEntity(GameUiParentName) is not { } parent)
            return;
        var rect = panel as RectTransform;
        var size = rect?.SizeDelta;
        panel.SetParent(parent.Transform, false);
        panel.LocalPosition = default;
        panel.LocalScale = System.Numerics.Vector3.One;
        if (rect is not null && size is { } kept)
            rect.SizeDelta = kept;
    }

    /// <summary>A side's limit text: the match's kill limit, hidden when the mode has none (0), as in star grab.</summary>
    void ShowKillLimit(Label limit)
    {
        limit.Text = Decimal(Match.GameOver_Kill_Max);
        limit.Entity.SetActive(Match.GameOver_Kill_Max > 0);
    }

    /// <summary>Sets the HUD up for the match's mode.</summary>
    public virtual void InitGamePlayUI()
    {
        PlayGameMode = Match.Play_Mode;
        ArrangeForMode();
        PlaceClock();
        ResetWeaponDisplays();
        ShowKillLimit(Red_DeathCount_Text);
        ShowKillLimit(Blue_DeathCount_Text);
        ResetNoticeDisplays();
        if (Match.PlayerKnd == PLAYER_KIND.Player)
            InitGameUICustomSetting();
        SetCustomTeamName();
        MyStarCount = 0;
        Kill_Message_View_Time = 0;
        Kill_UserId = 0;
        Death_UserId = 0;
        Red_Point = 0;
        Blue_Point = 0;
        Activate_GameNoticeOJ(PlayGameMode, GameModeNoticeKind.GameStart);
        nowCameraViewIndex = OptionSetting.instance.CameraViewType;
        Text_CameraViewIndex.Text = Decimal(nowCameraViewIndex);
        isViewNetworkDelay = false;
        Network_State_OJ.SetActive(false);
    }

    /// <summary>Which panels the mode shows: scores, heroes left, star counter, boss board, exit.</summary>
    void ArrangeForMode()
    {
        var rules = Rules;
        ShowPanels(
            kills: rules.ShowsKillCounts ?? Kill_Num_BG_OJ.ActiveSelf,
            progress: rules.ShowsTeamScoreButton,
            heroesLeft: rules.CarriesHeroesLeft,
            stars: rules.ShowsStarCount,
            bossRanks: rules.HasBoss
        );
        if (rules.HasBoss)
            Set_BossDamageEvent(false);
        else
            SetView_BossHpBar(false, 0);
        if (rules.ShowsExitButton is { } exit)
            Exit_Button_OJ.SetActive(exit);
        if (!rules.ShowsClock)
            Time_OJ.SetActive(false);
        if (rules.HasShields)
            Text_ShieldItemEarnNotice.Text = ShieldNotice();
        if (rules.StarModeIcon is { } icon)
            ShowOnlyModeIcon(icon);
        if (rules.PointsAreStars)
            PlaceStarCount();
        if (rules.CrownsKing && Lst_CrownNotices.Count > 0)
            SetFirstLabel(Lst_CrownNotices[0], CrownNoticeText());
    }

    /// <summary>The own star count stands on the side the local player is seen on.</summary>
    void PlaceStarCount()
    {
        var place = Match.GetMyTeamState() != CHAR_TEAM_SATAE.PLAYER_TEAM ? 1 : 0;
        if (place < Lst_MyStarCountLocationTr.Count)
            MoveTo(StarCountOJ.Transform, Lst_MyStarCountLocationTr[place]);
    }

    void ShowPanels(bool kills, bool progress, bool heroesLeft, bool stars, bool bossRanks)
    {
        Kill_Num_BG_OJ.SetActive(kills);
        Progress_Button_OJ.SetActive(progress);
        HeroLeft_OJ.SetActive(heroesLeft);
        StarCountOJ.SetActive(stars);
        BossUserRanksOJ.SetActive(bossRanks);
    }

    void ShowOnlyModeIcon(int index)
    {
        for (var i = 0; i < Lst_StarModeIcon.Count; i++)
            Lst_StarModeIcon[i].SetActive(i == index);
    }

    void PlaceClock()
    {
        var place = Rules.ClockBesideStars ? 0 : 1;
        if (place < Lst_TimeLocationTr.Count)
            MoveTo(Time_OJ.Transform, Lst_TimeLocationTr[place]);
    }

    static void MoveTo(Transform item, Transform place)
    {
        item.SetParent(place, false);
        item.LocalPosition = default;
    }

    static string ShieldNotice() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} +{1}",
            Core.Texts.TextDataManager.GetTextData(ShieldNoticeText),
            Core.Tables.TableDataManager.instance.Get_ConstValue(ConstValue_TYPE.Const_ShieldIncreaseAmount)
        );

    static string CrownNoticeText() =>
        string.Format(
            CultureInfo.InvariantCulture,
            Core.Texts.TextDataManager.GetTextData(StarsForCrownText),
            Core.Tables.TableDataManager.instance.Get_ConstValue(ConstValue_TYPE.Const_NeedStarForCrown)
        );

    static void SetFirstLabel(Entity banner, string text)
    {
        if (banner.GetComponentInChildren<Label>(true) is { } label)
            label.Text = text;
    }

    /// <summary>The player's own layout from the HUD editor, over the template's, kind by kind.</summary>
    public void InitGameUICustomSetting()
    {
        if (LocalDataManager.Instance.GetCustomInterfaceLocalDatas() is not { } saved)
            return;
        foreach (var (kind, element) in LayoutElements())
            if (element is not null && saved.TryGetValue(kind, out var data) && element.Transform is RectTransform rect)
            {
                rect.AnchoredPosition = data.Position;
                rect.LocalScale = data.Scale;
            }
    }

    /// <summary>The HUD's movable controls by kind: the layout editor offers these, and a battle puts them where it saved them.</summary>
    public (CustomInterfaceKind Kind, Entity? Element)[] LayoutElements() =>
        [
            (CustomInterfaceKind.Attack, Shot_Right_Button_Set_OJ),
            (CustomInterfaceKind.Skill1, Lst_SkillBtnOJ.Count > 0 ? Lst_SkillBtnOJ[0] : null),
            (CustomInterfaceKind.Skill2, Lst_SkillBtnOJ.Count > 1 ? Lst_SkillBtnOJ[1] : null),
            (CustomInterfaceKind.Skill3, Lst_SkillBtnOJ.Count > 2 ? Lst_SkillBtnOJ[2] : null),
            (CustomInterfaceKind.Jump, JumpBtnOJ),
            (CustomInterfaceKind.Setting, SettingBtnOJ),
            (CustomInterfaceKind.CamMode, CameraViewBtnOJ),
            (CustomInterfaceKind.Reload, ReloadBtnOJ),
            (CustomInterfaceKind.StargrebProgress, Progress_Button_OJ),
            (CustomInterfaceKind.KillLogView, Kill_Message_OJ),
            (CustomInterfaceKind.BigBossUserRank, BossUserRanksOJ),
            (CustomInterfaceKind.Zoom, Zoom_Button_OJ),
        ];

    /// <summary>In a custom star-grab room the player's side shows its room name, in the side's colour.</summary>
    void SetCustomTeamName()
    {
        var shown = Match.IsCustomBattleGame() && Match.PlayerKnd == PLAYER_KIND.Player && Rules.CustomGameFixesSides;
        Text_CustomTeamName.Entity.SetActive(shown);
        if (!shown)
            return;
        var names = UserDataManager.instance.user.ReadyRoomInfo.TeamNames;
        var team = Match.User_Team;
        Text_CustomTeamName.Text = names is not null && team < names.Length ? names[team] : "";
        Text_CustomTeamName.Color =
            Match.GetTeamState(team) == CHAR_TEAM_SATAE.PLAYER_TEAM ? DefineKey.DarkBlue : DefineKey.Red;
    }

    /// <summary>Shows or hides the player's controls; hiding also clears head panels and markers.</summary>
    public virtual void SetView_GamePlayUI(bool isActive)
    {
        Damage_OJ.SetActive(false);
        XRay_OJ.SetActive(false);
        ComboCount_OJ.SetActive(false);
        Headshot_OJ.SetActive(false);
        if (!isActive)
        {
            Set_DisableHeadInfo();
            ClearModeMarkers();
        }
        Shot_Right_Button_Set_OJ.SetActive(isActive);
        foreach (var button in Lst_SkillBtnOJ)
            button.SetActive(isActive);
        JumpBtnOJ.SetActive(isActive);
        Progress_Button_OJ.SetActive(isActive);
        ReloadBtnOJ.SetActive(isActive);
        SettingBtnOJ.SetActive(isActive);
        CameraViewBtnOJ.SetActive(isActive);
    }

    /// <summary>
    /// Moves the whole HUD out of view for the rest of the battle: its controls then neither show nor take a
    /// pointer. An interface rectangle is placed by its anchored position, so that is what moves.
    /// </summary>
    public virtual void SetView_DisableGamePlayerUI()
    {
        if (Transform is RectTransform rect)
            rect.AnchoredPosition = new System.Numerics.Vector2(OutOfView.X, OutOfView.Y);
        else
            Transform.LocalPosition = OutOfView;
        // Pointers, nameplates and damage numbers are placed on the screen itself, not in the HUD's frame,
        // so moving the HUD away leaves them over the result: they leave with it.
        foreach (var group in (RectTransform?[])[PointerGroupTr, HeadInfoGroupTr, DamageUIGroupTr])
            group?.Entity.SetActive(false);
    }

    /// <summary>The stars a hero has stored; the player HUD shows nothing for it.</summary>
    public virtual void Set_PlayerSavedStarCount(uint userid, int count) { }

    /// <summary>The score-panel button: asks the battle controller to open the score panel.</summary>
    public void ResponseBtn_ProgressOpen()
    {
        if (GamePlay.Live() is { } play)
            play.Progress_State = PROGRESS_STATE.PANEL_OPEN;
    }

    /// <summary>The camera-view button: the next third-person preset, saved in the settings.</summary>
    public virtual void ResponstBtn_ChangeCameraView()
    {
        if (CameraControl.Live() is not { } rig)
            return;
        rig.Change_CameraView(CameraViewKind.OnTPSChar);
        var settings = OptionSetting.instance;
        settings.CameraViewType = rig.CamTpsViewIdx;
        settings.Save_SettingValues();
        nowCameraViewIndex = rig.CamTpsViewIdx;
        Text_CameraViewIndex.Text = Decimal(nowCameraViewIndex);
    }

    protected override void Update()
    {
        FollowNetworkDelay();
        HitFlash_Operation();
        if (!Match.IsConnected)
            return;
        GameTime_Operation();
        GameUI_Point_Operation();
        Zoom_Animation_Operation();
        Killer_Message_Operation();
        ATK_UI_Damage_Operation();
        StarMode__Operation();
        BigBossMode_Operation();
    }

    void FollowNetworkDelay()
    {
        if (Net_Script.Live() is not { } net || net.Network_Delay_Check == isViewNetworkDelay)
            return;
        isViewNetworkDelay = net.Network_Delay_Check;
        Network_State_OJ.SetActive(isViewNetworkDelay);
    }

    /// <summary>Shows or hides only on a change, so animations on enable do not restart every frame.</summary>
    protected static void SetShown(Entity? item, bool shown)
    {
        if (item is not null && item.ActiveSelf != shown)
            item.SetActive(shown);
    }

    /// <summary>Hides and shows again, so the item's animation on enable starts over.</summary>
    protected static void Restart(Entity? item)
    {
        if (item is null)
            return;
        item.SetActive(false);
        item.SetActive(true);
    }

    protected static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
