using Tallowick.Client.Battle.Hero.Data;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The match clock, stand-by, the HUD requests other parts raise, the score panel and the back key.</summary>
public partial class GamePlay_Script
{
    /// <summary>Remaining match time from the server's clock; the star-grab rocket near the end.</summary>
    public void GamePlayTime_Opertaion()
    {
        // PENDING
    }

    /// <summary>Holds play until the mode's stand-by has passed, counted from the match start.</summary>
    public void GamePlayStandbyTime_Operation()
    {
        // PENDING
    }

    /// <summary>Serves and clears the HUD requests raised since the last frame.</summary>
    public void Play_UI_Operation()
    {
        // PENDING
    }

    /// <summary>Opens or closes the score panel as requested.</summary>
    public void Progress_Operation()
    {
        // PENDING
    }

    /// <summary>Esc closes the topmost open popup or panel.</summary>
    public void ESC_Key_Operation()
    {
        // PENDING
    }

    public void Enable_Respawn_UI_OJ()
    {
        // PENDING
    }

    public void Disable_Respawn_UI_OJ()
    {
        // PENDING
    }

    /// <summary>The respawn panel's button; the panel itself sends what it needs.</summary>
    public void Now_Respawn_Button(RESPAWN_KIND _Respawn_Kind) { }

    /// <summary>The big-boss damage event starts or ends.</summary>
    public void Process_BigbossEvent(bool isStart)
    {
        // PENDING
    }
}
