namespace Sunstack.Game;

/// <summary>Who speaks a speech-bubble line.</summary>
public enum DialogueBoxType
{
    player = 0,
    girl = 1,
    world = 2,
}
