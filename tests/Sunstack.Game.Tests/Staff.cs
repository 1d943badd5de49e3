namespace Sunstack.Game.Tests;

/// <summary>The staff of the loaded resort: hiring them as a hire pad does, and what each one is busy with.</summary>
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

    /// <summary>The task a helper is serving right now, as a printable value; null while it is free.</summary>
    public static object? Serving(SceneObject helper) =>
        helper.Get<FetchDeliverHelper>() is { } f ? f.ServingTask
        : helper.Get<RoomHelper>() is { } r ? r.ServingTask
        : null;

    /// <summary>Whether the task a helper serves is still in its list.</summary>
    public static bool ServingListed(SceneObject helper) =>
        helper.Get<FetchDeliverHelper>() is { ServingTask: { } t } f ? f.tasks.Contains(t)
        : helper.Get<RoomHelper>() is { ServingTask: { } r } room && room.tasks.Contains(r);
}
