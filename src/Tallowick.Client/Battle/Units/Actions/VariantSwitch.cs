using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>Shows one variant of a list and hides the others; an index past the list hides them all.</summary>
static class VariantSwitch
{
    public static void Activate<T>(List<T> elements, int idx)
        where T : Component
    {
        for (var i = 0; i < elements.Count; i++)
            elements[i].Live()?.Entity.SetActive(i == idx);
    }

    public static bool IsShown(Component? element) => element.Live() is { } e && e.Entity.ActiveInHierarchy;
}
