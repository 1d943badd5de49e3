using System.Numerics;

namespace Sunstack.Game;

/// <summary>One splash of mud: full size when it appears, shrinks to nothing and switches itself off when removed.</summary>
public class Dirt_effect : Component
{
    public float duration = 2f;
    public float disableThreshold = 0.01f;

    Vector3 initialScale;
    float elapsedTime;
    bool isScaling;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        // A removal asked while the dirt was hidden must not shrink it the moment it is shown again.
        isScaling = false;
    }

    public void remove_dirt()
    {
        initialScale = Transform.LocalScale;
        elapsedTime = 0f;
        isScaling = true;
    }

    protected override void Update()
    {
        if (!isScaling) return;
        elapsedTime += Time.DeltaTime;
        float factor = Mathx.Clamp01(1f - elapsedTime / duration);
        Transform.LocalScale = initialScale * factor;
        if (factor <= disableThreshold)
        {
            isScaling = false;
            Owner.SetActive(false);
        }
    }
}
