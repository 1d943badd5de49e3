namespace Sunstack.Game;

/// <summary>Shows a piece while a collider is switched on: the home's gate bar while the gate closes the yard.</summary>
public sealed class ShownWhileSolid : Component
{
    public Collider? solid;
    public SceneObject? shown;

    protected override void Update()
    {
        if (solid != null && shown != null && shown.ActiveSelf != solid.Enabled)
            shown.SetActive(solid.Enabled);
    }
}
