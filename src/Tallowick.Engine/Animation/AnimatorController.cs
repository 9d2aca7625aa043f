namespace Tallowick.Engine.Animation;

/// <summary>
/// The shared description of a rig's animation: parameters with their defaults and the layers, from
/// the base layer up. One controller serves every animator of that kind of rig.
/// </summary>
public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;
    public List<AnimatorLayerDef> Layers { get; } = [];
    public List<(string Name, ParameterKind Kind, float Default)> Parameters { get; } = [];

    public AnimatorController Float(string parameter, float value = 0f) => Param(parameter, ParameterKind.Float, value);

    public AnimatorController Int(string parameter, int value = 0) => Param(parameter, ParameterKind.Int, value);

    public AnimatorController Bool(string parameter, bool value = false) =>
        Param(parameter, ParameterKind.Bool, value ? 1f : 0f);

    public AnimatorController Trigger(string parameter) => Param(parameter, ParameterKind.Trigger, 0f);

    AnimatorController Param(string parameter, ParameterKind kind, float value)
    {
        Parameters.Add((parameter, kind, value));
        return this;
    }

    /// <summary>Adds a layer on top of the others and returns it for filling.</summary>
    public LayerBuilder Layer(string layerName, float weight = 1f, params string[] mask)
    {
        var layer = new AnimatorLayerDef(layerName) { Weight = weight };
        layer.Mask.AddRange(mask);
        Layers.Add(layer);
        return new LayerBuilder(layer);
    }

    /// <summary>Every clip any layer can play.</summary>
    public List<AnimationClip> Clips()
    {
        var list = new List<AnimationClip>();
        foreach (var layer in Layers)
        foreach (var state in layer.States)
            state.Motion.CollectClips(list);
        return list;
    }
}
