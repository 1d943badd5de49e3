/*
 * Runs the bar as a loop of single pours. Update starts the Pour routine when no pour is running,
 * there is room and the rack has an active slot; Pour then spawns a glass, moves it to the tap,
 * waits, shows the filled look and moves it to a free position. Finished drinks go into Cocktails,
 * from which removeCoctail takes the last. is_MakingCocktail keeps pours from overlapping, and
 * Current_CocktailCount picks the next position.
 */
using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The beer bar: pours one glass at a time while the beer rack holds a barrel, up to
/// <see cref="Max_Cocktail"/> drinks, and keeps them for party guests. Pouring uses no barrel up; the
/// barrels go off in the rack on their own.
/// </summary>
public class Cocktail_controller : Component
{
    const float PourStartSeconds = 0.2f;
    const float PourSeconds = 1.4f;
    const int FilledLookChild = 1;
    const int MeterCanvasLevels = 2;

    public SceneObject? Cocktail_Position;
    public List<SceneObject> Cocktails = new();
    public List<SceneObject> Making_cocktails = new();
    public List<SceneObject> glasses = new();
    public List<SceneObject> Positions = new();
    public int Max_Cocktail;
    /// <summary>
    /// Rises and falls together with Cocktails in this class, and doubles as the index of the next
    /// free entry in Positions.
    /// </summary>
    int Current_CocktailCount;
    bool is_MakingCocktail;
    public bool is_Adding;
    public ParticleEffect? cocktail_Dropping_Effect;
    public AudioSource? Cup_pour;
    public Audio_Manager? audio_manger;
    public Template? BeerGlassPrefab;
    public SceneObject? instantiatePoint;
    public SwimTubeRackController? swimTubeRackController;
    public Image? fillerImage;

    protected override void OnStart() => audio_manger = World.Find<Audio_Manager>();

    protected override void Update()
    {
        if (is_MakingCocktail || is_Adding || Cocktails.Count >= Max_Cocktail || !RackHoldsBarrel())
            return;
        // Set before the routine starts, so the next frame cannot begin a second pour. Pour clears
        // it on both of its exits.
        is_MakingCocktail = true;
        StartRoutine(Pour());
    }

    /// <summary>A served guest takes the latest drink; the guest moves it.</summary>
    public void removeCoctail()
    {
        if (Cocktails.Count == 0)
            return;
        // Taking from the end frees the highest position: with drinks at 0, 1 and 2 the count
        // drops to 2, and the next glass goes to position 2.
        Cocktails.RemoveAt(Cocktails.Count - 1);
        Current_CocktailCount = Math.Max(0, Current_CocktailCount - 1);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!StationContact.IsPlayer(other.Owner))
            return;
        if (fillerImage != null)
            fillerImage.fillAmount = 0f;
        StationContact.MeterCanvas(fillerImage, MeterCanvasLevels)?.SetActive(false);
    }

    /// <summary>
    /// One active slot is enough; a missing or empty rack counts as holding nothing.
    /// </summary>
    bool RackHoldsBarrel()
    {
        if (swimTubeRackController == null)
            return false;
        foreach (var slot in swimTubeRackController.swimTubes)
            if (slot.ActiveSelf)
                return true;
        return false;
    }

    IEnumerator Pour()
    {
        // With fewer positions than Max_Cocktail, the positions are the real limit: 4 positions
        // and a maximum of 6 stop at 4 drinks.
        if (BeerGlassPrefab == null || Current_CocktailCount >= Positions.Count)
        {
            is_MakingCocktail = false;
            yield break;
        }
        var from = instantiatePoint?.Transform ?? Transform;
        var glass = World.Spawn(BeerGlassPrefab, from.Position, from.Rotation);
        var mover = glass.Get<Move_PickableObj>();
        Making_cocktails.Add(glass);
        var tap = Cocktail_Position?.Transform;
        mover?.moveObject(tap, tap, false, false, null, 1f);
        // Also ends when the glass is gone or has no mover, so the bar cannot hang here with its
        // flag set.
        yield return Wait.Until(() => !glass.IsAlive || mover == null || !mover.isMoving);

        if (audio_manger is { Is_Sound_Active: true })
        {
            if (cocktail_Dropping_Effect != null)
            {
                cocktail_Dropping_Effect.Owner.SetActive(true);
                cocktail_Dropping_Effect.Play();
            }
            Cup_pour?.Play();
        }
        yield return Wait.Seconds(PourStartSeconds);
        yield return Wait.Seconds(PourSeconds);
        if (glass.IsAlive && glass.Transform.ChildCount > FilledLookChild)
            glass.Transform.GetChild(FilledLookChild).Owner.SetActive(true);
        cocktail_Dropping_Effect?.Owner.SetActive(false);

        // Chosen only after the pour, because a guest may have taken a drink meanwhile and lowered
        // the count.
        var slot = Positions[Math.Min(Current_CocktailCount, Positions.Count - 1)].Transform;
        mover?.moveObject(slot, slot, false, false, null, 1f);
        yield return Wait.Until(() => !glass.IsAlive || mover == null || !mover.isMoving);
        Making_cocktails.Remove(glass);
        // A glass destroyed on the way is not counted, and the next pour can still start.
        if (glass.IsAlive)
        {
            if (mover != null)
                mover.objectType = Pickable_Objects.Cocktail;
            Cocktails.Add(glass);
            Current_CocktailCount++;
        }
        is_MakingCocktail = false;
    }
}
