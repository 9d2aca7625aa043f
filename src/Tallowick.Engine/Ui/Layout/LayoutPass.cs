using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Layout;

/// <summary>
/// Finds the layout controllers whose inputs changed since they last ran (their own size, their children's
/// placement, activity and wanted sizes) and runs only the topmost of each changed subtree.
/// </summary>
internal sealed class LayoutPass
{
    readonly List<RectTransform> dirty = [];

    /// <summary>Subtrees laid out by the last run.</summary>
    public int LastCount { get; private set; }

    public void Run(RectTransform root)
    {
        dirty.Clear();
        Visit(root, root.Size, true);
        LastCount = dirty.Count;
        for (var i = 0; i < dirty.Count; i++)
        {
            var node = dirty[i];
            for (var axis = 0; axis < 2; axis++)
            {
                Calculate(node, axis);
                Apply(node, axis);
            }
            Visit(node, node.Size, false);
        }
    }

    /// <summary>
    /// What a node's parent layout depends on; marks changed controllers (or stores their inputs). Each node's
    /// size comes down from its parent's, so that none is worked out from the root again.
    /// </summary>
    int Visit(RectTransform node, Vector2 size, bool mark)
    {
        var entity = node.Entity;
        if (!entity.ActiveSelf)
            return 0;
        var own = LayoutUtility.Version(entity);
        var controller = HasController(entity);
        var firstDirty = dirty.Count;
        var signature = own;
        if (controller)
        {
            signature = Combine(
                Combine(signature, BitConverter.SingleToInt32Bits(size.X)),
                BitConverter.SingleToInt32Bits(size.Y)
            );
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child)
                continue;
            var inner = Visit(child, child.SizeIn(size), mark);
            if (controller)
                signature = Combine(Combine(signature, inner), child.Entity.ActiveSelf ? child.LocalRevision : -1);
        }
        if (!controller)
            return own;
        if (mark && signature != node.LayoutSignature)
        {
            dirty.RemoveRange(firstDirty, dirty.Count - firstDirty);
            dirty.Add(node);
        }
        else if (!mark)
            node.LayoutSignature = signature;
        return signature;
    }

    static int Combine(int a, int b) => unchecked(a * 16777619 ^ b);

    static bool HasController(Entity entity)
    {
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController && components[i].Enabled)
                return true;
        return false;
    }

    static void Calculate(RectTransform node, int axis)
    {
        if (!node.Entity.ActiveSelf)
            return;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child)
                Calculate(child, axis);
        var components = node.Entity.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController c && components[i].Enabled)
                c.CalculateLayout(axis);
    }

    static void Apply(RectTransform node, int axis)
    {
        if (!node.Entity.ActiveSelf)
            return;
        var components = node.Entity.Components;
        // A node sizes itself before it places its children.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController c and not LayoutGroup && components[i].Enabled)
                c.SetLayout(axis);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup g && g.Enabled)
                g.SetLayout(axis);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child)
                Apply(child, axis);
    }
}
