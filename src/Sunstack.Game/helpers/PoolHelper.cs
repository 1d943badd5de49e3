namespace Sunstack.Game;

/// <summary>The pool's helper: fetches swim tubes and cocktails, and stands at spots to be cleaned.</summary>
public sealed class PoolHelper : TubeAndCocktailHelper
{
    public PoolArea? poolArea;

    protected override void OpenAreaFlag() { }
}
