namespace Sunstack.Game;

// Stand-ins for components built on other branches or in later work, holding only the members that the
// game core, the areas and the helpers use. Delete a stand-in when its real class arrives.

/// <summary>Stand-in of the resort guest: the fields an area hands over and the hand-over itself.</summary>

/// <summary>Stand-in of the RV room unit.</summary>

/// <summary>Stand-in of the toilet chore.</summary>

/// <summary>Stand-in of the party area's bar.</summary>

/// <summary>Stand-in of a skating point's lap counter.</summary>
public class SkatingAnimEnd : Component
{
    public int clipFinished;

    public void resetCount() => clipFinished = 0;
}
