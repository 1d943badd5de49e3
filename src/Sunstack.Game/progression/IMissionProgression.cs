namespace Sunstack.Game;

/// <summary>The objective side of a mission: pads, racks and monitors report through it.</summary>
public interface IMissionProgression
{
    void OnMissionStart(ref int maxProgression, ref int MissionProgression);
    void OnMissionProgressData(ref int maxProgression, ref int MissionProgression);
    void OnMissionProgressUpdate(ref int MissionProgression);
    SceneObject? OnMissionLocation();
}
