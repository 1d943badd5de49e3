namespace Sunstack.Game;

// Stand-ins for components built on other branches, holding only the members the game core uses.

public sealed class PlayerController : Component
{
    public Joystick? joystick;
    public CharacterBody? characterController;
    public Animator? Anim;
}

public sealed class Move_PickableObj : Component
{
    public Transform? targetPar;
    public Transform? targetPos;
    public bool isMovingInCurve;
    public bool toBeDestroyed;
    public bool changeScale;
    public SceneObject? objectToBeSetActive;
    public float MoveTime;
    public float curveHeight = 3f;

    public void moveInCurve(Transform? par, Transform? pos, bool Destroy, bool scaleChange, SceneObject? objToSetActive, float moveTime, float height)
    {
        targetPar = par;
        targetPos = pos;
        isMovingInCurve = true;
        objectToBeSetActive = objToSetActive;
        changeScale = scaleChange;
        toBeDestroyed = Destroy;
        curveHeight = height;
        MoveTime = moveTime;
    }
}
