using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// What the game hands the host beyond the scene it draws: the point the screen-edge pointer shows and the
/// settings panel the pause menu opens, and whoever answers the back key before it pauses. Components add themselves while they are enabled, so the host reads
/// them here instead of looking through the game's components for types it would have to know.
/// </summary>
public sealed class HostModels
{
    readonly List<IScreenEdgeTarget> edgeTargets = new();
    readonly List<ISettingsMenu> settings = new();
    readonly List<IBackKeyTaker> backKeyTakers = new();

    public void Add(IScreenEdgeTarget target) => edgeTargets.Add(target);
    public void Remove(IScreenEdgeTarget target) => edgeTargets.Remove(target);
    public void Add(ISettingsMenu menu) => settings.Add(menu);
    public void Remove(ISettingsMenu menu) => settings.Remove(menu);
    public void Add(IBackKeyTaker taker) => backKeyTakers.Add(taker);
    public void Remove(IBackKeyTaker taker) => backKeyTakers.Remove(taker);

    /// <summary>Offers the back key to the game; true when a part of it took the key.</summary>
    public bool TakeBackKey()
    {
        for (int i = 0; i < backKeyTakers.Count; i++)
            if (backKeyTakers[i].TakeBackKey()) return true;
        return false;
    }

    /// <summary>The point of the first target that shows one, or null.</summary>
    public Vector3? ScreenEdgeTarget
    {
        get
        {
            for (int i = 0; i < edgeTargets.Count; i++)
                if (edgeTargets[i].ScreenEdgeTarget is { } point) return point;
            return null;
        }
    }

    /// <summary>The first settings panel that can open, or null.</summary>
    public ISettingsMenu? Settings
    {
        get
        {
            for (int i = 0; i < settings.Count; i++)
                if (settings[i].CanOpen) return settings[i];
            return null;
        }
    }
}
