/*
 * Runs the cat as a repeating routine beside a separate picture fade. Behaviour walks, rests and
 * lies down once, then starts itself again; its waits watch the animator's "state" integer (0 at
 * rest, 1 walking, 2 or 3 lying). ResetLying runs alongside and returns that integer to 0, which
 * releases the cycle. Update turns isWalking into agent movement, while a player's touch starts
 * ShowPicture, which shares no state with the patrol.
 */
using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The house cat: patrols a ring of points, rests, plays one of two lying movements and sets off again.
/// Touching it fades a little picture in above it and out again.
/// </summary>
public class cat_anim_controller : Component
{
    const string PlayerTag = "Player";
    const float StandUpWait = 0.4f;
    const float SetOffWait = 1f;
    const float LyingMinimum = 5f;
    const float RestartWait = 2f;
    const float FacingSpeed = 0.1f;

    public Transform[] points = [];
    public float restDuration = 2f;
    public Animator? animator;
    public SceneObject? spriteObject;
    public float fadeDuration = 2f;
    public float waitTime = 3f;
    public int currentPointIndex;
    public bool isWalking;
    public bool isLyingMovement;
    public bool isFading;
    public RoutineHandle? fadeRoutine;

    NavAgent? agent;
    Image? sprite;

    /// <summary>
    /// Reads 0 without an animator, so waits for state 0 then pass at once.
    /// </summary>
    int State => animator?.GetInteger("state") ?? 0;

    protected override void OnStart()
    {
        agent = Get<NavAgent>();
        sprite = spriteObject?.GetInChildren<Image>(true);
        if (sprite != null)
            sprite.color = Color.White with { A = 0f };
        StartRoutine(Behaviour());
    }

    IEnumerator Behaviour()
    {
        yield return Wait.Until(() => State == 0);
        if (isWalking || isLyingMovement)
        {
            StartRoutine(Behaviour());
            yield break;
        }
        animator?.SetTrigger("StandUp");
        animator?.SetBool("isWalking", true);
        yield return Wait.Seconds(StandUpWait);

        if (points.Length > 0)
        {
            // Advances before walking and wraps at the end: with three points, a start at 0 visits
            // 1, 2, 0. Without points the walk is skipped and the cat goes on to rest.
            currentPointIndex = (currentPointIndex + 1) % points.Length;
            animator?.SetInteger("state", 1);
            if (agent is { IsActiveAndEnabled: true })
                agent.SetDestination(points[currentPointIndex].Position);
            isWalking = true;
            yield return Wait.Seconds(SetOffWait);
            yield return AgentArrival.Wait(agent, points[currentPointIndex].Position);
        }

        animator?.SetBool("isWalking", false);
        animator?.SetInteger("state", 0);
        isWalking = false;
        yield return Wait.Seconds(restDuration);

        bool first = GameRandom.Range(0, 2) == 0;
        animator?.SetInteger("state", first ? 2 : 3);
        animator?.SetTrigger(first ? "LyingMove1" : "LyingMove2");
        isLyingMovement = true;
        // Must run beside this routine, since the wait below ends only when the state is 0 again.
        StartRoutine(ResetLying());
        yield return Wait.Until(() => State == 0);

        yield return Wait.Seconds(RestartWait);
        StartRoutine(Behaviour());
    }

    IEnumerator ResetLying()
    {
        yield return Wait.Seconds(LyingMinimum);
        yield return Wait.Seconds(animator?.CurrentState?.Length ?? 0f);
        animator?.SetInteger("state", 0);
        isLyingMovement = false;
    }

    protected override void Update()
    {
        if (agent == null)
            return;
        // Holds the agent still until Behaviour sets isWalking, even if it has a destination.
        agent.IsStopped = !isWalking;
        // Near standstill the velocity gives no usable direction, so the cat keeps its last
        // facing.
        if (isWalking && agent.Velocity.Length() > FacingSpeed)
            Transform.Forward = agent.Velocity.Flat().Normalized();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(PlayerTag) || isFading)
            return;
        StopRoutine(fadeRoutine);
        fadeRoutine = StartRoutine(ShowPicture());
    }

    /// <summary>
    /// With the defaults, 0.2 s in, 2 s out and 3 s waiting at zero alpha: touches are ignored for
    /// about 5.2 s.
    /// </summary>
    IEnumerator ShowPicture()
    {
        isFading = true;
        spriteObject?.SetActive(true);
        yield return FadeTo(0f, 1f, fadeDuration / 10f);
        yield return FadeTo(1f, 0f, fadeDuration);
        yield return Wait.Seconds(waitTime);
        spriteObject?.SetActive(false);
        isFading = false;
    }

    IEnumerator FadeTo(float from, float to, float duration)
    {
        float elapsed = 0f;
        // A zero duration skips the loop, avoiding the division, and goes straight to the end
        // value.
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            SetAlpha(from + (to - from) * Mathx.Clamp01(elapsed / duration));
            yield return null;
        }
        SetAlpha(to);
    }

    void SetAlpha(float a)
    {
        if (sprite != null)
            sprite.color = sprite.color with { A = a };
    }
}
