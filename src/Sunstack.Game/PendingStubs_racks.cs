using System.Numerics;

namespace Sunstack.Game;

// Stand-ins for what other branches build, holding only the members the racks and stations use.

public readonly record struct HelperTaskStructure(HelperTasks task, Vector3 goToLocation);

public class JacuzziHelper : Component
{
    public List<HelperTaskStructure> tasks = new();
}

public interface IMissionProgression
{
    void OnMissionStart(ref int maxProgression, ref int MissionProgression);
    void OnMissionProgressData(ref int maxProgression, ref int MissionProgression);
    void OnMissionProgressUpdate(ref int MissionProgression);
    SceneObject? OnMissionLocation();
}

public partial class Ai_Controller
{
    public List<SceneObject> objectsInHand = new();
}
