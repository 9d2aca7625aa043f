using Tallowick.Content.Gallery;

namespace Tallowick.Content.Hud;

/// <summary>Registers the battle HUD, its pooled pieces, the respawn and training end panels and their gallery pages.</summary>
public sealed class HudModule : IContentModule
{
    public static void Register()
    {
        HudScreen.Register();
        ObserverHud.Register();
        HeadInfoTemplate.Register();
        DamageNumberTemplate.Register();
        RespawnTemplate.Register();
        TrainingEndTemplate.Register();
        ResultTemplate.Register();
        ScorePanelTemplate.Register();
        SoloBoardTemplate.Register();
        MarkerTemplates.Register();
        ChatTemplate.Register();
        HudGallery.Register();
        HudGallery.RegisterMatchPages();
    }
}
