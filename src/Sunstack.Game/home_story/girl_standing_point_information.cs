namespace Sunstack.Game;

/// <summary>A place in the house where the girl may stand or sit for a while, unless its blocking object shows.</summary>
public class girl_standing_point_information : Component
{
    public float waiting_time = 1f;
    public Girl_animation girl_Animation_on_point;
    public SceneObject? neccessary_off_gameobject;

    public bool IsAvailable => neccessary_off_gameobject is not { IsAlive: true, ActiveInHierarchy: true };
}
