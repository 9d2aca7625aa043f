using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>The centre area by mode, and the back button that leaves a mode, the detail view or the screen.</summary>
public sealed partial class UI_Card
{
    /// <summary>The anchor of the centre cell in a mode: upgrade and combine have their own, the others share one.</summary>
    public Transform? Get_SelectCardTransformAboutCardUIMode(CardUIModeKind mode) =>
        mode switch
        {
            CardUIModeKind.Upgrade => Anchor(1),
            CardUIModeKind.Combine => Anchor(2),
            <= CardUIModeKind.Sell => Anchor(0),
            _ => null,
        };

    Transform? Anchor(int i) => i < Lst_SelectCardTr.Count ? Lst_SelectCardTr[i] : null;

    public void Set_CenterCardView()
    {
        if (CenterCard is null && Get_SelectCardTransformAboutCardUIMode(NowModeKind) is { } anchor)
            CenterCard = NewCell(anchor);
        if (CenterCard is null)
            return;
        var card = NowModeKind == CardUIModeKind.Normal ? NowSelectCardInfo : TargetCardInfo;
        if (card is null)
        {
            CenterCard.Entity.SetActive(false);
            return;
        }
        CenterCard.Set_Config(CardUsingKind.None, new CardInfo(card));
    }

    public void ChangeLocation_TargetCardAboutCardUIMode(CardUIModeKind mode, UIItem_CardElement? targetCard)
    {
        if (targetCard is null || Get_SelectCardTransformAboutCardUIMode(mode) is not { } anchor)
            return;
        targetCard.Transform.SetParent(anchor, false);
        if (targetCard.Transform is RectTransform rect)
            rect.AnchoredPosition = Vector2.Zero;
        targetCard.Transform.LocalPosition = Vector3.Zero;
    }

    public void Set_CenterModeView()
    {
        SelectCardHolderOJ.SetActive(NowModeKind is CardUIModeKind.Normal or CardUIModeKind.Equipment);
        switch (NowModeKind)
        {
            case CardUIModeKind.Normal:
                ChangeLocation_TargetCardAboutCardUIMode(NowModeKind, CenterCard);
                Set_UsingCards();
                break;
            case CardUIModeKind.Equipment:
                ChangeLocation_TargetCardAboutCardUIMode(NowModeKind, CenterCard);
                Set_UsingCards();
                break;
            case CardUIModeKind.Upgrade:
                ChangeLocation_TargetCardAboutCardUIMode(NowModeKind, CenterCard);
                Set_UpgredeSlot();
                break;
            case CardUIModeKind.Combine:
                ChangeLocation_TargetCardAboutCardUIMode(NowModeKind, CenterCard);
                Set_CombinationSlot();
                break;
            case CardUIModeKind.Sell:
                Set_SellSlot();
                break;
        }
        Set_EquipedCardChangesProperties(NowModeKind);
        Activate_ModeViewOJ(NowModeKind);
        Activate_EquipmentArrwoOJ(NowCardListViewKind, NowModeKind == CardUIModeKind.Equipment);
    }

    /// <summary>
    /// Back: closes the detail view first; in the normal mode it leaves the screen, and the game server hears the
    /// loadout; in another mode it returns to the normal mode, unless a request or its marking is under way.
    /// </summary>
    public override void ResponseBtn_Back()
    {
        if (DetailViewParentOJ.ActiveSelf)
        {
            BackFromDetail();
            return;
        }
        if (NowModeKind == CardUIModeKind.Normal)
        {
            // Leaving closes the screen, which sends a changed loadout; an unchanged one is sent all the same.
            var sentAtClose = false;
            closing = () => sentAtClose = true;
            UI_Manager.Getsingleton.BackUI(null);
            closing = null;
            if (!sentAtClose)
                Tallowick.Client.Net.Game.Network_MainMenuSoketManager.Getsingleton.Send_CTS_UnitChange();
            return;
        }
        if (IsCardJobProcessing)
            return;
        Lst_ExceptCards.Clear();
        NowModeKind = CardUIModeKind.Normal;
        Clear_CardMeterialList();
        EquipItemMentionTxtOJ.SetActive(false);
        RefreshUserCardData();
        Set_CardUI();
        RefreshCellsInScroll();
        Activete_ModeBackground(CardUIModeKind.Normal);
        if (
            ToggleGroupOJ.ActiveSelf
            && (int)NowCardListViewKind < Lst_Toggles.Count
            && !Lst_Toggles[(int)NowCardListViewKind].IsOn
        )
            Force_CardListToggle(NowCardListViewKind);
    }

    /// <summary>Told when the closing screen sent the loadout.</summary>
    Action? closing;

    void BackFromDetail()
    {
        if (NowModeKind == CardUIModeKind.Normal)
        {
            if (NowDetailViewKnd is CardDetailViewKind.UpgredeSuccess or CardDetailViewKind.CombineSuccess)
            {
                Set_CardDetailView(CardDetailViewKind.DetailInfo);
                return;
            }
            if (NowDetailViewKnd == CardDetailViewKind.OptionInfo)
            {
                OptionPanelBack();
                return;
            }
        }
        ResponseBtn_DetailViewOff(false);
    }
}
