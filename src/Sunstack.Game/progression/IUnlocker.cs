namespace Sunstack.Game;

/// <summary>A pad that can say whether it has been opened.</summary>
public interface IUnlocker
{
    bool IsUnlockerOpened();
}
