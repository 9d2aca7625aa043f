namespace Tallowick.Content.Progress;

/// <summary>The templates and gallery pages of attendance, missions, the battle pass, mail and codes.</summary>
public sealed class ProgressModule : IContentModule
{
    public static void Register()
    {
        AttendanceTemplates.Register();
        MissionTemplates.Register();
        PassTemplates.Register();
        NewsTemplates.Register();
        LevelRewardTemplates.Register();
        CodeTemplates.Register();
        ProgressGallery.Register();
    }
}
