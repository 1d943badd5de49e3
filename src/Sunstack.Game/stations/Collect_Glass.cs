/*
 * Stocks the Cocktail_controller's glasses list once, at start, with one spawned glass per stand
 * position up to Max_Cocktail.
 */
namespace Sunstack.Game;

/// <summary>The beer bar's display of empty glasses, one per drink the bar can hold.</summary>
public class Collect_Glass : Component
{
    public List<SceneObject> StackPos = new();
    public Template? CocktailGlassPrefab;
    Cocktail_controller? cocktail_Controller;

    protected override void OnStart()
    {
        cocktail_Controller = World.Find<Cocktail_controller>();
        if (cocktail_Controller == null || CocktailGlassPrefab == null)
            return;
        cocktail_Controller.is_Adding = true;
        // Counting down puts the glass of position 0 last in the list: with a Max_Cocktail of 6
        // and 4 positions, i runs 3, 2, 1, 0.
        for (int i = Math.Min(cocktail_Controller.Max_Cocktail, StackPos.Count) - 1; i >= 0; i--)
            cocktail_Controller.glasses.Add(CocktailGlassPrefab.Spawn(StackPos[i].Transform));
        cocktail_Controller.is_Adding = false;
    }
}
