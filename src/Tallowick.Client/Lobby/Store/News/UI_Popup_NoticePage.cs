using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.News;

/// <summary>
/// A carousel of picture notices: one page each, advancing by itself every few seconds and page by page with
/// the player's swipes; the page toggles show where it is, and a toggle holds it back for the day.
/// </summary>
public sealed class UI_Popup_NoticePage : PopupBase
{
    /// <summary>A bar value belongs to a page within this part of the distance between pages.</summary>
    const float PageWindow = 0.9f;
    const float Follow = 0.1f;

    public ScrollView Scroll = null!;
    public Transform ContentTr = null!;
    public List<Toggle> Lst_TogglePage = [];
    public Toggle DontShowToggle = null!;
    public readonly List<UIItem_NoticePageElement> Lst_PageElement = [];
    public readonly List<float> LstStepPos = [];
    public float StepSpacing;
    public int SIZE;
    public bool isDrag;
    public float TargetPos;
    public float startBarValue;
    public int nextPageIdx;
    public float passedAutoDragTime;
    public float AutoDragTime = 5f;

    /// <summary>The carousel position: 0 at the first page, 1 at the last; a list that cannot scroll stays at 0.</summary>
    public float BarValue
    {
        get => float.IsFinite(Scroll.HorizontalNormalizedPosition) ? Scroll.HorizontalNormalizedPosition : 0;
        set
        {
            var scrolls = (Scroll.Content?.Size.X ?? 0) > (Scroll.Viewport?.Size.X ?? 0);
            if (scrolls && float.IsFinite(value))
                Scroll.HorizontalNormalizedPosition = value;
        }
    }

    public override void Set_Open()
    {
        base.Set_Open();
        SetPageNotice();
    }

    public void SetPageNotice()
    {
        foreach (var row in Tables.Infos_ImgNotices)
            if (Cell<UIItem_NoticePageElement>(ContentTr) is { } page)
            {
                page.Set_Config(row);
                Lst_PageElement.Add(page);
            }
        InitPage();
    }

    void InitPage()
    {
        SIZE = Lst_PageElement.Count;
        StepSpacing = SIZE > 1 ? 1f / (SIZE - 1) : 0;
        LstStepPos.Clear();
        for (var i = 0; i < SIZE; i++)
            LstStepPos.Add(i * StepSpacing);
        for (var i = 0; i < Lst_TogglePage.Count; i++)
            Lst_TogglePage[i].Entity.SetActive(i < SIZE);
        Activate_TogglePage(0);
        TargetPos = 0;
        if (SIZE > 0)
            BarValue = 0;
    }

    public void Activate_TogglePage(int page)
    {
        for (var i = 0; i < Lst_TogglePage.Count; i++)
            Lst_TogglePage[i].SetIsOnWithoutNotify(i == page);
    }

    bool InWindow(int page, float value) =>
        LstStepPos[page] - PageWindow * StepSpacing < value && value < LstStepPos[page] + PageWindow * StepSpacing;

    /// <summary>The page whose window holds the bar, searched from the side the bar moved away from.</summary>
    public float GetStepPos(ref int idx, MoveDirection direction)
    {
        var value = BarValue;
        if (direction == MoveDirection.Left)
        {
            for (var i = 0; i < SIZE; i++)
                if (InWindow(i, value))
                    return LstStepPos[idx = i];
        }
        else
            for (var i = SIZE - 1; i >= 0; i--)
                if (InWindow(i, value))
                    return LstStepPos[idx = i];
        return 0;
    }

    public int GetStepPos()
    {
        for (var i = 0; i < SIZE; i++)
            if (InWindow(i, BarValue))
                return i;
        return 0;
    }

    public int GetNextPageAuto() => SIZE == 0 ? 0 : (GetStepPos() + 1) % SIZE;

    public void StartDrageEvent() => startBarValue = BarValue;

    public void DragEvent() => isDrag = true;

    public void EndDrageEvent()
    {
        nextPageIdx = 0;
        passedAutoDragTime = 0;
        isDrag = false;
        var direction = BarValue > startBarValue ? MoveDirection.Right : MoveDirection.Left;
        TargetPos = GetStepPos(ref nextPageIdx, direction);
        Activate_TogglePage(nextPageIdx);
    }

    /// <summary>The scroll view's own drag starts and ends the carousel's drag, then the frame steps.</summary>
    protected override void Update()
    {
        if (Scroll.IsDragging && !isDrag)
        {
            StartDrageEvent();
            DragEvent();
        }
        else if (!Scroll.IsDragging && isDrag)
            EndDrageEvent();
        Step(World.Clock.DeltaTime);
    }

    /// <summary>One frame: the timer turns the page, and the bar moves a tenth of the way to its target.</summary>
    public void Step(float frameTime)
    {
        if (isDrag || SIZE == 0)
            return;
        if (StaticMethod.TimeCount(ref passedAutoDragTime, AutoDragTime, frameTime))
        {
            nextPageIdx = GetNextPageAuto();
            TargetPos = LstStepPos[nextPageIdx];
            Activate_TogglePage(nextPageIdx);
        }
        BarValue += (TargetPos - BarValue) * Follow;
    }

    public void ResposeToggleDontShowToday(bool isOn)
    {
        var store = KeyValueStore.Shared;
        if (isOn)
            store.SetInt(DefineKey.OpenNoticeDay, Tables.Get_ConstValue(ConstValue_TYPE.Const_NotShowNoticeMoreToday));
        else
            store.DeleteKey(DefineKey.OpenNoticeDay);
        store.Save();
    }
}

/// <summary>The way the carousel moved: to the following pages, or back.</summary>
public enum MoveDirection
{
    Right = 0,
    Left = 1,
}
