using System.Numerics;

namespace Sunstack.Game;

// Stand-ins for components built on other branches, holding only the members the game core uses.

public sealed class PlayerController : Component
{
    public Joystick? joystick;
    public CharacterBody? characterController;
    public Animator? Anim;
    public Transform? cash_postion;
}

public static class MathParabola
{
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var p = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f));
        return new Vector3(p.X, p.Y + 4f * height * t * (1f - t), p.Z);
    }
}

public class RoomParent : Component
{
    public int level = 1;
}

public class Ai_Controller : Component
{
    public RoomParent? roomParent;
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
