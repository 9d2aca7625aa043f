using Tallowick.Client.Battle.Hero.Data;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Creation of the hero object and its set-up for a user kind and side.</summary>
public sealed partial class Player_Script
{
    protected override void Awake()
    {
        // PENDING: finds the controller, animator, audio and timeline player once per object.
    }

    /// <summary>Sets the hero up for the user kind that drives it; the caller first writes its identity.</summary>
    public void Char_Init(CHAR_USER_KIND kind, CHAR_TEAM_SATAE side)
    {
        // PENDING
    }

    /// <summary>Finds the camera rig, the battle network layer, the battle hub and the HUD if still unset.</summary>
    public void Script_Init()
    {
        // PENDING
    }
}
