namespace Tallowick.Engine.Scene;

/// <summary>Marks a component field that a template may leave empty; the template check lets it be.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalAttribute : Attribute;
