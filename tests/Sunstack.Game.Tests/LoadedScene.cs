namespace Sunstack.Game.Tests;

/// <summary>Look-ups over every object of the loaded scene, switched on or not, for the resort test worlds.</summary>
static class LoadedScene
{
    public static IEnumerable<SceneObject> AllObjects() =>
        Sunstack.Engine.Engine.Current!.ActiveScene!.Roots.SelectMany(r => r.SelfAndDescendants());

    public static SceneObject Object(string name, string where) =>
        AllObjects().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException("No object " + name + " in " + where + ".");

    public static T Single<T>() where T : Component => World.FindAll<T>(includeInactive: true).Single();
}
