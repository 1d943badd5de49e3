namespace Sunstack.Game;

/// <summary>Shows a piece while a canvas is switched on: the ring the player stands on while an object's buy sign shows.</summary>
public sealed class ShownWhileEnabled : Component
{
    public Canvas? watched;
    public SceneObject? shown;

    protected override void Update()
    {
        if (watched != null && shown != null && shown.ActiveSelf != watched.Enabled)
            shown.SetActive(watched.Enabled);
    }
}
