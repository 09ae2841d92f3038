namespace Riftling.Engine.UI;

/// <summary>
/// A component that rewrites the mesh of the graphic on its object each time that mesh is rebuilt.
/// Modifiers run in component order; call <see cref="Graphic.SetVerticesDirty"/> when a setting changes.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMesh mesh);
}
