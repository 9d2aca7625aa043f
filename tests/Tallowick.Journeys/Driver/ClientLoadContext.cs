using System.Reflection;
using System.Runtime.Loader;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// A load context of the game's own assemblies, so that one process can hold several clients: each context
/// has its own copy of the client's process-wide managers. Framework and library assemblies are shared.
/// </summary>
sealed class ClientLoadContext(string name) : AssemblyLoadContext(name)
{
    /// <summary>The desktop program's assembly; the libraries are named after it with a dot.</summary>
    const string Game = "Tallowick";

    static bool IsGames(string simple) =>
        simple == Game || (simple.StartsWith(Game, StringComparison.Ordinal) && simple[Game.Length] == '.');

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        if (assemblyName.Name is not { } simple || !IsGames(simple))
            return null;
        var path = Path.Combine(AppContext.BaseDirectory, simple + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
