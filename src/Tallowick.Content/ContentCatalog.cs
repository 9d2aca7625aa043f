/*
 * Finds the assembly's IContentModule types by reflection and runs each one's static Register in
 * turn; a flag checked and set under a lock makes later calls return at once.
 */
using System.Reflection;

namespace Tallowick.Content;

/// <summary>Registers every template and scene of the game, once a process.</summary>
public static class ContentCatalog
{
    static bool registered;

    public static void RegisterAll()
    {
        lock (typeof(ContentCatalog))
        {
            if (registered)
                return;
            registered = true;
            var modules = new List<Type>();
            foreach (var type in typeof(ContentCatalog).Assembly.GetTypes())
                if (!type.IsInterface && type.GetInterfaces().Contains(typeof(IContentModule)))
                    modules.Add(type);
            // GetTypes promises no order, so an ordinal sort by full name keeps registration order
            // the same whatever the machine's culture.
            modules.Sort((a, b) => string.CompareOrdinal(a.FullName, b.FullName));
            foreach (var type in modules)
                type.GetMethod(nameof(IContentModule.Register), BindingFlags.Public | BindingFlags.Static)!
                    .Invoke(null, null);
        }
    }
}
