using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// Base of the outline effects: hands the label's triangles, in a pooled list, to <see cref="ModifyVertices"/>
/// and writes the result back as the whole mesh.
/// </summary>
public class ModifiedShadow_Mobile : Shadow
{
    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActive()) return;
        var list = ListPool_Mobile<UIVertex>.Get();
        mesh.GetTriangles(list);
        ModifyVertices(list);
        mesh.SetTriangles(list);
        ListPool_Mobile<UIVertex>.Release(list);
    }

    public virtual void ModifyVertices(List<UIVertex> verts) { }

    /// <summary>The shadow copy for one offset, exposed to the effects.</summary>
    protected void ApplyShadowCopy(List<UIVertex> verts, Color32 color, int start, int end, float x, float y) =>
        ApplyShadow(verts, color, start, end, x, y);
}
