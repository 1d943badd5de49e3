namespace Sunstack.Game;

/// <summary>The fish catcher's claw: its animation's events say when it has grabbed and when it is done.</summary>
public class Catcher_Machine_Arm : Component
{
    public Animator? anim;
    public bool fish_collected;
    public bool anim_end;

    protected override void OnEnable() => anim = Get<Animator>();

    public void Start_Anim()
    {
        fish_collected = false;
        anim_end = false;
        if (anim == null)
            return;
        // Enabling restarts the claw clip at its start.
        anim.Enabled = false;
        anim.Enabled = true;
    }

    public void Collected_fish() => fish_collected = true;

    public void Anim_end() => anim_end = true;
}
