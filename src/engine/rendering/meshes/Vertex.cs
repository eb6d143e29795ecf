namespace Kiroa.Engine.Rendering;

/// <summary>A corner of a mesh. Texture coordinates count from the bottom left.</summary>
public record struct Vertex(Vector3 Position, Color32 Color, Vector2 Uv = default, Vector3 Normal = default);

/// <summary>The four bones that pull a vertex, strongest first, with one byte for each in <paramref name="Bones"/>.</summary>
public readonly record struct BoneWeights(uint Bones, Vector4 Weights);

/// <summary>A run of a mesh's indices, and which of a renderer's materials it is drawn with.</summary>
public readonly record struct MeshPart(int Start, int Count, int Material = 0);
