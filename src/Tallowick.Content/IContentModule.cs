namespace Tallowick.Content;

/// <summary>A group of templates or scenes. Each module registers its own; the catalog finds every module.</summary>
public interface IContentModule
{
    /// <summary>Registers the module's templates and scenes.</summary>
    static abstract void Register();
}
