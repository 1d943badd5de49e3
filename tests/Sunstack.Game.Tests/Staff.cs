namespace Sunstack.Game.Tests;

/// <summary>The staff of the loaded resort, and hiring them as a hire pad does.</summary>
internal static class Staff
{
    /// <summary>Every helper object of the scene (tag "Helper"), hired or not.</summary>
    public static List<SceneObject> All() => LoadedScene.AllObjects().Where(o => o.Tag == "Helper").ToList();

    /// <summary>Hires every helper: what a paid hire pad does to the helper it opens.</summary>
    public static void HireAll()
    {
        foreach (var helper in All()) helper.SetActive(true);
    }

    public static T Hire<T>() where T : Component
    {
        var helper = LoadedScene.Single<T>();
        helper.Owner.SetActive(true);
        return helper;
    }
}
