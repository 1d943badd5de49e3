namespace Sunstack.Game;

/// <summary>
/// Swaps the seafood kitchen's table for the bigger one each time its object is switched on, moves the
/// kitchen's objects aside to make room and points the cooker at the new cook, then switches itself off.
/// </summary>
public class Upgrade_Food_table : Component
{
    float offset = 1.106f;
    public SceneObject? Level1Table;
    public SceneObject? Level2Table;
    public List<SceneObject> gameObjectsToShift = new();
    public Seafood_controller? seafood_Controller;
    public SceneObject? newChefPoint;
    public Animator? newChefAnim;
    public ParticleEffect? newParticle;

    protected override void OnEnable()
    {
        Level1Table?.SetActive(false);
        Level2Table?.SetActive(true);
        foreach (var o in gameObjectsToShift)
            o.Transform.Position += o.Transform.Forward * offset;
        if (seafood_Controller != null)
        {
            seafood_Controller.Seafood_Position = newChefPoint;
            seafood_Controller.chefAnim = newChefAnim;
            seafood_Controller.Cook_Effect = newParticle;
        }
        Owner.SetActive(false);
    }
}
