namespace Sunstack.Game;

/// <summary>A skating place on the rink; it only keeps its own animator at hand.</summary>
public sealed class SkatingPoint : Component
{
    public Animator? anim;

    protected override void OnStart() => anim = Get<Animator>();
}
