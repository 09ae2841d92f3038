namespace Riftling.Engine.UI;

/// <summary>A widget's mesh while it is being built: a flat triangle list, three vertices a triangle.</summary>
public sealed class UIMesh
{
    internal readonly List<UIVertex> vertices = new(256);

    public int VertexCount => vertices.Count;

    /// <summary>The mesh itself, for modifiers that edit in place.</summary>
    public List<UIVertex> Vertices => vertices;

    /// <summary>Copies the triangles into a list (appending).</summary>
    public void GetTriangles(List<UIVertex> into)
    {
        int n = vertices.Count;
        if (into.Capacity < into.Count + n) into.Capacity = into.Count + n;
        for (int i = 0; i < n; i++) into.Add(vertices[i]);
    }

    /// <summary>Replaces the whole mesh with these triangles.</summary>
    public void SetTriangles(List<UIVertex> triangles)
    {
        if (triangles.Count % 3 != 0) throw new ArgumentException("a triangle list needs a multiple of three vertices");
        vertices.Clear();
        int n = triangles.Count;
        if (vertices.Capacity < n) vertices.Capacity = n;
        for (int i = 0; i < n; i++) vertices.Add(triangles[i]);
    }

    public void Clear() => vertices.Clear();

    /// <summary>Appends a quad as two triangles; corners clockwise from the top-left.</summary>
    public void AddQuad(UIVertex topLeft, UIVertex topRight, UIVertex bottomRight, UIVertex bottomLeft)
    {
        vertices.Add(topLeft); vertices.Add(topRight); vertices.Add(bottomRight);
        vertices.Add(bottomRight); vertices.Add(bottomLeft); vertices.Add(topLeft);
    }

    /// <summary>Appends an axis-aligned quad with one colour and a uv rectangle (u0, v0 at the top-left).</summary>
    public void AddQuad(float x0, float y0, float x1, float y1, Color32 color, float u0, float v0, float u1, float v1)
    {
        AddQuad(new UIVertex(new(x0, y0), color, new(u0, v0)), new UIVertex(new(x1, y0), color, new(u1, v0)),
                new UIVertex(new(x1, y1), color, new(u1, v1)), new UIVertex(new(x0, y1), color, new(u0, v1)));
    }
}
