/*
 * Registers a factory per hero look rather than a built model, so HeroModels.Build runs when a
 * factory is invoked; PathOf supplies the key used for registration.
 */
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Heroes;

/// <summary>Registers every hero model under "Heroes/Hero_{unit index}".</summary>
public sealed class HeroTemplates : IContentModule
{
    public const string Folder = "Heroes/";

    public static string PathOf(int unitIdx) => $"{Folder}Hero_{unitIdx}";

    public static void Register()
    {
        foreach (var look in HeroLooks.All)
        {
            var id = look.UnitIdx;
            TemplateCatalog.Register(PathOf(id), () => HeroModels.Build(id)!);
        }
    }
}
