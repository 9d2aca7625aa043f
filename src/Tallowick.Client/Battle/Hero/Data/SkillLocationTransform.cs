using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>Where on the hero one skill kind's visuals attach.</summary>
public readonly record struct SkillLocationTransform(SKILL_TYPE SkillKnd, ATTACHLOCATION_KIND AttachKnd);
