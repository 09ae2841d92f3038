using Riftling.Engine.Graphics;

namespace Riftling.Engine.UI;

/// <summary>
/// Everything drawn over the world this frame, in order: widget meshes, then immediate-mode drawings.
/// Triangles in canvas pixels; consecutive triangles on one texture form one command, so the host
/// draws them in one call. Reused every frame without allocating once its buffers have grown.
/// </summary>
public sealed class UIDrawList
{
    public struct Command
    {
        /// <summary>Null draws untextured (plain colour).</summary>
        public Texture Texture;
        public int FirstVertex;
        public int VertexCount;
    }

    UIVertex[] vertices = new UIVertex[4096];
    Command[] commands = new Command[64];
    int vertexCount, commandCount;

    public int VertexCount => vertexCount;
    public int CommandCount => commandCount;
    public ReadOnlySpan<UIVertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ref readonly Command GetCommand(int i) => ref commands[i];

    public void Clear() { vertexCount = 0; commandCount = 0; }

    /// <summary>Appends whole triangles (the count must be a multiple of 3).</summary>
    public void AddTriangles(Texture texture, ReadOnlySpan<UIVertex> triangles)
    {
        if (triangles.Length == 0) return;
        if (triangles.Length % 3 != 0) throw new ArgumentException("a triangle list needs a multiple of three vertices");
        while (vertexCount + triangles.Length > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        triangles.CopyTo(vertices.AsSpan(vertexCount));
        if (commandCount > 0 && commands[commandCount - 1].Texture == texture)
            commands[commandCount - 1].VertexCount += triangles.Length;
        else
        {
            if (commandCount == commands.Length) Array.Resize(ref commands, commands.Length * 2);
            commands[commandCount++] = new Command { Texture = texture, FirstVertex = vertexCount, VertexCount = triangles.Length };
        }
        vertexCount += triangles.Length;
    }
}
