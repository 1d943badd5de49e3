namespace Sunstack.Engine;

/// <summary>A part of the game that answers the window's back key (Esc) before the host uses it to pause.</summary>
public interface IBackKeyTaker
{
    /// <summary>True when it took the key (and acted on it); the host then does not pause.</summary>
    bool TakeBackKey();
}
