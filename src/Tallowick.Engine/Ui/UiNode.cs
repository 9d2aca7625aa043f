using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui;

/// <summary>Makes interface entities: an entity whose transform is a <see cref="RectTransform"/>.</summary>
public static class UiNode
{
    /// <summary>A new interface node under a parent (or a root when none), centred, 100×100.</summary>
    public static Entity Create(string name, Transform? parent = null)
    {
        var entity = new Entity(name, new RectTransform());
        if (parent is not null)
            entity.Transform.SetParent(parent, false);
        return entity;
    }

    /// <summary>A node stretched over its parent with insets.</summary>
    public static Entity Stretched(
        string name,
        Transform parent,
        float left = 0,
        float bottom = 0,
        float right = 0,
        float top = 0
    )
    {
        var entity = Create(name, parent);
        Rect(entity).Stretch(left, bottom, right, top);
        return entity;
    }

    /// <summary>A node of a given size, anchored and pivoted at one point of its parent.</summary>
    public static Entity Sized(string name, Transform parent, Vector2 size, Vector2 anchor, Vector2 position = default)
    {
        var entity = Create(name, parent);
        var rect = Rect(entity);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return entity;
    }

    /// <summary>The rectangle of an interface entity.</summary>
    public static RectTransform Rect(Entity entity) =>
        entity.Transform as RectTransform
        ?? throw new InvalidOperationException($"'{entity.Name}' is not an interface node.");

    /// <summary>Creates a node and adds one component to it.</summary>
    public static T Create<T>(string name, Transform? parent = null)
        where T : Component, new() => Create(name, parent).AddComponent<T>();
}
