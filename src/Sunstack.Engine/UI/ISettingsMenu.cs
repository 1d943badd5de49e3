namespace Sunstack.Engine;

/// <summary>The game's settings panel, which the host's pause menu offers to open.</summary>
public interface ISettingsMenu
{
    /// <summary>False while the panel has nothing to open with; the pause menu then does not offer it.</summary>
    bool CanOpen { get; }

    bool IsOpen { get; }

    void Open();
}
