using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Tutorial;

public sealed partial class TutorialManager
{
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
        TutoMaskUICtrl.Live()?.OpenTutoAssistUI(step);
        BringOverlayToFront();
    }

    /// <summary>What the tutorial does itself once an equip step's tap is counted. PENDING: the card screen's steps.</summary>
    void CompleteEquipStep(ItemEquipTutoProcdKind step)
    {
        if (step == ItemEquipTutoProcdKind.ClickCardBtn)
            UI_Manager.Getsingleton.CreatUI(UI.CARD, null, null);
    }

    /// <summary>What the tutorial does itself once a nickname step's tap is counted. PENDING: the profile screen's steps.</summary>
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
        }
    }
}
