namespace Tamlo.Engine;

/// <summary>Blend shapes by name, with their weights at full strength.</summary>
public sealed record FacialExpression(string Name, params IReadOnlyList<(string Shape, float Weight)> Shapes);
