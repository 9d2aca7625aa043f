using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Hero;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.HeadInfo;

/// <summary>
/// The panel over a hero's head: name, hit points, shield, stars, king mark, attack level and rank. It
/// follows its hero on screen, shrinks with distance and hides an enemy that scenery covers.
/// </summary>
public sealed class GameUI_HeadInfo : Component
{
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
    public bool IsViewHeadMainUI;
    public bool IsViewHeadSubUI;
    public Label Text_Name = null!;
    public Label Text_Hp = null!;
    public Image Image_HpFill = null!;
    public Label Text_StarCnt = null!;
    public Label Text_AtkLv = null!;
    public Image Image_ShieldFill = null!;
    public Image Image_Rank = null!;
    public Label Text_Rank = null!;
    public Entity GuageStorageProgressOJ = null!;
    public Image Image_StorageProgress = null!;

    /// <summary>The panel's parts, indexed by <see cref="HeadObjectUIType"/>.</summary>
    public List<Entity> Lst_HeadObjects = [];
    public RectTransform HeadMainTr = null!;
    public RectTransform HeadMainUpperTr = null!;
    public RectTransform HeadSubTr = null!;

    /// <summary>Physics layers the line of sight to an enemy's head sees.</summary>
    public int HeadViewLayerMask;

    /// <summary>Sets the panel up for <paramref name="targetPlayer"/>.</summary>
    public void Init(Player_Script targetPlayer)
    {
        // PENDING
    }

    public void Activate_HeadInfoUIs(HeadObjectUIType type, bool isActive)
    {
        // PENDING
    }

    /// <summary>Colours the bar, name and stars by the hero's side.</summary>
    public void SetHeadUIColor()
    {
        // PENDING
    }

    public void Set_HeadHp(float _hp)
    {
        // PENDING
    }

    public void Set_HeadShield(float _shield)
    {
        // PENDING
    }

    public void Set_HeadStarCount(int startCnt)
    {
        // PENDING
    }

    public void Set_HeadSpeacialStar(bool _isActive)
    {
        // PENDING
    }

    public void Set_HeadAtkLevel(int lv)
    {
        // PENDING
    }

    public void Set_StarStorageProgress(bool isActive, float rate)
    {
        // PENDING
    }

    public void Set_HeadKing(bool isAct)
    {
        // PENDING
    }

    public void Set_HeadRank(int rank)
    {
        // PENDING
    }

    public void Judge_HeadMainInfoUIs(bool isActive)
    {
        // PENDING
    }

    public void Judge_HeadSubInfoUIs(bool isActive)
    {
        // PENDING
    }

    public void DisableAllHeadUI()
    {
        // PENDING
    }

    protected override void LateUpdate()
    {
        // PENDING: follows the head point, scales with distance and applies the in-view state.
    }
}
