namespace Quon;

/// <summary>Makes its object a root that survives scene loads.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void OnCreate()
    {
        Transform.SetParent(null);
        SceneObject.KeepAcrossScenes();
    }
}
