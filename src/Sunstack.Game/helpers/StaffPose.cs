namespace Sunstack.Game;

/// <summary>
/// Poses a helper's figure from its animator: legs and arms swing while it walks, both arms hold the
/// stack out in front while it carries, the body bows and an arm sweeps while it cleans.
/// </summary>
public sealed class StaffPose : Component
{
    const float StrideRate = 9f;
    const float StrideDegrees = 28f;
    const float CarryDegrees = -75f;
    const float SweepRate = 7f;
    const float SweepDegrees = 35f;
    const float BowDegrees = 18f;

    public Transform? body;
    public Transform? armL;
    public Transform? armR;
    public Transform? legL;
    public Transform? legR;
    Animator? anim;
    float phase;

    protected override void OnStart() => anim = Get<Animator>();

    protected override void Update()
    {
        if (anim == null) return;
        float walk = Mathx.Clamp01(anim.GetFloat("Speed") / 0.5f);
        bool carrying = anim.GetBool("HasBoxes");
        bool cleaning = anim.GetBool("IsCleaning");
        phase += Time.DeltaTime * (cleaning ? SweepRate : StrideRate);
        float swing = MathF.Sin(phase) * StrideDegrees * walk;

        Pitch(legL, swing);
        Pitch(legR, -swing);
        Pitch(body, cleaning ? BowDegrees : 0f);
        if (carrying)
        {
            Pitch(armL, CarryDegrees);
            Pitch(armR, CarryDegrees);
        }
        else if (cleaning)
        {
            Pitch(armL, 0f);
            Pitch(armR, -60f + MathF.Sin(phase) * SweepDegrees);
        }
        else
        {
            Pitch(armL, -swing);
            Pitch(armR, swing);
        }
    }

    static void Pitch(Transform? part, float degrees)
    {
        if (part != null) part.LocalRotation = Quat.Euler(degrees, 0, 0);
    }
}
