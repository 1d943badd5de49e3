namespace Sunstack.Game.Scenes;

/// <summary>
/// What every area of a resort hands its guests: the game manager with its guest template holders, the
/// audio manager, the tutorial whose flags gate spawning, the ship parent, and the points guests appear
/// at (the entrance, and the spot the tutorial's first guest is placed at).
/// </summary>
public sealed record AreaCommon(GameManager GameManager, Audio_Manager Audio, Tutorial_Controller Tutorial, ShipParent ShipParent,
    SceneObject SpawnPoint, SceneObject TutorialPoint);
