using System.Numerics;

namespace Sunstack.Game;

/// <summary>The stand-up animation event of the home story's model; the story waits for <see cref="isStoodUp"/>.</summary>
public class PlayerFall : Component
{
    public bool isStoodUp;
    public Vector3 playerPos;

    public void standUp()
    {
        isStoodUp = true;
        if (Transform.Parent != null)
            playerPos = Transform.Parent.LocalPosition;
    }
}
