namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>The hero template's table of skill anchors: one entry per skill kind, from the first kind on, in kind order.</summary>
public sealed class PlayerSkillScriptableData
{
    public readonly List<SkillLocationTransform> PlayerSkillLocationTr = [];
}
