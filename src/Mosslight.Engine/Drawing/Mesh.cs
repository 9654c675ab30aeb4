using System.Runtime.InteropServices;

namespace Mosslight.Engine;

/// <summary>A corner of a mesh's triangles.</summary>
/// <param name="Color">See <see cref="Engine.Color.Packed"/>. Translucent triangles are drawn after solid ones.</param>
/// <param name="Outline">Width of the ink line in the mesh's units: about 0.03 for a character, 0 for none.</param>
/// <param name="Bone">The index in <see cref="MeshVisual.Bones"/> of the object in whose space the corner lies.</param>
/// <param name="IsUnlit">Shows the plain colour, without shade or highlight: floors, eyes, flames.</param>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct MeshVertex(
    Vector3 Position, Vector3 Normal, uint Color, float Outline = 0, byte Bone = 0, bool IsUnlit = false);

/// <summary>
/// Coloured triangles. Each is seen only from the side that its normals point to, however it is wound.
/// </summary>
public sealed class Mesh(MeshVertex[] vertices, int[] indices) : IAsset<Mesh>
{
    public const string Ending = ".mesh";

    public MeshVertex[] Vertices { get; } = vertices;

    /// <summary>Three to a triangle.</summary>
    public int[] Indices { get; } = indices;

    public static Mesh? Load(ResourceStore store, string path)
    {
        if (store.Files.Read(path + Ending) is not { } file) return null;
        int vertexBytes = BitConverter.ToInt32(file);
        var body = file.AsSpan(sizeof(int));
        return new Mesh(
            [.. MemoryMarshal.Cast<byte, MeshVertex>(body[..vertexBytes])],
            [.. MemoryMarshal.Cast<byte, int>(body[vertexBytes..])]);
    }

    /// <summary>The file: the length of the vertices in bytes, the vertices, the indices.</summary>
    public byte[] Encode()
    {
        var vertexBytes = MemoryMarshal.AsBytes(Vertices.AsSpan());
        return [
            .. BitConverter.GetBytes(vertexBytes.Length), .. vertexBytes, .. MemoryMarshal.AsBytes(Indices.AsSpan())];
    }
}
