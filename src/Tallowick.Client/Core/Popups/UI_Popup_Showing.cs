using System.Collections;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Popups;

/// <summary>
/// Shows gained rewards one at a time, each tap the next; a box then shows them all together. Taps that
/// come within a moment of a new item are ignored, so that a quick double tap skips nothing.
/// </summary>
public sealed class UI_Popup_Showing : PopupBase
{
    public const string SizeUpTrigger = "StartSizeUp";
    public const string IdleState = "None";
    public const int LevelUpCaption = 14041;
    const float TapGuardSeconds = 0.1f;

    public ShowingKind showKind;
    public Label Text_ShowName = null!;
    public UiAnimator ShowAnimator = null!;
    public Transform ShowParentTr = null!;
    public Entity OneByOneShowEffectOJ = null!;
    public Transform AllShowParentTr = null!;

    /// <summary>The single view and the total view, by <see cref="ShowTimingKind"/>.</summary>
    public List<Entity> Lst_ShowOJ = [];
    public Entity ConfirmButtonOJ = null!;
    public readonly List<Transform> CreatedItems = [];
    public readonly List<GainItem> Lst_ShowItems = [];
    public int NowShowItemListIndex;
    public bool CanTouchSkipBtn;

    public override void Set_Open()
    {
        base.Set_Open();
        Set_showingInfo();
        Init_Showing();
        if (Lst_ShowItems.Count > 0)
            Process_ShowItem();
        else
            CanTouchSkipBtn = true; // nothing to show: the first tap goes on at once
    }

    void Set_showingInfo()
    {
        if (PopupData?.m_Datas is not { Count: > 0 } datas)
            return;
        showKind = PopupArgs.Kind(datas, 0, ShowingKind.UserlvUp);
        for (var i = 1; i < datas.Count; i++)
            if (datas[i] is GainItem item)
                Lst_ShowItems.Add(item);
    }

    void Init_Showing() => ConfirmButtonOJ.SetActive(showKind != ShowingKind.BoxOpen);

    void Process_ShowItem()
    {
        StartRoutine(Co_WaitSkipTouch());
        if (CreatedItems.Count > 0)
            CreatedItems[^1].Entity.SetActive(false);
        if (NowShowItemListIndex > 0)
        {
            OneByOneShowEffectOJ.SetActive(false);
            OneByOneShowEffectOJ.SetActive(true);
        }
        var item = Lst_ShowItems[NowShowItemListIndex];
        if (UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_GAINITEM, ShowParentTr) is UIItem_GainItem element)
        {
            element.Set_GainItemInfo(item, 1);
            CreatedItems.Add(element.Transform);
        }
        Text_ShowName.Text = SetGainItemName(item);
        NowShowItemListIndex++;
        Activate_ShowOJ(ShowTimingKind.OnebyOne);
        ShowAnimator.SetTrigger(SizeUpTrigger);
    }

    IEnumerator Co_WaitSkipTouch()
    {
        CanTouchSkipBtn = false;
        yield return Wait.RealSeconds(TapGuardSeconds);
        CanTouchSkipBtn = true;
    }

    /// <summary>The caption above an item: what kind of reward it is.</summary>
    public string SetGainItemName(GainItem item) =>
        showKind switch
        {
            ShowingKind.UserlvUp => TextDataManager.GetTextData(LevelUpCaption),
            ShowingKind.BattlePassReward => TextDataManager.GetTextData(PopupTexts.BattlePassReward),
            _ => item.ItTp switch
            {
                ITEMTYPE.GEM or ITEMTYPE.GOLD => TextDataManager.GetTextData(PopupTexts.PurchaseComplete),
                ITEMTYPE.UNIT => TextDataManager.GetTextData(PopupTexts.NewHero),
                ITEMTYPE.WEAPON => TextDataManager.GetTextData(PopupTexts.NewWeapon),
                ITEMTYPE.SKILL => TextDataManager.GetTextData(PopupTexts.NewSkill),
                _ => "",
            },
        };

    /// <summary>A tap: the next item, then for a box all of them, then closed.</summary>
    public override void ResponseButtonClose()
    {
        var count = Lst_ShowItems.Count;
        var index = NowShowItemListIndex;
        if (index > count)
        {
            Set_Close();
            return;
        }
        if (!CanTouchSkipBtn)
            return;
        ShowAnimator.Play(IdleState);
        if (index < count)
            Process_ShowItem();
        else if (showKind == ShowingKind.BoxOpen)
            Process_TotalShowGainItems();
        else
            Set_Close();
    }

    void Process_TotalShowGainItems()
    {
        StartRoutine(Co_WaitSkipTouch());
        foreach (var item in CreatedItems)
        {
            item.Entity.SetActive(true);
            item.SetParent(AllShowParentTr, false);
            item.LocalScale = System.Numerics.Vector3.One;
        }
        Text_ShowName.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}!",
            TextDataManager.GetTextData(PopupTexts.Reward)
        );
        NowShowItemListIndex++;
        Activate_ShowOJ(ShowTimingKind.All);
    }

    public void Activate_ShowOJ(ShowTimingKind kind)
    {
        for (var i = 0; i < Lst_ShowOJ.Count; i++)
            Lst_ShowOJ[i].SetActive(i == (int)kind);
    }

    /// <summary>The close every popup gets, then the opener's Close callback so that it goes on.</summary>
    public override void Set_Close()
    {
        var next = PopupData?.callbackNextClose;
        base.Set_Close();
        next?.Invoke();
    }
}

/// <summary>Why rewards are shown.</summary>
public enum ShowingKind
{
    UserlvUp = 0,
    BoxOpen = 1,
    BattlePassReward = 2,
    BuyShopItem = 3,
}

/// <summary>The showing popup's two views.</summary>
public enum ShowTimingKind
{
    OnebyOne = 0,
    All = 1,
}
