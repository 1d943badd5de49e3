namespace Sunstack.Game;

/// <summary>
/// The jet-ski area's helper: refills the swim-tube rack. It fetches the kind that rack was built to
/// take, so that what it brings is always unloaded.
/// </summary>
public sealed class JetSkiHelper : TubeAndCocktailHelper
{
    public JetSkiArea? jetskiarea;

    protected override Pickable_Objects TubeItem =>
        jetskiarea?.SwimTubeRack?.Get<SwimTubeRackController>() is { } rack ? rack.acceptedType : base.TubeItem;

    protected override void OpenAreaFlag()
    {
        if (jetskiarea != null) jetskiarea.isHelperUnlocked = true;
    }
}
