namespace Wordfield.Platform;

/// <summary>What a mesh is drawn with: the shader's name (the window knows "vertex colours").</summary>
public sealed class Material(string? shader)
{
    public const string VertexColors = "vertex colours";
    public string Shader { get; } = shader ?? VertexColors;
}
