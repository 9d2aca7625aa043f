using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Lobby.Social.Profile;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Frame.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>The weapon list's cell the lesson equips: the second one.</summary>
    const int LessonWeaponCell = 1;

    /// <summary>The equip section's step: on its screen (the lobby first, then the card screen), overlay in front.</summary>
    void StartEquipStep(ItemEquipTutoProcdKind step)
    {
        var screen = step switch
        {
            ItemEquipTutoProcdKind.Start => (UI?)null,
            ItemEquipTutoProcdKind.ClickCardBtn => UI.LOBBY,
            _ => UI.CARD,
        };
        var frame = UI_Manager.Getsingleton;
        if (screen is { } wanted && frame.m_UI != wanted)
            frame.CreatUI(wanted, null, null);
        // The last step waits for the detail view to close; with none open there is nothing to wait for.
        if (step == ItemEquipTutoProcdKind.ProcdEnd && Cards is { DetailViewParentOJ.ActiveSelf: false })
            TargetTutoProcedure = TargetTutoProcedure with { CompleteConditionValue = 0 };
        TutoMaskUICtrl.Live()?.OpenTutoAssistUI(step, EquipTarget(step));
        BringOverlayToFront();
    }

    /// <summary>The control an equip step lights, where the card screen has it now.</summary>
    static RectTransform? EquipTarget(ItemEquipTutoProcdKind step)
    {
        if (Cards is not { } cards)
            return null;
        return step switch
        {
            ItemEquipTutoProcdKind.ClickWeaponToggle => cards.Lst_Toggles.Count > (int)CardListKind.Weapon
                ? cards.Lst_Toggles[(int)CardListKind.Weapon].Transform as RectTransform
                : null,
            ItemEquipTutoProcdKind.ClickWeaponCard => CellRect(
                cards.GetCardElemntInLstIdx(LessonWeaponCell, CardListKind.Weapon)
            ),
            ItemEquipTutoProcdKind.ClickEquipBtn => ButtonFor(cards, nameof(UI_Card.ResponseBtn_TryEquip)),
            ItemEquipTutoProcdKind.ClickEquipChangingCard or ItemEquipTutoProcdKind.ClickUpgCard => CellRect(
                cards.GetEquipedCardElement(CardEquipSlotKind.Weapon)
            ),
            ItemEquipTutoProcdKind.ClickUpgBtn => ButtonFor(cards, nameof(UI_Card.ResponseBtn_TryUpgrade)),
            ItemEquipTutoProcdKind.ClickMatCard => CellRect(LessonMaterial(cards)),
            ItemEquipTutoProcdKind.ClickTryUpgBtn => ButtonFor(cards, nameof(UI_Card.ResponseBtn_Upgrade)),
            _ => null,
        };
    }

    /// <summary>The control a nickname step lights.</summary>
    static RectTransform? NameTarget(ChangeNameTutoProcdKind step) =>
        step switch
        {
            ChangeNameTutoProcdKind.BacktoLobby when Cards is { } cards => ButtonFor(
                cards,
                nameof(UI_Card.ResponseBtn_Back)
            ),
            ChangeNameTutoProcdKind.ClickChanNameField when UI_Profile.Getsingleton is { } profile => ButtonFor(
                profile,
                nameof(UI_Profile.ResonseBtn_ChangeNameInput)
            ),
            ChangeNameTutoProcdKind.ClickChangeNmConfirm
                when UI_Profile.Getsingleton?.ChangeNmPopup.Live() is { } popup => ButtonFor(
                popup,
                nameof(popup.ResponseButtonYes)
            ),
            ChangeNameTutoProcdKind.EndBackToLobby when UI_Profile.Getsingleton is { } profile => ButtonFor(
                profile,
                nameof(UI_Profile.ResponseBtn_Back)
            ),
            _ => null,
        };

    static RectTransform? CellRect(UIItem_CardElement? cell) => cell?.CardRectTr ?? cell?.Transform as RectTransform;

    /// <summary>The shown button that does this action of this screen.</summary>
    static RectTransform? ButtonFor(object screen, string action)
    {
        foreach (var button in World.Current.FindAll<Button>())
            if (button.Entity.ActiveInHierarchy && button.OnClick.Calls(screen, action))
                return button.Transform as RectTransform;
        return null;
    }

    static UI_Card? Cards => UI_Manager.Getsingleton.m_UI == UI.CARD ? UI_Card.Getsingleton : null;

    /// <summary>What the tutorial does itself once an equip step's tap is counted: the tap never reaches the real control.</summary>
    void CompleteEquipStep(ItemEquipTutoProcdKind step)
    {
        if (step == ItemEquipTutoProcdKind.ClickCardBtn)
        {
            UI_Manager.Getsingleton.CreatUI(UI.CARD, null, null);
            return;
        }
        if (Cards is not { } cards)
            return;
        switch (step)
        {
            case ItemEquipTutoProcdKind.ClickWeaponToggle:
                cards.Force_CardListToggle(CardListKind.Weapon);
                break;
            case ItemEquipTutoProcdKind.ClickWeaponCard:
                cards.GetCardElemntInLstIdx(LessonWeaponCell, CardListKind.Weapon)?.ResponseBtn_CardClick();
                break;
            case ItemEquipTutoProcdKind.ClickEquipBtn:
                cards.ResponseBtn_TryEquip();
                break;
            case ItemEquipTutoProcdKind.ClickEquipChangingCard or ItemEquipTutoProcdKind.ClickUpgCard:
                cards.GetEquipedCardElement(CardEquipSlotKind.Weapon)?.ResponseBtn_CardClick();
                break;
            case ItemEquipTutoProcdKind.ClickUpgBtn:
                cards.ResponseBtn_TryUpgrade();
                break;
            case ItemEquipTutoProcdKind.ClickMatCard:
                LessonMaterial(cards)?.ResponseBtn_CardClick();
                break;
            case ItemEquipTutoProcdKind.ClickTryUpgBtn:
                cards.ResponseBtn_Upgrade();
                break;
            case ItemEquipTutoProcdKind.ProcdEnd:
                if (cards.DetailViewParentOJ.ActiveSelf)
                    cards.ResponseBtn_DetailViewOff(true);
                cards.ResponseBtn_Back();
                RequestRewarTutorial(TutorialKind.ItemEquipTuto);
                break;
        }
    }

    /// <summary>
    /// The upgrade's material: the first weapon cell with a card neither locked, equipped, upgraded nor of a higher rank
    /// than the weapon upgraded, so that the lesson never spends a better card.
    /// </summary>
    static UIItem_CardElement? LessonMaterial(UI_Card cards)
    {
        var target = cards.GetEquipedCardElement(CardEquipSlotKind.Weapon)?.CardInfo;
        for (var i = 0; cards.GetCardElemntInLstIdx(i, CardListKind.Weapon) is { } cell; i++)
            if (
                cell.CardInfo is { CardIdx: not 0, LockFlag: false } card
                && !cell.isEquip
                && !cell.isCardDisable
                && card.GainCardIdx != target?.GainCardIdx
                && card.ItRk <= (target?.ItRk ?? card.ItRk)
                && card.RefLv <= 1
            )
                return cell;
        return null;
    }

    /// <summary>An upgrade the server refused (too little gold, say) sends the lesson back to choosing the upgrade.</summary>
    public void UpgradeRefused()
    {
        if (NowTutoKnd == TutorialKind.ItemEquipTuto && StepNumber >= (int)ItemEquipTutoProcdKind.ClickUpgBtn)
            SetChangeProcedureInSpecificCase((int)ItemEquipTutoProcdKind.ClickUpgCard);
    }

    /// <summary>What the tutorial does itself once a nickname step's tap is counted.</summary>
    void CompleteNameStep(ChangeNameTutoProcdKind step)
    {
        switch (step)
        {
            case ChangeNameTutoProcdKind.BacktoLobby:
                UI_Manager.Getsingleton.CreatUI(UI.LOBBY, null, null);
                break;
            case ChangeNameTutoProcdKind.ClickProfile:
                UI_Manager.Getsingleton.CreatUI(UI.PROFILE, null, null);
                break;
            case ChangeNameTutoProcdKind.ClickChanNameField:
                UI_Profile.Getsingleton?.ResonseBtn_ChangeNameInput();
                break;
            case ChangeNameTutoProcdKind.ClickChangeNmConfirm:
                UI_Profile.Getsingleton?.ChangeNmPopup.Live()?.ResponseButtonYes();
                break;
            case ChangeNameTutoProcdKind.EndBackToLobby:
                UI_Profile.Getsingleton?.ResponseBtn_Back();
                break;
        }
    }
}
