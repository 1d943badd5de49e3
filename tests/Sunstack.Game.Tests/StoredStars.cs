namespace Sunstack.Game.Tests;

/// <summary>Star progress as a save holds it: the test worlds give a save the stars its opened pads earned.</summary>
static class StoredStars
{
    /// <summary>Raises the stored star level and stars to at least (level, stars); a save already past them keeps its own.</summary>
    public static void AtLeast(IPreferenceStore store, int level, int stars)
    {
        int storedLevel = store.GetInt("Star_Level", 1), storedStars = store.GetInt("Star", 0);
        if (storedLevel > level || (storedLevel == level && storedStars >= stars)) return;
        store.SetInt("Star_Level", level);
        store.SetInt("Star", stars);
    }
}
